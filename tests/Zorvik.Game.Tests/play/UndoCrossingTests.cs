using System.Numerics;
using Zorvik.Engine;
using static Zorvik.Game.Play.Piece.Status;

namespace Zorvik.Game.Tests;

/// <summary>
/// Undo when moves cross: a piece still gliding to the tray while another lands on its old place, a piece held by the
/// keys while the mouse lands another there, and a replay while undo glides a piece back. Undo takes back what the
/// board shows and never covers a slot twice.
/// </summary>
public class UndoCrossingTests : MainSceneTest
{
    private KeyboardPlay Keys => EngineObject.FindObjectOfType<KeyboardPlay>()!;

    /// <summary>
    /// Opens the first level of World 1 where another piece fits on the board over part of the first solution
    /// piece's place: <c>A</c> lands on <c>P</c>, then <c>B</c> on <c>Q</c> once <c>A</c> has gone.
    /// </summary>
    private (Piece A, Vector2 P, Piece B, Vector2 Q) OpenCrossing()
    {
        for (var level = 1; level <= Const.MAX_LEVEL; level++)
        {
            Open(1, level);
            var (definition, id) = Needed(1, level)[0];
            var a = Board.pieces[id];
            var p = definition.Cells[0];
            var place = Board.GetMatchPositions(a, p);
            foreach (var b in Board.pieces.Where(b => b != a))
                foreach (var q in Board.slots.Keys)
                {
                    var cells = Board.GetMatchPositions(b, q);
                    if (cells.TrueForAll(Board.slots.ContainsKey) && cells.Intersect(place).Any())
                        return (a, p, b, q);
                }
        }
        throw new InvalidOperationException("No level of World 1 has two pieces that can cover one slot.");
    }

    /// <summary>The board as the invariants see it: every covered slot under exactly one piece at rest on the board.</summary>
    private void AssertCoveredOnce()
    {
        var under = Board.pieces.Where(p => p.status == OnBoard).SelectMany(p => p.boardPositions).ToList();
        Assert.Equal(under.Count, under.Distinct().Count());
        Assert.Equal(under.ToHashSet(), Board.slots.Where(s => s.Value.hasCover).Select(s => s.Key).ToHashSet());
    }

    [Fact]
    public void A_landing_over_the_place_of_a_piece_still_gliding_to_the_tray_is_undone_first()
    {
        var (a, p, b, q) = OpenCrossing();
        Drop(a, p);
        Settle();

        // A taps off the board and is on its way to the tray when B lands over part of its place.
        Runtime.TapWorld(a.tileCenter.Transform.Position);
        Drop(b, q);
        Assert.True(Runtime.RunUntil(() => b.status == OnBoard, 30, Frame));
        Assert.Equal(OnTween, a.status);
        Settle();
        AssertCoveredOnce();
        Assert.Equal(2, Controller.moves);

        // Undone in the order the board took them: B's landing, then A's trip to the tray.
        PressKey(Key.Z, Key.Control);
        Settle();
        AssertCoveredOnce();
        Assert.Equal(OnBottom, b.status);
        Assert.Equal(OnBottom, a.status);
        PressKey(Key.Z, Key.Control);
        Settle();
        AssertCoveredOnce();
        Assert.Equal(OnBoard, a.status);
        Assert.Equal(Board.GetMatchPositions(a, p), a.boardPositions);
        Assert.Equal(1, Controller.moves);
    }

    [Fact]
    public void A_piece_held_by_the_keys_whose_place_the_mouse_fills_is_not_undone_onto_it()
    {
        var (a, p, b, q) = OpenCrossing();
        Drop(a, p);
        Settle();

        // The keys lift A off its place; meanwhile the mouse lands B over it; Escape sends A to the tray.
        for (var i = 0; i < Board.pieces.Count * 2 && Keys.focused != a; i++)
            PressKey(Key.Tab);
        PressKey(Key.Enter);
        Assert.Same(a, Keys.held);
        Drop(b, q);
        PressKey(Key.Escape);
        Settle();
        AssertCoveredOnce();
        Assert.Equal(OnBoard, b.status);

        // A's place is B's now: undo passes over A's trip to the tray and takes B's landing back instead.
        PressKey(Key.Z, Key.Control);
        Settle();
        AssertCoveredOnce();
        Assert.Equal(OnBottom, b.status);
        Assert.Equal(OnBottom, a.status);
        Assert.Equal(1, Controller.moves);
        // A's landing is not what the board shows either: nothing is left to take back, and the button says so.
        Assert.False(Controller.CanUndo());
        Assert.False(GameObject.Find("UndoButton")!.GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void A_replay_while_undo_glides_a_piece_onto_the_board_sends_it_to_the_tray_too()
    {
        Open(1, 1);
        var (definition, id) = Needed(1, 1)[0];
        var piece = Board.pieces[id];
        Drop(piece, definition.Cells[0]);
        Settle();
        Runtime.TapWorld(piece.tileCenter.Transform.Position);
        Settle();

        // Undo glides it from the tray back onto its place; the pause window's replay comes before it arrives.
        PressKey(Key.Z, Key.Control);
        TapOn("PauseButton");
        TapDialogButton("Buttons/ReplayButton");
        Assert.Equal(OnTween, piece.status);
        Settle();

        Assert.Equal(OnBottom, piece.status);
        Assert.All(Board.slots.Values, s => Assert.False(s.hasCover));
        Assert.Equal(0, Controller.moves);
        Assert.False(Controller.CanUndo());
    }
}
