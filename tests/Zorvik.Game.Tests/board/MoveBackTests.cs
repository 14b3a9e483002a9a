using System.Numerics;
using static Zorvik.Game.Play.Piece.Status;

namespace Zorvik.Game.Tests;

/// <summary>What undo asks of a piece: to glide back to a board place or the tray, taking its slots as it leaves.</summary>
public class MoveBackTests : BoardTest
{
    private List<bool> Covers() => Board.slots.Values.Select(s => s.hasCover).ToList();

    [Fact]
    public void A_piece_moved_across_the_board_goes_back_holding_its_old_slots_from_the_start_and_frees_the_new()
    {
        var board = LoadBoard("0,0|0,1|0,2|0,3|", "0,0-0,0|");
        var piece = board.pieces[0];
        Drop(piece, V(0, 0));
        Settle();
        Drop(piece, V(0, 2));
        Settle();
        Assert.Equal([V(0, 2)], piece.boardPositions);

        piece.MoveBack(V(0, 0));

        // Taken as it leaves, so nothing else lands there during the glide; the place it leaves is free at once.
        Assert.Equal(OnTween, piece.status);
        Assert.Equal([true, false, false, false], Covers());
        Settle();
        Assert.Equal(OnBoard, piece.status);
        Assert.Equal([V(0, 0)], piece.boardPositions);
        Assert.Equal([true, false, false, false], Covers());
    }

    [Fact]
    public void A_piece_in_the_tray_goes_back_to_its_board_place_at_full_size()
    {
        var board = LoadBoard("0,0|0,1|", "0,0-0,1-5,5|");
        var piece = board.pieces[0];
        var traySize = piece.Transform.LocalScale;
        Assert.True(traySize.X < 1f);

        Assert.True(piece.CanMoveBack(V(0, 0)));
        piece.MoveBack(V(0, 0));
        Assert.Equal([true, true], Covers());
        Settle();

        Assert.Equal(OnBoard, piece.status);
        Assert.Equal([V(0, 0), V(0, 1)], piece.boardPositions);
        Assert.Equal(Vector3.One, piece.Transform.LocalScale);
    }
}
