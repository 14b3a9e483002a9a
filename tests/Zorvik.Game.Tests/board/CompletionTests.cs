using Zorvik.Engine;
using Zorvik.Rules;
using static Zorvik.Game.Play.Piece.Status;

namespace Zorvik.Game.Tests;

/// <summary>The completion test after a landing, the saved board, the fade sweep and the hand-over.</summary>
public class CompletionTests : BoardTest
{
    private readonly List<int> completions = new();

    private TileRegion Start(string positions, string pieces, LevelPrefs? saved = null)
    {
        var board = LoadBoard(positions, pieces, saved);
        board.Completed += completions.Add;
        Runtime.Step(Frame);
        return board;
    }

    /// <summary>Four single cells listed (0,0), (1,0), (0,1), (2,1); the first three lie on the board.</summary>
    private TileRegion FourCellsOneToGo() => Start("0,0|1,0|0,1|2,1|", "0,0-0,0|1,0-2,0|0,1-4,0|2,1-6,0|",
        Saved((0, "0,0"), (1, "1,0"), (2, "0,1")));

    private static float Alpha(Tile tile) => tile.GetComponent<Image>()!.Color.A;

    [Theory]
    // A bar on column 0 and one cell at (1,0); the stone at (2,0) needs no cover.
    [InlineData(1, 3, """{"piecesPrefs":[{"id":0,"boardPosition":"0,0"},{"id":1,"boardPosition":"1,0"}]}""")]
    // The redundant cell takes (1,0) instead: its cell counts among the faded ones.
    [InlineData(2, 3, """{"piecesPrefs":[{"id":0,"boardPosition":"0,0"},{"id":2,"boardPosition":"1,0"}]}""")]
    public void The_landing_that_covers_the_last_slot_completes_the_level_once(int lastId, int numTile, string json)
    {
        var board = Start("0,0|0,1|1,0|2,0,9|", "0,0-0,1-0,0|1,0-3,0|1,0-6,0-r|");
        Drop(board.pieces[0], V(0, 0));
        Settle();
        Assert.Empty(completions);

        Drop(board.pieces[lastId], V(1, 0));
        Settle();

        Assert.Equal([numTile], completions);
        Assert.Equal(json, board.levelPrefs.ToJson());
    }

    [Fact]
    public void Two_pieces_let_go_one_right_after_the_other_complete_the_level_once_both_have_landed()
    {
        var board = Start("0,0|0,1|1,0|1,1|", "0,0-0,1-0,0|1,0-1,1-4,0|");
        var first = board.pieces[0];
        DropJustShortOf(first, V(0, 0));
        var second = board.pieces[1];
        PressPiece(second);
        Runtime.DragToWorld(PointerFor(second, CellWorld(V(1, 0))), steps: 1);
        Runtime.Release(); // the first lands in this frame, the second a moment later

        Settle();

        Assert.Equal([4], completions);
        Assert.Equal("""{"piecesPrefs":[{"id":0,"boardPosition":"0,0"},{"id":1,"boardPosition":"1,0"}]}""", board.levelPrefs.ToJson());
    }

    [Fact]
    public void The_sweep_fades_from_the_upper_right_one_cell_every_30_ms_of_game_time_each_over_half_a_real_second()
    {
        var board = FourCellsOneToGo();
        Drop(board.pieces[3], V(2, 1));
        Settle();
        Assert.Equal([4], completions);
        Time.TimeScale = 0.5f; // game time runs at half speed; the fades do not

        var tiles = board.pieces.Select(p => p.tiles[0]).ToList();
        var started = new float?[4];
        var ended = new float?[4];
        for (var real = 0f; real < 1f; real += 0.002f)
        {
            Runtime.Step(0.002f);
            for (var i = 0; i < 4; i++)
            {
                if (started[i] is null && Alpha(tiles[i]) < 1)
                    started[i] = real;
                if (ended[i] is null && Alpha(tiles[i]) <= 0)
                    ended[i] = real;
            }
        }

        // (2,1) first, then (1,0) and (0,1) in the pieces' order, then (0,0); 0.03 game s = 0.06 real s apart.
        Assert.Equal([3, 1, 2, 0], Enumerable.Range(0, 4).OrderBy(i => started[i]));
        var order = new[] { 3, 1, 2, 0 };
        for (var k = 1; k < 4; k++)
            Assert.InRange(started[order[k]]!.Value - started[order[k - 1]]!.Value, 0.058f, 0.062f);
        for (var i = 0; i < 4; i++)
            Assert.InRange(ended[i]!.Value - started[i]!.Value, 0.496f, 0.502f);
    }

