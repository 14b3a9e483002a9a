/*
 * Checks how a piece moves between the tray, the pointer and the board, and what each change does
 * to slots, markers, sounds and the move count. Tests load the same two-bar board through Start,
 * act by press, drag and release or by MoveToBottom, then step the runtime and compare state. A
 * released piece is OnTween until its glide ends, so assertions placed before Settle describe the
 * moment of release and those after it the landing. GameState, Utils and the recorded Sounds are
 * shared with the code under test, which makes the order of calls matter.
 */
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Rules;
using Sfx = Zorvik.Game.Play.PieceSound;
using static Zorvik.Game.Play.Piece.Status;

namespace Zorvik.Game.Tests;

/// <summary>The piece's state machine, driven through the real pointer path.</summary>
public class PieceDragTests : BoardTest
{
    /// <summary>
    /// The order of this list is the order in which the tests read board.slots.Values: column 0
    /// first, then column 1. A bar on column 1 therefore gives covers of false, false, true, true.
    /// </summary>
    private const string Square = "0,0|0,1|1,0|1,1|";

    /// <summary>Two upright bars: id 0 written on column 0, id 1 on column 1; tray places (0,0) and (4,0).</summary>
    private const string TwoBars = "0,0-0,1-0,0|1,0-1,1-4,0|";

    /// <summary>
    /// Pieces named in the saved prefs start on the board, the others in the tray. One frame is run
    /// before any pointer input.
    /// </summary>
    private TileRegion Start(LevelPrefs? saved = null)
    {
        var board = LoadBoard(Square, TwoBars, saved);
        Runtime.Step(Frame);
        return board;
    }

    [Fact]
    public void A_press_lifts_the_piece_so_its_lowest_cell_sits_above_the_finger_at_full_size()
    {
        // A mouse holds the piece where it was pressed unless the player's setting asks for the
        // lift, so the pointer must be a finger before the press.
        Runtime.Input.PointerKind = PointerKind.Touch;
        var piece = Start().pieces[0];
        var start = piece.Transform.Position;
        // Read before the press, because the press starts moving and scaling the piece.
        var lowest = piece.tiles.Min(t => t.Transform.Position.Y);

        // The upper cell is pressed: the lift is measured from the lowest cell, at tray size.
        Runtime.PressWorld(piece.tiles[1].Transform.Position);

        Assert.Equal(Dragging, piece.status);
        Assert.Same(Utils.dragRegion, piece.Transform.Parent);
        Assert.False(piece.shadows.ActiveSelf);
        Assert.Equal([Sfx.Select], Sounds);
        Assert.Equal(start, piece.beginPosition);
        Near(new Vector3(0, piece.beginTouchPosition.Y + 1.3f - lowest, 0), piece.upDelta);
        // Pressing the lowest cell at its centre would give a lift of just 1.3; the upper cell
        // adds the height between the two cells.
        Assert.True(piece.upDelta.Y > 1.3f + 0.38f, "the pressed cell is a tray row above the lowest");

        // The two steps bracket the growth: unfinished after 0.05 s, complete after 0.061 s.
        Runtime.Step(0.05f);
        Assert.NotEqual(Vector3.One, piece.Transform.LocalScale);
        Runtime.Step(0.011f);
        Near(Vector3.One, piece.Transform.LocalScale);
        Near(start + piece.upDelta, piece.Transform.Position);
    }

    [Fact]
    public void A_drop_over_free_slots_lands_on_them_covers_them_and_counts_one_move()
    {
        var board = Start();
        var piece = board.pieces[1];
        PressPiece(piece);
        // The offset is about 0.354 long (the root of 0.25² + 0.25²), still close enough to match
        // both slots.
        DragOver(piece, V(1, 0), new Vector3(0.25f, -0.25f, 0));
        Assert.Equal(2, ActiveMarkers().Count);

        Runtime.Release();
        Assert.Equal(OnTween, piece.status);
        Assert.Empty(ActiveMarkers());
        // The landing sound is already there at release, before the glide ends; the tray sound
        // comes only on arrival.
        Assert.Equal([Sfx.Select, Sfx.OnBoard], Sounds);
        Settle();

        Assert.Equal(OnBoard, piece.status);
        Assert.Same(Utils.piecesTransform, piece.Transform.Parent);
        Near(CellWorld(V(1, 0)), piece.Transform.Position);
        Assert.Equal([V(1, 0), V(1, 1)], piece.boardPositions);
        Assert.Equal(piece.boardPositions, piece.tiles.Select(t => t.boardPosition));
        Assert.Equal([false, false, true, true], board.slots.Values.Select(s => s.hasCover));
        Assert.False(piece.shadows.ActiveSelf);
        Assert.Equal(1, GameUtils.GetNumMoves(GameState.chosenWorld, GameState.chosenLevel));
    }

