using System.Numerics;
using Zorvik.Engine;
using Zorvik.Rules;
using static Zorvik.Game.Play.Piece.Status;

namespace Zorvik.Game.Tests;

/// <summary>Which piece a hint shows, where, and that a copy is only ever shown.</summary>
public class HintTests : BoardTest
{
    /// <summary>Three columns of two cells, and a fourth cell at (3,0).</summary>
    private const string Columns = "0,0|0,1|1,0|1,1|2,0|2,1|3,0|";

    /// <summary>Upright bars (one shape, whatever the column): id 0 written on column 0, id 1 on column 1.</summary>
    private const string TwoBars = "0,0-0,1-0,0|1,0-1,1-4,0|";

    /// <summary>
    /// Steps one frame after loading so that the tests begin on a board that has already been
    /// through an update.
    /// </summary>
    private TileRegion Start(string pieces, LevelPrefs? saved = null, string positions = Columns)
    {
        var board = LoadBoard(positions, pieces, saved);
        Runtime.Step(Frame);
        return board;
    }

    [Theory]
    [InlineData("0,0", "1,0")] // each on its written place
    [InlineData("1,0", "0,0")] // twins on each other's place
    public void A_board_with_every_piece_on_a_place_of_its_shape_gets_no_hint(string place0, string place1)
    {
        // In the second case neither bar is on its own written place, yet both columns are filled
        // by the right shape, so nothing is left to show.
        var board = Start(TwoBars, Saved((0, place0), (1, place1)));

        Assert.False(board.ShowHint());

        Assert.Empty(board.hintPieces);
        Assert.Equal(0, Utils.hintPiecesTransform.ChildCount);
    }

