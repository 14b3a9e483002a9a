using Zorvik.Engine;

namespace Zorvik.Game.Tests;

/// <summary>
/// A board left half played comes back as it was, with this attempt's moves; a completion or a replay clears it,
/// and the last completed board stays the level's saved state throughout.
/// </summary>
public class UnfinishedBoardTests : MainSceneTest
{
    /// <summary>Where each piece lies: its board place, or null in the tray.</summary>
    private List<(int Id, System.Numerics.Vector2? At)> Places() =>
        Board.pieces.Select(p => (p.id, p.status == Piece.Status.OnBoard ? p.boardPositions[0] : (System.Numerics.Vector2?)null)).ToList();

    /// <summary>Drops the first <paramref name="count"/> pieces of the solution through the pointer.</summary>
    private void Place(int world, int level, int count)
    {
        foreach (var (definition, id) in Needed(world, level).Take(count))
        {
            Drop(Board.pieces[id], definition.Cells[0]);
            Settle();
        }
        Runtime.Step(Frame);
    }

    private void LeaveForHome()
    {
        TapOn("HomeButton");
        ArriveAt(Consts.HomeScene);
    }

    [Fact]
    public void A_world_4_board_left_for_home_opens_again_with_its_pieces_and_moves_and_replay_clears_it()
    {
        LevelController.SetUnlockLevel(4, 60);
        Open(4, 60);
        Place(4, 60, 3);
        // A piece taken off again and an undone landing are part of the attempt too.
        TapOn("UndoButton");
        Settle();
        Runtime.Step(Frame);
        var places = Places();
        Assert.Equal(2, Controller.moves);
        LeaveForHome();

        Open(4, 60);
        Assert.Equal(places, Places());
        Assert.Equal(2, Controller.moves);
        Assert.False(Controller.showsSolved);
        Assert.Equal("", GameUtils.GetLevelData(4, 60));

        PressKey(Key.R);
        Wait(DialogAnimation.ShowSeconds + 0.05f);
        TapDialogButton("YesButton");
        Settle();
        Runtime.Step(Frame);
        Assert.False(CPlayerPrefs.HasKey("level_attempt_4_60"));
        Open(4, 60);
        Assert.All(Board.pieces, p => Assert.Equal(Piece.Status.OnBottom, p.status));
        Assert.Equal(0, Controller.moves);
    }

    [Fact]
    public void A_solved_level_opens_on_its_unfinished_second_attempt_and_its_completion_clears_it()
    {
        Open(1, 4);
        Solve(1, 4);
        var solved = GameUtils.GetLevelData(1, 4);
        Assert.False(CPlayerPrefs.HasKey("level_attempt_1_4"));
        WaitForCompleteDialog();
        TapDialogButton("ReplayButton");
        Settle();
        Place(1, 4, 1);
        LeaveForHome();

        Open(1, 4);
        Assert.Single(Places(), p => p.At is not null);
        Assert.False(Controller.showsSolved);
        Assert.Equal(1, Controller.moves);
        Assert.Equal(solved, GameUtils.GetLevelData(1, 4));

        // The rest of the attempt completes it from where it was: the unfinished board goes.
        foreach (var (definition, id) in Needed(1, 4).Skip(1))
        {
            Drop(Board.pieces[id], definition.Cells[0]);
            Settle();
        }
        Runtime.Step(Frame);
        Assert.Equal(2, Completions.Count);
        Assert.False(CPlayerPrefs.HasKey("level_attempt_1_4"));
        Open(1, 4);
        Assert.True(Controller.showsSolved);
    }

    [Fact]
    public void A_random_opening_neither_shows_nor_touches_the_unfinished_board()
    {
        Open(1, 4);
        Place(1, 4, 1);
        var stored = CPlayerPrefs.GetString("level_attempt_1_4");
        Assert.NotEqual("", stored);

        Open(1, 4, random: true);
        Assert.All(Board.pieces, p => Assert.Equal(Piece.Status.OnBottom, p.status));
        Place(1, 4, 2);
        Assert.Equal(stored, CPlayerPrefs.GetString("level_attempt_1_4"));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("{\"piecesPrefs\":[null],\"moves\":1}")]
    [InlineData("{\"piecesPrefs\":[{\"id\":0,\"boardPosition\":\"99,99\"}],\"moves\":-3}")]
    public void An_unfinished_board_that_does_not_read_is_left_out(string text)
    {
        CPlayerPrefs.SetString("level_attempt_1_4", text);
        Open(1, 4);
        Assert.All(Board.pieces, p => Assert.Equal(Piece.Status.OnBottom, p.status));
        Assert.Equal(0, Controller.moves);
    }
}
