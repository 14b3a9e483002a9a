using Zorvik.Engine;

namespace Zorvik.Game.Tests;

/// <summary>
/// A finished board is never a dead end: the back key takes the cash panel and the completion window away one at a
/// time, and the board left behind offers Replay and Next to the pointer and the keys.
/// </summary>
public class FinishedBoardTests : MainSceneTest
{
    private static KeyboardFocus Focus => EngineObject.FindObjectOfType<KeyboardFocus>()!;

    private static GameObject FinishedButtons => EngineObject.FindObjectOfType<MovesHud>()!.finishedButtons;

    /// <summary>World 1 Level 1 solved through the pointer; the completion window and the cash panel then show.</summary>
    private void SolveFirstLevel()
    {
        Open(1, 1);
        Solve(1, 1);
        WaitForCompleteDialog();
        Wait(DialogAnimation.ShowSeconds + 0.05f);
        Assert.NotNull(ShownCompleteDialog());
        Assert.True(CashPanel.Instance!.GameObject.ActiveSelf, "the first completion pays a cash step");
    }

    /// <summary>Escape on the cash panel, then on the completion window: the board with its buttons is left.</summary>
    private void EscapeTwice()
    {
        PressKey(Key.Escape);
        Wait(DialogAnimation.HideSeconds + 0.05f);
        Assert.False(CashPanel.Instance!.GameObject.ActiveSelf);
        Assert.NotNull(ShownCompleteDialog());
        Assert.False(FinishedButtons.ActiveInHierarchy, "the window still shows its own Next");

        PressKey(Key.Escape);
        Wait(DialogAnimation.HideSeconds + 0.05f);
        Assert.Null(Dialogs.current);
        Assert.True(FinishedButtons.ActiveInHierarchy);
        Assert.True(EngineObject.FindObjectOfType<MovesHud>()!.solvedMark.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Escape_takes_the_cash_panel_then_the_window_and_enter_on_the_board_goes_to_the_next_level()
    {
        SolveFirstLevel();
        EscapeTwice();

        PressKey(Key.Enter);
        ArriveAt(Consts.MainScene);
        Assert.Equal(2, GameState.chosenLevel);
    }

    [Fact]
    public void Tab_lands_on_next_first_and_reaches_replay_which_starts_the_level_over()
    {
        SolveFirstLevel();
        EscapeTwice();

        PressKey(Key.Tab);
        Assert.Equal("NextButton", Focus.focused!.GameObject.Name);
        for (var i = 0; i < 8 && Focus.focused!.GameObject.Name != "ReplayButton"; i++)
            PressKey(Key.Tab);
        Assert.Equal("ReplayButton", Focus.focused!.GameObject.Name);
        PressKey(Key.Enter);

        Assert.True(GameState.canPlay);
        Settle();
        Assert.All(Board.pieces, p => Assert.Equal(Piece.Status.OnBottom, p.status));
        Assert.False(FinishedButtons.ActiveInHierarchy);
        Assert.Equal(0, Controller.moves);
    }

    [Fact]
    public void The_boards_next_button_answers_the_pointer()
    {
        SolveFirstLevel();
        EscapeTwice();

        TapOn(FinishedButtons.Transform.Find("NextButton")!);
        ArriveAt(Consts.MainScene);
        Assert.Equal(2, GameState.chosenLevel);
    }

    [Fact]
    public void The_windows_next_leaves_without_the_boards_buttons_showing_on_the_way_out()
    {
        Open(2, 5);
        Solve(2, 5);
        WaitForCompleteDialog();
        TapDialogButton("NextButton");
        var buttons = FinishedButtons;
        while (ActiveScene == Consts.MainScene && buttons.IsAlive() && !buttons.IsDestroying)
        {
            Assert.False(buttons.ActiveInHierarchy);
            Runtime.Step(Frame);
        }
        ArriveAt(Consts.MainScene);
        Assert.Equal(6, GameState.chosenLevel);
    }
}