    [Fact]
    public void A_misplaced_twin_is_shown_the_only_free_place_of_its_shape_in_its_own_colour()
    {
        // Bar 0 holds bar 1's place (well placed); bar 1 lies on column 2, no place of the shape.
        var board = Start(TwoBars, Saved((0, "1,0"), (1, "2,0")));

        Assert.True(board.ShowHint());

        var copy = Assert.Single(board.hintPieces);
        Assert.Equal(1, copy.id);
        Assert.DoesNotContain(copy, board.pieces);
        Assert.Same(Utils.hintPiecesTransform, copy.Transform.Parent);
        // The copy carries the id of bar 1 but stands on the place written for bar 0, since bar 0
        // occupies column 1. Its tiles must therefore report the cells of column 0, not those bar
        // 1 was written with.
        Assert.Equal(TileRegion.GetLocalPosition(0, 0), copy.Transform.LocalPosition);
        Assert.Equal([V(0, 0), V(0, 1)], copy.tiles.Select(t => t.position));
        Assert.Equal(new Vector3(7), copy.Transform.LocalScale);
        // The copy shrinks from scale 7 to 1. The two steps look at it midway and then at 0.31 s,
        // when it has to be finished.
        Runtime.Step(0.15f);
        Assert.True(copy.Transform.LocalScale.X is > 1 and < 7);
        Runtime.Step(0.16f);
        Assert.Equal(Vector3.One, copy.Transform.LocalScale);
        Assert.Equal(OnBottom, copy.status);
        Assert.True(copy.shadows.ActiveSelf);
        Assert.Same(Utils.tileSprites[1], copy.tiles[0].GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void A_misplaced_board_piece_is_hinted_before_a_tray_piece_listed_first()
    {
        // Piece 1 lies on column 1, but its shape is written on column 0 alone, so it is
        // misplaced. Piece 0 waits in the tray and gets its turn with the second call, despite its
        // lower id.
        var board = Start("3,0-0,0|0,0-0,1-4,0|", Saved((1, "1,0")));

        Assert.True(board.ShowHint());

        var copy = Assert.Single(board.hintPieces);
        Assert.Equal(1, copy.id);
        Assert.Equal(TileRegion.GetLocalPosition(0, 0), copy.Transform.LocalPosition);
        Assert.True(board.ShowHint());
        Assert.Equal([1, 0], board.hintPieces.Select(h => h.id));
    }

    [Fact]
    public void Every_piece_is_hinted_once_per_attempt_and_then_the_search_runs_dry()
    {
        var board = Start(TwoBars);

        Assert.True(board.ShowHint());
        Assert.True(board.ShowHint());
        // Both bars are still in the tray, but each already has a copy, so the third call finds no
        // candidate.
        Assert.False(board.ShowHint());

        Assert.Equal([0, 1], board.hintPieces.Select(h => h.id));
        Assert.Equal([TileRegion.GetLocalPosition(0, 0), TileRegion.GetLocalPosition(1, 0)],
            board.hintPieces.Select(h => h.Transform.LocalPosition));
    }

    [Fact]
    public void A_redundant_piece_is_never_hinted_and_its_place_never_shown()
    {
        // Bar 1 has bar 0's shape but the solution leaves it out.
        var board = Start("0,0-0,1-0,0|1,0-1,1-4,0-r|");

        // Bar 0 can be shown on column 0 alone. Column 1 has the same shape but is written for the
        // redundant bar, so it is no place to hint at.
        Assert.True(board.ShowHint());
        Assert.False(board.ShowHint());

        var copy = Assert.Single(board.hintPieces);
        Assert.Equal(0, copy.id);
        Assert.Equal(TileRegion.GetLocalPosition(0, 0), copy.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_misplaced_piece_whose_places_its_twins_hold_shows_nothing_and_is_not_reported(bool trayPieceToo)
    {
        // The redundant twin holds bar 0's written place; bar 0 lies on column 2: it has nowhere to be shown.
        var pieces = "0,0-0,1-0,0|1,0-1,1-4,0-r|" + (trayPieceToo ? "3,0-8,0|" : "");
        var board = Start(pieces, Saved((0, "2,0"), (1, "0,0")));

        // With the tray piece present, the search must go on past the stuck bar and show piece 2.
        // Without it the result is false and no copy is left behind.
        Assert.Equal(trayPieceToo, board.ShowHint());

        Assert.Equal(trayPieceToo ? [2] : [], board.hintPieces.Select(h => h.id));
        Assert.Equal(trayPieceToo ? 1 : 0, Utils.hintPiecesTransform.ChildCount);
    }

    /// <summary>
    /// The sample itself heads the result. Equal offsets are not enough: from column 0 to 1 a pair
    /// rises by half a cell, from 1 to 2 it falls, so those two are no twins. Order matters as
    /// well, because offsets are taken from the first cell listed.
    /// </summary>
    [Theory]
    [InlineData("0,0-0,1-0,0|1,0-1,1-4,0|", new[] { 0, 1 })] // one column, either parity
    [InlineData("0,0-0,1-0,0|1,1-1,0-4,0|", new[] { 0 })] // the same cells listed in another order
    [InlineData("0,0-1,0-0,0|2,0-3,0-4,0|", new[] { 0, 1 })] // rising pairs two columns apart
    [InlineData("0,0-1,0-0,0|1,0-2,0-4,0|", new[] { 0 })] // rising against falling
    [InlineData("1,0-1,1-0,0|0,0-9,0|0,0-0,1-8,0|", new[] { 0, 2 })] // twins listed in level order after the sample
    public void Twins_are_the_pieces_that_cover_the_samples_cells_in_order_from_its_reference_cell(string pieces, int[] ids)
    {
        // One slot is enough here, since twins are found from the written cells and these need not
        // be on the board.
        var board = Start(pieces, positions: "0,0|");

        Assert.Equal(ids, board.FindSamePieces(board.pieces[0]).Select(p => p.id));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_on_a_hint_copy_never_picks_it_up(bool copiesBlockRays)
    {
        var board = Start(TwoBars);
        // With true the copies can catch the press themselves, so the test also covers a copy that
        // is hit directly and must still refuse it.
        Utils.hintPiecesTransform.GetComponent<CanvasGroup>()!.BlocksRaycasts = copiesBlockRays;
        board.ShowHint();
        // Waits out the shrinking, so that a later change of position could come only from the
        // drag.
        Runtime.Step(0.31f);
        var copy = board.hintPieces[0];
        var at = copy.Transform.Position;

        Runtime.PressWorld(copy.tileCenter.Transform.Position);
        Runtime.DragToWorld(Vector3.Zero);
        Runtime.Release();

        Assert.Equal(OnBottom, copy.status);
        Assert.Same(Utils.hintPiecesTransform, copy.Transform.Parent);
        Assert.Equal(at, copy.Transform.Position);
        Assert.Empty(Sounds);
    }

    [Fact]
    public void Presses_pass_through_a_hint_copy_to_the_piece_beneath_it()
    {
        var board = Start(TwoBars);
        board.ShowHint(); // bar 0's place, (0,0)
        // Bar 1 is a twin of bar 0 and fits the hinted place, which puts a real piece exactly
        // under the copy.
        Drop(board.pieces[1], V(0, 0));
        Settle();

        PressPiece(board.pieces[1]);

        Assert.Equal(Dragging, board.pieces[1].status);
        Assert.Equal(OnBottom, board.hintPieces[0].status);
    }

    [Fact]
    public void The_hint_copies_pulse_between_faint_and_half_seen_while_one_is_shown()
    {
        var board = Start(TwoBars);
        var group = Utils.hintPiecesTransform.GetComponent<CanvasGroup>()!;
        var seen = new List<float>();
        // With no copy shown nothing pulses: a board at rest has nothing moving.
        Runtime.RunFrames(30, 0.01f);
        Assert.True(Runtime.SecondsToNextFrame() > 0);
        Assert.True(board.ShowHint());
        Runtime.Step(0.01f);

        for (var t = 0f; t < 1.2f - 1e-4f; t += 0.01f)
        {
            Runtime.Step(0.01f);
            seen.Add(group.Alpha);
        }

        Assert.Equal(0.65f, seen[59], 3);
        Assert.Equal(0.2f, seen[^1], 3);
        Assert.All(seen, a => Assert.InRange(a, 0.2f - 1e-4f, 0.65f + 1e-4f));
    }
}