    [Fact]
    public void A_tap_on_a_board_piece_frees_its_slots_and_sends_it_to_its_tray_place_not_back_to_the_board()
    {
        // The saved place puts piece 1 on column 1 without a landing, so the move count starts at
        // zero.
        var board = Start(Saved((1, "1,0")));
        var piece = board.pieces[1];

        Runtime.TapWorld(piece.tileCenter.Transform.Position);

        Assert.Equal(OnTween, piece.status);
        // The slots are free while the piece is still gliding, not just once it reaches the tray.
        Assert.All(board.slots.Values, s => Assert.False(s.hasCover));
        Assert.Empty(piece.boardPositions);
        // Shrinking from 1 to 0.53 at 4 scale units a second takes |(0.47, 0.47, 0.47)| / 4 = 0.2035 s.
        Runtime.Step(0.18f);
        // Each axis loses 4/√3, about 2.31, a second, so 0.18 s of shrinking leaves roughly 0.584.
        // The next 0.03 s passes the full 0.2035 s, and the scale must stop at 0.53.
        Assert.True(piece.Transform.LocalScale.X > 0.535f);
        Runtime.Step(0.03f);
        Near(new Vector3(0.53f), piece.Transform.LocalScale);
        Settle();

        Assert.Equal(OnBottom, piece.status);
        Assert.Same(Utils.piecesBottomTransform, piece.Transform.Parent);
        Near(board.GetBotPosition(piece.bottomPosition), piece.Transform.Position);
        Assert.True(piece.shadows.ActiveSelf);
        Assert.Equal([Sfx.Select, Sfx.OnBottom], Sounds);
        // Going back to the tray is not counted as a move.
        Assert.Equal(0, GameUtils.GetNumMoves(GameState.chosenWorld, GameState.chosenLevel));
    }

    /// <summary>
    /// Land is a drop on free slots, Return a tap on a board piece, and SendBack a direct
    /// MoveToBottom call with no pointer involved.
    /// </summary>
    public enum Path { Land, Return, SendBack }

    [Theory]
    [InlineData(Path.Land, 10f, OnBoard)]
    [InlineData(Path.Return, 15f, OnBottom)]
    [InlineData(Path.SendBack, 20f, OnBottom)]
    public void Each_move_runs_for_its_distance_over_its_speed(Path path, float speed, Piece.Status end)
    {
        var board = Start(Saved((1, "1,0")));
        // Landing needs the tray piece, as column 0 is free for it; the two ways back need the
        // piece that already lies on the board.
        var piece = board.pieces[path == Path.Land ? 0 : 1];
        Vector3 target;
        switch (path)
        {
            case Path.Land:
                PressPiece(piece);
                DragOver(piece, V(0, 0), new Vector3(-0.3f, 0.2f, 0));
                target = CellWorld(V(0, 0));
                Runtime.Release();
                break;
            case Path.Return:
                Runtime.TapWorld(piece.tileCenter.Transform.Position);
                target = board.GetBotPosition(piece.bottomPosition);
                break;
            default:
                piece.MoveToBottom();
                target = board.GetBotPosition(piece.bottomPosition);
                break;
        }
        // Measured from where the piece is now, after the move has begun, so only the remaining
        // distance counts. For Land that is at most about 0.36 units, or 0.036 s at speed 10.
        var seconds = Vector3.Distance(piece.Transform.Position, target) / speed;

        // In frames: the runtime clamps a single frame to a third of a second.
        for (var left = seconds - 0.004f; left > 0; left -= Frame)
            Runtime.Step(Math.Min(Frame, left));
        // The loop stops 4 ms before the expected arrival and the next step ends 4 ms after it, so
        // a wrong speed fails on one side or the other.
        Assert.Equal(OnTween, piece.status);
        Runtime.Step(0.008f);
        Assert.Equal(end, piece.status);
        Near(target, piece.Transform.Position);
    }

    [Fact]
    public void The_pointer_is_ignored_by_a_piece_on_its_way_while_another_piece_can_be_taken()
    {
        var board = Start(Saved((1, "1,0")));
        var moving = board.pieces[1];
        var other = board.pieces[0];
        Runtime.TapWorld(moving.tileCenter.Transform.Position);
        Runtime.Step(0.1f);
        var midway = moving.Transform.Position;

        PressPiece(moving);
        Runtime.DragToWorld(midway + new Vector3(1, 1, 0));
        Assert.Equal(OnTween, moving.status);
        Runtime.Release();
        Assert.Equal(OnTween, moving.status);
        // The ignored press adds no second Select, and the tray sound has not played because the
        // piece is still on its way.
        Assert.Equal([Sfx.Select], Sounds);

        PressPiece(other);
        Assert.Equal(Dragging, other.status);
        Runtime.Release();
        Settle();

        Assert.Equal([OnBottom, OnBottom], board.pieces.Select(p => p.status));
        Assert.Equal([Sfx.Select, Sfx.Select, Sfx.OnBottom, Sfx.OnBottom], Sounds);
        Near(board.GetBotPosition(moving.bottomPosition), moving.Transform.Position);
    }

