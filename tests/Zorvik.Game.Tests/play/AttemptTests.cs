using System.Numerics;
using Zorvik.Engine;
using Zorvik.Rules;
using static Zorvik.Game.Play.Piece.Status;

namespace Zorvik.Game.Tests;

/// <summary>The attempt as the player sees it: moves in the HUD, undo, the best in the completion dialog, the solved look.</summary>
public class AttemptTests : MainSceneTest
{
    private Button UndoButton => GameObject.Find("UndoButton")!.GetComponent<Button>()!;

    private float UndoAlpha => UndoButton.GetComponent<CanvasGroup>()!.Alpha;

    private string MovesShown => GameObject.Find("MovesText")!.GetComponent<Text>()!.Value;

    /// <summary>Which slots are covered, in the board's order.</summary>
    private List<bool> Covers() => Board.slots.Values.Select(s => s.hasCover).ToList();

    /// <summary>The saved text the board would write now: its pieces on the board, as a completion records them.</summary>
    private string BoardText() => new LevelPrefs
    {
        piecesPrefs = Board.pieces.Where(p => p.status == OnBoard)
            .Select(p => new PiecePrefs { id = p.id, boardPosition = GameUtils.ConvertToString(p.boardPositions[0]) }).ToList(),
    }.ToJson();

    /// <summary>The first level of World 1 that needs at least <paramref name="pieces"/> pieces.</summary>
    private static int LevelNeeding(int pieces) =>
        Enumerable.Range(1, Const.MAX_LEVEL).First(level => Needed(1, level).Count >= pieces);

    [Fact]
    public void Undo_after_two_landings_restores_the_covers_the_saved_text_and_the_move_count_of_the_first()
    {
        // Two landings that leave the board open.
        var level = LevelNeeding(3);
        Open(1, level);
        var needed = Needed(1, level);
        Assert.Equal("Moves 0", MovesShown);
        Assert.False(UndoButton.Interactable);
        Assert.Equal(MovesHud.DisabledAlpha, UndoAlpha);

        Drop(Board.pieces[needed[0].Id], needed[0].Piece.Cells[0]);
        Settle();
        var covers = Covers();
        var text = BoardText();
        var stored = GameUtils.GetLevelData(1, level);
        var counted = GameUtils.GetNumMoves(1, level);

        var second = Board.pieces[needed[1].Id];
        DropJustShortOf(second, needed[1].Piece.Cells[0]);
        // On its way: undo waits, and shows it.
        Assert.Equal(OnTween, second.status);
        Assert.False(Controller.CanUndo());
        Assert.Equal(MovesHud.DisabledAlpha, UndoAlpha);
        PressKey(Key.Z, Key.Control);
        Settle();
        Assert.Equal(OnBoard, second.status);
        Assert.Equal("Moves 2", MovesShown);
        Assert.True(UndoButton.Interactable);
        Assert.Equal(1f, UndoAlpha);

        TapOn(UndoButton);
        Settle();
        Runtime.Step(Frame);

        Assert.Equal(OnBottom, second.status);
        Assert.Equal(covers, Covers());
        Assert.Equal(text, BoardText());
        Assert.Equal(stored, GameUtils.GetLevelData(1, level));
        Assert.Equal(counted + 1, GameUtils.GetNumMoves(1, level));
        Assert.Equal(1, Controller.moves);
        Assert.Equal("Moves 1", MovesShown);
    }

    [Fact]
    public void Undo_puts_a_piece_taken_off_the_board_back_on_its_place_and_a_moved_one_back_where_it_was()
    {
        Open(1, 1);
        var (definition, id) = Needed(1, 1)[0];
        var piece = Board.pieces[id];
        Drop(piece, definition.Cells[0]);
        Settle();
        var place = piece.boardPositions.ToList();
        var covers = Covers();

        // Off the board by a tap, then back by undo: covered again, not counted as a move.
        Runtime.TapWorld(piece.tileCenter.Transform.Position);
        Settle();
        Assert.Equal(OnBottom, piece.status);
        var counted = GameUtils.GetNumMoves(1, 1);
        PressKey(Key.Z, Key.Control);
        Settle();
        Assert.Equal(OnBoard, piece.status);
        Assert.Equal(place, piece.boardPositions);
        Assert.Equal(covers, Covers());
        Assert.Equal(counted, GameUtils.GetNumMoves(1, 1));
        Assert.Equal(1, Controller.moves);
        Assert.True(Vector3.Distance(CellWorld(place[0]), piece.Transform.Position) < 1e-4f);

        // The one landing left goes back to the tray; then there is nothing more to take back.
        PressKey(Key.Z, Key.Control);
        Settle();
        Assert.Equal(OnBottom, piece.status);
        Assert.All(Board.slots.Values, s => Assert.False(s.hasCover));
        Assert.Equal(0, Controller.moves);
        Assert.False(Controller.CanUndo());
    }

