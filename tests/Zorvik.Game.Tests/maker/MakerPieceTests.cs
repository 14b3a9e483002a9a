/*
 * Drags maker pieces over the tray and checks where they come to rest. A drop either snaps to a
 * near tray cell, which becomes the place to return to, or sends the piece back to the last such
 * place. Most tests use DragTo for the whole gesture; those about the drag itself or the glide
 * press, move and release the pointer step by step.
 */
using System.Numerics;
using Zorvik.Engine;
using static Zorvik.Game.Play.Piece.Status;

namespace Zorvik.Game.Tests;

/// <summary>Arranging maker pieces on the tray grid by dragging them.</summary>
public class MakerPieceTests : MakerTest
{
    private Piece2 Piece(int id) => (Piece2)MakerBoard.pieces[id];

    [Theory]
    [InlineData(0.19f, true)]
    [InlineData(0.2f, false)]
    public void A_drop_snaps_to_a_tray_cell_nearer_than_a_fifth_of_a_unit(float offset, bool snaps)
    {
        OpenMaker(Loaded);
        var piece = Piece(0);
        // Taken before the drag, with the cell list copied, so the failed drop can be compared
        // with the state it started from.
        var loadedAt = piece.Transform.Position;
        var loadedCells = piece.boardPositions.ToList();

        // The pointer's round trip through the screen places the piece within a millionth of a unit of the aim, so
        // the far case aims that much beyond 0.2.
        DragTo(piece, TrayCellWorld(10, 3) + new Vector3(offset + (snaps ? 0 : 1e-6f), 0, 0));

        if (snaps)
        {
            // A snapped piece still reads OnTween when it stands on its cell, while a returned one
            // reads OnBottom; do not take the status alone as a sign of movement.
            Assert.Equal(OnTween, piece.status);
            Near(TrayCellWorld(10, 3), piece.Transform.Position);
            Assert.Equal(MakerBoard.GetMatchPositions(piece, V(10, 3)), piece.boardPositions);
            // The snapped place is stored as the one a later failed drop goes back to.
            Near(TrayCellWorld(10, 3), piece.botPosition);
        }
        else
        {
            Assert.Equal(OnBottom, piece.status);
            Near(loadedAt, piece.Transform.Position);
            Assert.Equal(loadedCells, piece.boardPositions);
        }
        Assert.Same(Utils.bottomRegion, piece.Transform.Parent);
        Assert.Equal(new Vector3(Const.SCALED_TILE), piece.Transform.LocalScale);
    }

    [Fact]
    public void A_piece_follows_the_pointer_at_tray_size_without_lift()
    {
        OpenMaker(Loaded);
        var piece = Piece(1);
        var start = piece.Transform.Position;

        Runtime.PressWorld(piece.tileCenter.Transform.Position);
        Assert.Equal(Dragging, piece.status);
        Assert.Same(Utils.dragRegion, piece.Transform.Parent);
        // Aiming from the touch point and not from the piece's own position makes the pointer's
        // offset the distance the piece must travel.
        Runtime.DragToWorld(piece.beginTouchPosition + new Vector3(1, 0.5f, 0));

        Near(start + new Vector3(1, 0.5f, 0), piece.Transform.Position);
        Assert.Equal(new Vector3(Const.SCALED_TILE), piece.Transform.LocalScale);
        Runtime.Release();
    }

    [Fact]
    public void Two_pieces_can_be_dropped_on_the_same_tray_cells()
    {
        OpenMaker(Loaded);
        // "5,2-6,2-4,6" and "5,3-6,3-7,0": the same pair shape.
        DragTo(Piece(1), TrayCellWorld(12, 2));
        DragTo(Piece(2), TrayCellWorld(12, 2));

        // The pair is written as (5,2) and (6,2), yet from column 12 it covers (12,2) and (13,1).
        // The row in the next column depends on where the piece stands, so a fixed offset cannot
        // be added to its cells.
        Assert.Equal([V(12, 2), V(13, 1)], Piece(1).boardPositions);
        Assert.Equal(Piece(1).boardPositions, Piece(2).boardPositions);
        // Maker drops leave tray cells unmarked, which is why the second piece finds the same
        // cells open.
        Assert.All(MakerBoard.bottomSlots.Values, cell => Assert.False(cell.hasCover));
    }

    [Fact]
    public void A_drop_off_the_grid_returns_to_the_last_good_drop_or_else_to_where_the_piece_was_loaded()
    {
        OpenMaker(Loaded);
        var piece = Piece(3);
        var loadedAt = piece.Transform.Position;
        var offGrid = MakerBoard.Transform.Position + new Vector3(2, 2, 0);

        DragTo(piece, offGrid);
        Near(loadedAt, piece.Transform.Position);
        Assert.Equal(OnBottom, piece.status);

        DragTo(piece, TrayCellWorld(1, 1));
        // The same miss as before now ends on (1,1), because the good drop has replaced the loaded
        // place.
        DragTo(piece, offGrid);
        Near(TrayCellWorld(1, 1), piece.Transform.Position);
        Assert.Equal(MakerBoard.GetMatchPositions(piece, V(1, 1)), piece.boardPositions);

        // A shape that would reach past the grid's edge does not snap there.
        DragTo(piece, TrayCellWorld(16, 3));
        Near(TrayCellWorld(1, 1), piece.Transform.Position);
    }

    [Fact]
    public void A_gliding_piece_is_not_taken_until_it_has_landed()
    {
        OpenMaker(Loaded);
        var piece = Piece(0);
        Runtime.PressWorld(piece.tileCenter.Transform.Position);
        // Adding the way from the piece's start to the target keeps the grip offset, so the piece
        // and not the pointer arrives at tray cell (14,5).
        Runtime.DragToWorld(piece.beginTouchPosition + TrayCellWorld(14, 5) - piece.beginPosition);
        Runtime.Release();
        Assert.True(Tweens.IsTweening(piece.GameObject));

        // Pressed in mid-glide, the piece must keep OnTween and not change to Dragging.
        Runtime.PressWorld(piece.tileCenter.Transform.Position);
        Assert.Equal(OnTween, piece.status);
        Runtime.Release();
        // The limit of 600 frames turns a glide that does not end into a failed assertion.
        Assert.True(Runtime.RunUntil(() => !Tweens.IsTweening(piece.GameObject), 600, Frame));

        Assert.Equal(MakerBoard.GetMatchPositions(piece, V(14, 5)), piece.boardPositions);
        Near(TrayCellWorld(14, 5), piece.Transform.Position);
    }
}
