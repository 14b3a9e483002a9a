/*
 * Plays the main scene through simulated input and checks the controller's move history, its move
 * count and the solved look against what the board shows. Most tests open a level with Open, act
 * with Drop, PressPiece or a tap, and call Settle before reading where a piece ended up. To start
 * from a solved board, they open a level, solve it, open it again and step one frame. The
 * remaining tests cover what leaving the scene clears and the preference keys that progress is
 * stored under.
 */
using Zorvik.Engine;
using Zorvik.Rules;
using static Zorvik.Game.Play.Piece.Status;

namespace Zorvik.Game.Tests;

/// <summary>What undo and the solved look read from the play scene's move history, and what leaving the scene undoes.</summary>
public class MoveHistoryTests : MainSceneTest
{
    /// <summary>
    /// The cells in boardPositions outlive the return to the tray, so they cannot tell on their own
    /// whether a landing still shows; the piece's status has to count as well.
    /// </summary>
    [Fact]
    public void A_landing_is_no_longer_shown_once_its_piece_is_back_in_the_tray_though_it_keeps_its_last_places()
    {
        Open(1, 3);
        var (definition, id) = Needed(1, 3)[0];
        var piece = Board.pieces[id];
        Drop(piece, definition.Cells[0]);
        Settle();
        var landing = Assert.Single(Controller.history);
        Assert.True(landing.StillShown);

        piece.MoveToBottom();
        Settle();

        Assert.Equal(OnBottom, piece.status);
        Assert.Equal(definition.Cells[0], piece.boardPositions[0]);
        Assert.False(landing.StillShown);
    }

    [Fact]
    public void Undo_passes_over_a_last_move_that_no_longer_shows_and_takes_back_the_one_before()
    {
        Open(1, 3);
        var (definition, id) = Needed(1, 3)[0];
        var piece = Board.pieces[id];
        Drop(piece, definition.Cells[0]);
        Settle();
        // A move the board no longer shows (the piece is not where it says it went), as a crossing leaves one.
        Controller.history.Add(new BoardMove(piece.model!, definition.Cells[0], definition.Cells[0] + new System.Numerics.Vector2(1, 0)));

        // One call has to clear both entries: the added move is dropped because its piece is not
        // at the target cell, and the real landing under it is then taken back.
        Controller.Undo();
        Settle();

        Assert.Equal(OnBottom, piece.status);
        Assert.Empty(Controller.history);
        Assert.Equal(0, Controller.moves);
    }

    [Fact]
    public void Picking_up_a_piece_of_the_solved_board_ends_the_solved_look_before_it_lands_and_it_does_not_come_back()
    {
        Open(1, 3);
        Solve(1, 3);
        Open(1, 3);
        Runtime.Step(Frame);
        Assert.True(Controller.showsSolved);
        var (definition, id) = Needed(1, 3)[0];
        var piece = Board.pieces[id];

        // The piece is pressed but not released, so the history is still empty here; the look must
        // end with the pickup itself, not with a recorded move.
        PressPiece(piece);
        Runtime.Step(Frame);
        Assert.Equal(Dragging, piece.status);
        Assert.Empty(Controller.history);
        Assert.False(Controller.showsSolved);

        Runtime.Release();
        Settle();
        Assert.False(Controller.showsSolved);
        // Putting the piece back completes the level a second time: Solve gave the first of the
        // two completions, this drop the second. Even so, the solved look must stay off.
        Drop(piece, definition.Cells[0]);
        Settle();
        Assert.Equal(2, Completions.Count);
        Assert.False(Controller.showsSolved);
    }

    [Fact]
    public void Play_again_leaves_nothing_to_undo()
    {
        Open(1, 3);
        Solve(1, 3);
        Open(1, 3);
        Runtime.Step(Frame);
        Controller.Replay();
        // Read before Settle, so the look has to end within Replay itself, while the tray statuses
        // are read only after the pieces have come to rest.
        Assert.False(Controller.showsSolved);
        Settle();

        Assert.All(Board.pieces, p => Assert.Equal(OnBottom, p.status));
        Assert.False(Controller.CanUndo());
        Assert.Equal(0, Controller.moves);
    }

