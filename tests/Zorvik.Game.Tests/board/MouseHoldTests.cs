using System.Numerics;
using Zorvik.Engine;
using static Zorvik.Game.Play.Piece.Status;

namespace Zorvik.Game.Tests;

/// <summary>
/// A mouse holds a piece at the point it pressed, through the real pointer path; a finger, or the player's setting,
/// floats it above the pointer as the design has it.
/// </summary>
public class MouseHoldTests : BoardTest
{
    private const string Square = "0,0|0,1|1,0|1,1|";

    /// <summary>Two upright bars: id 0 written on column 0, id 1 on column 1; tray places (0,0) and (4,0).</summary>
    private const string TwoBars = "0,0-0,1-0,0|1,0-1,1-4,0|";

    private TileRegion Start()
    {
        var board = LoadBoard(Square, TwoBars);
        Runtime.Step(Frame);
        return board;
    }

    private static Vector3 PointerWorld(GameRuntime runtime) => Camera.Main!.ScreenToWorldPoint(runtime.Input.PointerPosition);

    [Fact]
    public void The_pressed_point_stays_under_the_mouse_at_every_step_and_the_drop_is_decided_by_the_match_test()
    {
        var board = Start();
        var piece = board.pieces[1];
        // Off the cell's centre, on the upper cell of the bar, while it is still at tray size.
        var press = piece.tiles[1].Transform.Position + new Vector3(0.08f, -0.05f, 0);
        var pressedLocal = piece.Transform.InverseTransformPoint(press);
        var misses = new List<string>();
        void Check(string when)
        {
            var at = piece.Transform.TransformPoint(pressedLocal);
            var pointer = PointerWorld(Runtime);
            if (Vector3.Distance(at, pointer) >= 0.01f)
                misses.Add($"{when}: pressed point {at}, pointer {pointer}");
        }

        Runtime.PressWorld(press);
        Assert.Equal(Dragging, piece.status);
        Check("press");
        // The pressed point ends over slot (1,1): the reference cell is then over slot (1,0).
        var target = CellWorld(V(1, 1)) + new Vector3(0.08f, -0.05f, 0) + new Vector3(0.12f, 0.1f, 0);
        var from = PointerWorld(Runtime);
        for (var i = 1; i <= 24; i++)
        {
            Runtime.DragToWorld(Vector3.Lerp(from, target, i / 24f), steps: 1);
            Check($"step {i}");
        }
        Assert.Empty(misses);
        Assert.Equal(Vector3.One, piece.Transform.LocalScale);

        // What the match test of the last drag event found decides the drop, as for any drag.
        var expected = board.CheckMatch(piece) ? piece.matches.Select(m => m.position).ToList() : [];
        Assert.Equal([V(1, 0), V(1, 1)], expected);
        Runtime.Release();
        Settle();
        Assert.Equal(OnBoard, piece.status);
        Assert.Equal(expected, piece.boardPositions);
    }

    [Fact]
    public void A_mouse_drop_where_the_reference_cell_is_off_every_free_slot_returns_to_the_tray()
    {
        var board = Start();
        var piece = board.pieces[0];
        Runtime.PressWorld(piece.tileCenter.Transform.Position);
        // The reference cell under the pointer, 0.45 world units right of slot (1,0): nearer than no free slot.
        Runtime.DragToWorld(CellWorld(V(1, 0)) + new Vector3(0.45f + 0.42f, 0, 0), steps: 8);
        Assert.Empty(piece.matches);
        Runtime.Release();
        Settle();
        Assert.Equal(OnBottom, piece.status);
        Assert.All(board.slots.Values, s => Assert.False(s.hasCover));
    }

    [Theory]
    [InlineData(PointerKind.Mouse, false, false)]
    [InlineData(PointerKind.Mouse, true, true)]
    [InlineData(PointerKind.Touch, false, true)]
    [InlineData(PointerKind.Touch, true, true)]
    public void The_lift_is_for_a_finger_and_for_a_mouse_only_when_the_player_asks(PointerKind kind, bool liftForMouse, bool lifted)
    {
        PlayerSettings.LiftForMouse = liftForMouse;
        Runtime.Input.PointerKind = kind;
        var piece = Start().pieces[0];
        var press = piece.tiles[1].Transform.Position;
        var lowest = piece.tiles.Min(t => t.Transform.Position.Y);

        Runtime.PressWorld(press);
        Runtime.Step(Piece.LIFT_TIME + Frame);

        var liftedBy = new Vector3(0, press.Y + Piece.LIFT - lowest, 0);
        var heldBy = (press - piece.beginPosition) * (1 - 1 / Const.SCALED_TILE);
        Assert.True(Vector3.Distance(lifted ? liftedBy : heldBy, piece.upDelta) < 1e-4f, $"upDelta {piece.upDelta}");
        Assert.True(Vector3.Distance(piece.beginPosition + piece.upDelta, piece.Transform.Position) < 1e-4f);
    }
}