    [Fact]
    public void Moving_on_from_a_valid_place_clears_the_markers_and_a_drop_there_returns_the_piece()
    {
        var board = Start();
        var piece = board.pieces[0];
        PressPiece(piece);
        // A valid match comes first, so that the empty markers below prove clearing and not merely
        // that none were ever shown.
        DragOver(piece, V(0, 0));
        Assert.Equal(2, ActiveMarkers().Count);

        // 0.4 below the slot: just out of reach.
        DragOver(piece, V(0, 0), new Vector3(0, -0.4f, 0));
        Assert.Empty(ActiveMarkers());
        Assert.Empty(piece.matches);
        Runtime.Release();
        Settle();

        Assert.Equal(OnBottom, piece.status);
        Assert.All(board.slots.Values, s => Assert.False(s.hasCover));
        Assert.Equal([Sfx.Select, Sfx.OnBottom], Sounds);
    }

    [Theory]
    [InlineData(0)] // let go while the first is still on its way
    [InlineData(3)] // held still until the first has landed
    public void A_piece_let_go_over_the_slots_of_a_piece_dropped_before_it_goes_back_to_the_tray(int framesHeld)
    {
        var board = Start();
        var landing = board.pieces[0];
        DropJustShortOf(landing, V(0, 0));
        var held = board.pieces[1];
        PressPiece(held);
        // A single drag step keeps the time short, so the first piece is still gliding when the
        // second is over its slots.
        Runtime.DragToWorld(PointerFor(held, CellWorld(V(0, 0))), steps: 1);
        Assert.Equal(OnTween, landing.status);
        // The first piece took its slots as it was let go: nothing is offered over them.
        Assert.Empty(held.matches);

        // Waiting must not bring a match back: the slots stay covered from the glide through the
        // landing.
        Runtime.RunFrames(framesHeld, Frame);
        Runtime.Release();
        Settle();

        Assert.Equal(OnBoard, landing.status);
        Assert.Equal(OnBottom, held.status);
        Assert.Equal([true, true, false, false], board.slots.Values.Select(s => s.hasCover));
    }

    [Fact]
    public void No_piece_can_be_taken_while_play_is_stopped()
    {
        var board = Start();
        // Stopped only after the board is up, so the refusal comes from the press itself: the
        // piece keeps its tray parent and no Select plays.
        GameState.canPlay = false;

        PressPiece(board.pieces[0]);
        Runtime.DragToWorld(Vector3.Zero);
        Runtime.Release();

        Assert.Equal(OnBottom, board.pieces[0].status);
        Assert.Same(Utils.piecesBottomTransform, board.pieces[0].Transform.Parent);
        Assert.Empty(Sounds);
    }

    [Fact]
    public void Moves_are_counted_per_landing_and_taking_a_piece_off_the_board_frees_its_slots_until_it_lands_again()
    {
        var board = Start();
        var piece = board.pieces[0];
        Drop(piece, V(1, 0));
        Settle();
        Assert.Equal(1, GameUtils.GetNumMoves(1, 1));

        PressPiece(piece);
        // The press alone frees the slots, before any drag or release.
        Assert.All(board.slots.Values, s => Assert.False(s.hasCover));
        DragOver(piece, V(0, 0));
        Runtime.Release();
        Settle();
        Drop(board.pieces[1], V(0, 0)); // taken: piece 0 lies there now
        Settle();

        Assert.Equal([true, true, false, false], board.slots.Values.Select(s => s.hasCover));
        Assert.Equal([OnBoard, OnBottom], board.pieces.Select(p => p.status));
        // Three drops but two moves: piece 0 landed twice, while piece 1 was turned away from
        // covered slots.
        Assert.Equal(2, GameUtils.GetNumMoves(1, 1));
    }

    [Fact]
    public void Sending_back_acts_only_on_a_board_piece_and_makes_no_sound()
    {
        var board = Start(Saved((1, "1,0")));
        // Piece 0 is in the tray, so this call must leave its status unchanged rather than start a
        // glide.
        board.pieces[0].MoveToBottom();
        Assert.Equal(OnBottom, board.pieces[0].status);

        board.pieces[1].MoveToBottom();
        Assert.Same(Utils.dragRegion, board.pieces[1].Transform.Parent);
        Assert.All(board.slots.Values, s => Assert.False(s.hasCover));
        Settle();

        Assert.Equal(OnBottom, board.pieces[1].status);
        Assert.Same(Utils.piecesBottomTransform, board.pieces[1].Transform.Parent);
        Assert.True(board.pieces[1].shadows.ActiveSelf);
        // The same trip begun by a tap plays Select and OnBottom; this one stays silent from start
        // to end.
        Assert.Empty(Sounds);
    }

    /// <summary>
    /// Filtering on ActiveSelf leaves out markers that are still children but switched off. A
    /// matched bar shows one marker per cell, hence two.
    /// </summary>
    private List<Transform> ActiveMarkers() =>
        Utils.highlightsTransform.Children.Where(m => m.GameObject.ActiveSelf).ToList();
}