    [Fact]
    public void A_replay_forgets_the_moves_before_it()
    {
        Open(1, 3);
        var (definition, id) = Needed(1, 3)[0];
        Drop(Board.pieces[id], definition.Cells[0]);
        Settle();
        Assert.Single(Controller.history);

        // No frame runs between this call and the checks, so history and count must be reset
        // inside Replay.
        Controller.Replay();

        Assert.Empty(Controller.history);
        Assert.Equal(0, Controller.moves);
    }

    [Fact]
    public void A_piece_tapped_off_the_solved_board_leaves_it_unsolved_once_it_is_in_the_tray()
    {
        Open(1, 3);
        Solve(1, 3);
        Open(1, 3);
        Runtime.Step(Frame);
        Assert.True(Controller.showsSolved);

        var piece = Board.pieces[Needed(1, 3)[0].Id];
        Runtime.TapWorld(piece.tileCenter.Transform.Position);
        Settle();

        Assert.Equal(OnBottom, piece.status);
        // Unlike a mere pickup, a tap that sends the piece to the tray leaves a move in the
        // history.
        Assert.NotEmpty(Controller.history);
        Assert.False(Controller.showsSolved);
    }

    [Fact]
    public void Leaving_the_play_scene_lets_go_of_its_controller_and_its_board_hooks()
    {
        GameUtils.ReceiveGift(1, 3);
        GameState.chosenWorld = 1;
        GameState.chosenLevel = 3;
        Enter(Consts.MainScene);
        // Checked first, so that the nulls after leaving prove a release and not fields that were
        // never set.
        Assert.NotNull(MainController.instance);
        Assert.NotNull(TileRegion.instance);

        Enter(Consts.HomeScene);

        // The board's events went with the board: nothing of the scene is left to call.
        Assert.Null(MainController.instance);
        Assert.Null(TileRegion.instance);
        Assert.Null(MonoUtils.instance);
    }

    [Fact]
    public void The_completion_dialog_is_logged_with_its_world_and_level_and_the_hint_count_is_kept_under_num_hint()
    {
        Open(1, 2);
        Solve(1, 2);
        WaitForCompleteDialog();
        // The kill harness waits for this line.
        Assert.True(Log.Contains("Completion dialog of world 1 level 2"));

        Assert.Equal(5, GameUtils.GetNumHint());
        GameUtils.SetNumHint(3);
        // Reading the raw preference pins the key's name: with a renamed key, GameUtils would
        // still read back its own value, but counts already saved under the old key would be lost.
        Assert.Equal(3, CPlayerPrefs.GetInt("num_hint"));
        Assert.Equal(3, GameUtils.GetNumHint());
        Assert.Equal(1, LevelController.GetMovedLevel());
        LevelController.SetMovedLevel(9);
        Assert.Equal(9, CPlayerPrefs.GetInt("moved_level"));
        Assert.Equal(9, LevelController.GetMovedLevel());
    }

    [Fact]
    public void A_piece_picked_from_the_tray_is_undone_back_to_the_tray_though_it_lay_on_the_board_before()
    {
        Open(1, 3);
        var needed = Needed(1, 3);
        var (definition, id) = needed[0];
        var piece = Board.pieces[id];
        Drop(piece, definition.Cells[0]);
        Settle();
        Runtime.TapWorld(piece.tileCenter.Transform.Position);
        Settle();
        Assert.Equal(OnBottom, piece.status);

        Drop(piece, definition.Cells[0]);
        Settle();
        Assert.Equal(OnBoard, piece.status);
        // A null From marks a move that began in the tray. The piece still remembers its earlier
        // cell, and recording that cell here would make Undo put it back on the board.
        Assert.Null(Controller.history[^1].From);

        Controller.Undo();
        Settle();
        Assert.Equal(OnBottom, piece.status);
    }
}
