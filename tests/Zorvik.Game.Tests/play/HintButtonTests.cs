/*
 * Presses the hint button on a fresh board, on a solved board that was reopened and on one just
 * finished, then compares the copies shown with the hint balance. The balance must drop only when
 * a hint appears.
 */
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

public class HintButtonTests : MainSceneTest
{
    private string Badge => GameObject.Find("Count")!.GetComponent<Text>()!.Value;

    private int Copies => Utils.hintPiecesTransform.Children.Count;

    [Fact]
    public void A_press_shows_a_hint_on_the_board_and_spends_one_from_the_balance_shown()
    {
        Open(1, 3);
        Assert.Equal("5", Badge);

        TapOn("HintButton");
        Runtime.Step(Frame);

        Assert.Equal(1, Copies);
        Assert.Equal(4, GameState.hint.GetValue());
        Assert.Equal("4", Badge);
        Assert.Equal(1, Played("button"));
    }

    [Fact]
    public void A_hint_that_finds_nothing_to_show_costs_nothing()
    {
        // Reopening after the solve restores the full board with play allowed, so the press is
        // accepted but no piece is left to hint.
        Open(1, 3);
        Solve(1, 3);
        Open(1, 3);
        Assert.True(GameState.canPlay);

        TapOn("HintButton");
        Runtime.Step(Frame);

        Assert.Equal(0, Copies);
        Assert.Equal(5, GameState.hint.GetValue());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void On_a_finished_board_the_button_does_nothing(int balance)
    {
        // Zero is tried as well, to show that an empty balance brings up no dialog here.
        GameState.hint.SetValue(balance);
        Open(1, 3);
        Solve(1, 3);

        TapOn("HintButton");
        Runtime.Step(Frame);

        Assert.Equal(0, Copies);
        Assert.Equal(balance, GameState.hint.GetValue());
        Assert.Null(Dialogs.current);
    }
}