    [Fact]
    public void Undo_is_off_once_the_level_is_complete()
    {
        Open(1, 2);
        Solve(1, 2);
        Runtime.Step(Frame);
        Assert.NotEmpty(Controller.history);
        Assert.False(Controller.CanUndo());
        Assert.False(UndoButton.Interactable);
        PressKey(Key.Z, Key.Control);
        Settle();
        Assert.All(Board.pieces.Where(p => !p.isRedundant), p => Assert.Equal(OnBoard, p.status));
    }

    /// <summary>Solves the open level with <paramref name="extra"/> landings more than it needs: one piece first lands off its place.</summary>
    private void SolveWithExtra(int world, int level, int extra)
    {
        var needed = Needed(world, level);
        for (var i = 0; i < extra; i++)
        {
            // A landing on its place, then off the board by a tap: one move that leaves the board as it was.
            Drop(Board.pieces[needed[0].Id], needed[0].Piece.Cells[0]);
            Settle();
            Runtime.TapWorld(Board.pieces[needed[0].Id].tileCenter.Transform.Position);
            Settle();
        }
        Solve(world, level);
    }

    private string DialogMoves()
    {
        WaitForCompleteDialog();
        Runtime.Step(Frame);
        return ShownCompleteDialog()!.movesLine!.Value;
    }

    [Fact]
    public void The_best_is_stored_once_and_improved_only_by_fewer_moves_random_openings_included()
    {
        const int world = 1, level = 2;
        var n = Needed(world, level).Count;
        Assert.Null(GameUtils.GetBestMoves(world, level));

        Open(world, level);
        SolveWithExtra(world, level, 1);
        Assert.Equal($"Moves {n + 1} · New best!", DialogMoves());
        Assert.Equal(n + 1, GameUtils.GetBestMoves(world, level));

        // More moves, from the replay button: the best stands.
        TapDialogButton("ReplayButton");
        Settle();
        Assert.Equal(0, Controller.moves);
        SolveWithExtra(world, level, 2);
        Assert.Equal($"Moves {n + 2} · Best {n + 1}", DialogMoves());
        Assert.Equal(n + 1, GameUtils.GetBestMoves(world, level));

        // As many moves again, opened as a random level: not fewer, so not a new best.
        Open(world, level, random: true);
        SolveWithExtra(world, level, 1);
        Assert.Equal($"Moves {n + 1} · Best {n + 1}", DialogMoves());

        // Fewer, in random mode too.
        Open(world, level, random: true);
        Solve(world, level);
        Assert.Equal($"Moves {n} · New best!", DialogMoves());
        Assert.Equal(n, GameUtils.GetBestMoves(world, level));
    }

    [Fact]
    public void A_solved_level_opens_with_its_mark_and_play_again_and_a_move_takes_them_away()
    {
        Open(1, 3);
        Assert.False(Controller.showsSolved);
        Solve(1, 3);
        var best = GameUtils.GetBestMoves(1, 3);

        Open(1, 3);
        Runtime.Step(Frame);
        var mark = GameObject.Find("SolvedMark")!;
        var playAgain = GameObject.Find("PlayAgainButton")!;
        Assert.True(Controller.showsSolved);
        Assert.True(mark.ActiveInHierarchy);
        Assert.True(playAgain.ActiveInHierarchy);
        // The empty tray places would show round the button.
        var trayPlaces = MonoUtils.instance!.bottomRegionBGTransform.GameObject;
        Assert.False(trayPlaces.ActiveInHierarchy);
        // Beside the title, clear of it.
        var title = Controller.levelText!;
        Assert.True(mark.Transform.Position.X > title.Transform.Position.X + title.PreferredWidth / 2 / Letterbox.PixelsPerUnit);

        // One piece off and back on completes the level again, but from its solution: no best from that.
        var piece = Board.pieces[Needed(1, 3)[0].Id];
        Runtime.TapWorld(piece.tileCenter.Transform.Position);
        Runtime.Step(Frame);
        Assert.False(Controller.showsSolved);
        Assert.False(mark.ActiveInHierarchy);
        Assert.False(playAgain.ActiveInHierarchy);
        Assert.True(trayPlaces.ActiveInHierarchy);
        Settle();
        Drop(piece, Needed(1, 3)[0].Piece.Cells[0]);
        Settle();
        Assert.Equal(2, Completions.Count);
        Assert.Equal(best, GameUtils.GetBestMoves(1, 3));
    }

    [Fact]
    public void Play_again_replays_a_solved_level_from_an_empty_board()
    {
        Open(1, 3);
        Solve(1, 3);
        Open(1, 3);
        Runtime.Step(Frame);
        var playAgain = GameObject.Find("PlayAgainButton")!;

        TapOn(playAgain.Transform);
        Settle();
        Runtime.Step(Frame);
        Assert.All(Board.pieces, p => Assert.Equal(OnBottom, p.status));
        Assert.False(playAgain.ActiveInHierarchy);
        Assert.Equal(1, Played("replay"));
    }
}
