/*
 * Checks how CheckMatch pairs a held piece with free board slots and how ClearCovers releases
 * them. The match tests load a board from level text, put the piece's reference cell near a slot
 * with HoldOver, then call CheckMatch. The outcome is read from the returned flag, the piece's
 * matches list and the active markers under Utils.highlightsTransform. The list and the markers
 * outlive the call, so several tests look at what a failed match leaves behind. Distances are in
 * world units, 100 px of a full-size board to the unit.
 */
using System.Numerics;

namespace Zorvik.Game.Tests;

public class CheckMatchTests : BoardTest
{
    [Fact]
    public void A_piece_over_free_slots_matches_them_and_shows_a_marker_on_each()
    {
        var board = LoadBoard("0,0|0,1|1,0|1,1|", "0,0-0,1-0,0|");
        var piece = board.pieces[0];
        // The offset is about 0.22 long, inside the snap reach of 0.4, so the reference cell still
        // takes (1,0) and the second cell follows to (1,1).
        HoldOver(piece, V(1, 0), new Vector3(0.1f, -0.2f, 0));

        Assert.True(board.CheckMatch(piece));

        Assert.Equal([board.slots[V(1, 0)], board.slots[V(1, 1)]], piece.matches);
        var markers = Utils.highlightsTransform.Children.Where(m => m.GameObject.ActiveSelf).ToList();
        Assert.Equal(piece.matches.Count, markers.Count);
        // Comparing by index also requires the markers to stand in the order of the matches.
        for (var i = 0; i < markers.Count; i++)
            Assert.True(Vector3.Distance(piece.matches[i].Transform.Position, markers[i].Position) < 1e-5f);
    }

    [Fact]
    public void Every_match_test_clears_the_markers_of_the_last()
    {
        var board = LoadBoard("0,0|0,1|1,0|1,1|", "0,0-0,1-0,0|");
        var piece = board.pieces[0];
        HoldOver(piece, V(0, 0));
        Assert.True(board.CheckMatch(piece));
        // About seven units off, no slot is in reach, so a marker still active after this call
        // would be left from the first one.
        HoldOver(piece, V(0, 0), new Vector3(5, 5, 0));

        Assert.False(board.CheckMatch(piece));

        Assert.DoesNotContain(Utils.highlightsTransform.Children, m => m.GameObject.ActiveSelf);
        Assert.Equal(2, Pool.pooledObjects.Count);
    }

    [Theory]
    [InlineData("2,0|0,0|", 2)]
    [InlineData("0,0|2,0|", 0)]
    public void Of_two_free_slots_at_the_same_distance_the_first_listed_wins(string positions, int expectedCol)
    {
        // Slots (0,0) and (2,0) share a row, 126 px apart. A board drawn at half size, placed so the two mirror each
        // other about x = 0, puts both 0.315 from a reference cell at x = 0: an exact tie within snap reach.
        var board = LoadBoard(positions, "0,0-0,0|");
        board.Transform.LocalScale = new Vector3(0.5f);
        // 105 is the midpoint of the slot centres at x = 42 and x = 168. Half scale makes it 52.5,
        // which leaves the slots at -31.5 and +31.5 px.
        board.Transform.LocalPosition = new Vector3(-0.5f * 105, 0, 0);
        var piece = board.pieces[0];
        var left = board.slots[V(0, 0)].Transform.Position;
        var right = board.slots[V(2, 0)].Transform.Position;
        HoldOver(piece, V(0, 0));
        piece.Transform.Position = new Vector3(0, left.Y, 0);
        var reference = piece.tileCenter.Transform.Position;
        // Exact float equality is the precondition: with a rounding difference, distance and not
        // list order would pick the winner.
        Assert.Equal(Vector3.Distance(left, reference), Vector3.Distance(right, reference));

        Assert.True(board.CheckMatch(piece));
        Assert.Equal(V(expectedCol, 0), Assert.Single(piece.matches).position);
    }

    [Theory]
    [InlineData(0.399f, true)]
    [InlineData(0.401f, false)]
    [InlineData(0.45f, false)]
    public void A_reference_cell_must_come_nearer_than_the_snap_distance(float away, bool matches)
    {
        var board = LoadBoard("0,0|", "0,0-0,0|");
        var piece = board.pieces[0];
        // The shift is straight down from the only slot, so its length is the distance tested; the
        // cases bracket a limit of 0.4.
        HoldOver(piece, V(0, 0), new Vector3(0, -away, 0));

        Assert.Equal(matches, board.CheckMatch(piece));
        Assert.Equal(matches ? 1 : 0, piece.matches.Count);
    }

    [Fact]
    public void A_covered_slot_is_never_the_nearest()
    {
        var board = LoadBoard("0,0|1,0|", "0,0-0,0|1,0-2,0|", Saved((0, "0,0")));
        var piece = board.pieces[1];
        HoldOver(piece, V(0, 0));

        // The only free slot is (1,0), about 0.73 away: too far.
        Assert.False(board.CheckMatch(piece));
        Assert.Empty(piece.matches);
        // Slot (1,0) lies (0.63, 0.36) from (0,0), so this offset leaves a gap of about 0.14.
        HoldOver(piece, V(0, 0), new Vector3(0.5f, 0.3f, 0));
        Assert.True(board.CheckMatch(piece));
        Assert.Same(board.slots[V(1, 0)], Assert.Single(piece.matches));
    }

    [Theory]
    [InlineData("0,0|0,1|1,0|1,1|2,0|", "0,1-1,0-2,0-0,0|", "", 1)] // the second cell, (1,-1), is off the board
    [InlineData("0,0|0,1|1,0|1,1|", "0,0-0,1-1,1-0,0|0,0-0,0|", "1,1", 2)] // the last cell's slot holds piece 1
    public void A_failed_match_keeps_the_slots_found_before_the_failing_cell(
        string positions, string pieces, string piece1At, int found)
    {
        var board = LoadBoard(positions, pieces, piece1At == "" ? null : Saved((1, piece1At)));
        var piece = board.pieces[0];
        HoldOver(piece, V(0, 0));

        Assert.False(board.CheckMatch(piece));

        Assert.Equal(found, piece.matches.Count);
        // A partial list can be told from a full match by being shorter than the piece's tiles.
        Assert.True(piece.matches.Count < piece.tiles.Count);
        Assert.DoesNotContain(Utils.highlightsTransform.Children, m => m.GameObject.ActiveSelf);
    }

    [Fact]
    public void Clearing_covers_frees_the_slots_but_keeps_the_list()
    {
        var board = LoadBoard("0,0|0,1|1,0|1,1|", "0,0-0,1-0,0|", Saved((0, "1,0")));
        var piece = board.pieces[0];

        // The saved state puts the bar on (1,0) and (1,1). Clearing resets the slots' flags, while
        // boardPositions still tells where the piece lay.
        board.ClearCovers(piece);

        Assert.All(board.slots.Values, s => Assert.False(s.hasCover));
        Assert.Equal([V(1, 0), V(1, 1)], piece.boardPositions);
    }
}