    [Fact]
    public void A_completed_board_takes_no_more_presses_and_its_hint_copies_are_gone()
    {
        var board = FourCellsOneToGo();
        Assert.True(board.ShowHint());
        board.Completed -= completions.Add;
        board.Completed += n =>
        {
            completions.Add(n);
            GameState.canPlay = false; // as the play scene's controller does
        };

        Drop(board.pieces[3], V(2, 1));
        Settle();

        Assert.Empty(board.hintPieces);
        Assert.Equal(0, Utils.hintPiecesTransform.ChildCount);
        PressPiece(board.pieces[0]);
        Assert.Equal(OnBoard, board.pieces[0].status);
        Assert.Equal([4], completions);
    }

    [Fact]
    public void Pieces_sent_back_during_the_sweep_end_up_fully_opaque_in_the_tray()
    {
        // Sixteen single cells, (0,0) first; all but the last, (3,3), lie on the board. The sweep lasts 0.45 s.
        var cells = Enumerable.Range(0, 16).Select(i => (col: i / 4, row: i % 4)).ToList();
        var positions = string.Concat(cells.Select(c => $"{c.col},{c.row}|"));
        var pieces = string.Concat(cells.Select((c, i) => $"{c.col},{c.row}-{i % 8 * 2},{i / 8 * 2}|"));
        var board = Start(positions, pieces, Saved(cells.Take(15).Select((c, i) => (i, $"{c.col},{c.row}")).ToArray()));
        Drop(board.pieces[15], V(3, 3));
        Settle();
        var first = board.pieces[15];
        var last = board.pieces[0];

        // The last cell's piece reaches the tray before the sweep reaches it; the first one fades on its way.
        last.MoveToBottom();
        Runtime.RunFrames(6, Frame);
        Assert.True(Alpha(first.tiles[0]) < 1, "the first cell is fading");
        first.MoveToBottom();
        Assert.True(Runtime.RunUntil(() => last.status == OnBottom, 60, Frame));
        Runtime.RunFrames(60, Frame);

        Assert.All(board.pieces, p => Assert.Equal(p == first || p == last ? 1f : 0f, Alpha(p.tiles[0])));
        foreach (var piece in board.pieces)
            piece.MoveToBottom();
        Settle();
        Assert.All(board.pieces, p => Assert.Equal(1f, Alpha(p.tiles[0])));
    }

    [Fact]
    public void A_piece_sent_back_during_the_sweep_and_put_on_the_board_again_is_not_faded_by_it()
    {
        // Ten columns of six cells; (0,0) and (0,1) are single pieces, the other 58 cells one big piece. The sweep
        // lasts 1.8 s and reaches (0,0) last, long after the piece has been back to the tray and on the board again.
        var cells = Enumerable.Range(0, 60).Select(i => $"{i / 6},{i % 6}").ToList();
        var big = string.Join("-", cells.Skip(2));
        var board = Start(string.Concat(cells.Select(c => c + "|")), $"0,0-0,0|0,1-2,0|{big}-0,2|",
            Saved((1, "0,1"), (2, "0,2")));
        Drop(board.pieces[0], V(0, 0));
        Settle();
        Assert.Equal([60], completions);

        board.pieces[0].MoveToBottom();
        board.pieces[1].MoveToBottom();
        Settle();
        Drop(board.pieces[0], V(0, 0));
        Settle();
        Assert.Equal(OnBoard, board.pieces[0].status);
        Runtime.RunFrames(150, Frame);

        Assert.Equal(1f, Alpha(board.pieces[0].tiles[0]));
        Assert.All(board.pieces[2].tiles, t => Assert.Equal(0f, Alpha(t)));
    }

    [Fact]
    public void A_board_restored_full_is_not_completed_until_a_piece_lands_again()
    {
        var board = Start("0,0|1,0|", "0,0-0,0|1,0-2,0|", Saved((0, "0,0"), (1, "1,0")));
        Runtime.RunFrames(5, Frame);
        Assert.Empty(completions);

        Runtime.TapWorld(board.pieces[1].tileCenter.Transform.Position);
        Settle();
        Drop(board.pieces[1], V(1, 0));
        Settle();

        Assert.Equal([2], completions);
    }

    [Fact]
    public void The_sweep_orders_cells_by_col_plus_row_and_calls_equal_sums_equal()
    {
        FourCellsOneToGo();
        Tile At(int col, int row)
        {
            var tile = new GameObject("cell").AddComponent<Tile>();
            tile.boardPosition = V(col, row);
            return tile;
        }
        var byPlace = new[] { V(0, 0), V(1, 0), V(0, 1), V(2, 1) }.ToDictionary(p => p, p => At((int)p.X, (int)p.Y));
        var comparer = new TileRegion.TileComparer();

        Assert.Equal(0, comparer.Compare(byPlace[V(1, 0)], byPlace[V(0, 1)]));
        Assert.Equal(-1, comparer.Compare(byPlace[V(0, 0)], byPlace[V(1, 0)]));
        Assert.Equal(1, comparer.Compare(byPlace[V(2, 1)], byPlace[V(0, 1)]));
    }
}
