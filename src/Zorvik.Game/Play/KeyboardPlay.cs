using System.Numerics;
using Zorvik.Engine;
using Zorvik.Game.Services;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Play;

/// <summary>
/// A level played from the keyboard. With nothing held, Tab / Shift+Tab (or Right / Left) choose a piece of the tray
/// or the board, shown by the focus ring, and Enter or Space picks it up over the middle of the board; the arrow keys then move it
/// one cell (Up / Down along the column, Left / Right to the next column, same row), with the match markers a mouse
/// drag shows, Enter lets it go by the same rule, Escape sends it back to the tray. The keys of
/// <see cref="KeyBindings"/> (H, Ctrl+Z, R, M) and Escape reach the hint, undo, replay (asked first), sound and music,
/// and the pause window; a finished board keeps replay, sound and Escape once its completion window has closed. It is
/// a layer of the screen: a window over the level takes the keys first. A game pad plays through the same keys; its
/// Start (the pause key) sends a held piece back and pauses.
/// </summary>
public sealed class KeyboardPlay : LevelKeys, IKeyHandler
{
    public override bool IsFinishedBoard => controller is { IsFinishedBoard: true };

    public static readonly string ReplayQuestion = Tr.T("Start this level again from the beginning?");

    /// <summary>The chosen piece, or null until a key chooses one.</summary>
    public Piece? focused;

    /// <summary>The piece the keyboard holds, and the board cell its reference cell is over.</summary>
    public Piece? held;
    public Vector2 heldCell;

    /// <summary>What the level's keys do.</summary>
    public KeyBindings bindings = KeyBindings.Default;

    /// <summary>The play scene's controller, handed in by the scene's builder.</summary>
    public MainController controller = null!;

    private PieceFocusRing? ring;

    protected override void Awake() => KeyLayer.OfScene(this);

    protected override void Update()
    {
        ForgetLetGo();
        // The mouse or a finger has taken over: the ring would only be in the way.
        if (Input.PointerHeld && held is null)
            focused = null;
    }

    /// <summary>The level's keys, while no window is over it; true when the key did something here.</summary>
    public bool OnKey(KeyPress press)
    {
        ForgetLetGo();
        // A level that did not open has only its message.
        if (controller is not { gameLevel: not null })
            return false;
        // A finished board opens nothing during its sweep; once its completion window has come and gone, the keys
        // for the level as a whole serve again.
        if (!GameState.canPlay)
            return controller.completionShown && LevelKeys(press, controller);
        return held is { } piece ? WhileHolding(press, piece, controller) : WhileFree(press, controller);
    }

    /// <summary>A piece the mouse took over, or that landed, is no longer the keyboard's.</summary>
    private void ForgetLetGo()
    {
        if (held is not null && held.status != Piece.Status.Dragging)
            held = null;
    }

    protected override void LateUpdate()
    {
        if (focused is { } piece && !IsChoosable(piece) && piece.status != Piece.Status.OnTween && held != piece)
            focused = null;
        ring ??= PieceFocusRing.Create();
        // A held piece shows itself by moving, and its band would hide the glow of the match markers round it.
        ring.Follow(GameState.canPlay && focused is { status: not Piece.Status.Dragging } ? focused : null);
    }

    private bool WhileFree(KeyPress press, MainController controller)
    {
        if (press.Key == Key.Tab)
            Choose(press.Shift ? -1 : 1);
        else if (press.Key == Key.Right)
            Choose(1);
        else if (press.Key == Key.Left)
            Choose(-1);
        else if (press.Key is Key.Enter or Key.Space)
        {
            if (focused is not { } piece)
                return false;
            PickUp(piece);
        }
        else if (bindings.ActionOf(press) == LevelAction.Hint)
            controller.ShowHint();
        else if (bindings.ActionOf(press) == LevelAction.Undo)
            controller.Undo();
        else
            return LevelKeys(press, controller);
        return true;
    }

    /// <summary>Replay (asked first), sound, and Escape or the pause key (pause): the keys a finished board keeps.</summary>
    private bool LevelKeys(KeyPress press, MainController controller)
    {
        var action = bindings.ActionOf(press);
        if (action == LevelAction.Replay)
            ShellSession.Current.Dialogs?.ShowYesNoDialog(null, ReplayQuestion, controller.Replay, null, DialogShow.REPLACE_CURRENT);
        else if (action == LevelAction.Sound)
            ToggleSound();
        else if (press.Key == Key.Escape || action == LevelAction.Pause)
            Pause(controller);
        else
            return false;
        return true;
    }

    private void Pause(MainController controller)
    {
        // Not while a piece lands: that landing may finish the level, whose window would then meet the pause.
        if (controller.tileRegion.pieces.Exists(static p => p.IsLanding))
            return;
        ServicesSession.Current.Sound?.PlayButton(Sound.Button.Default);
        ShellSession.Current.Dialogs?.ShowDialog(DialogType.Pause, DialogShow.REPLACE_CURRENT);
    }

    private bool WhileHolding(KeyPress press, Piece piece, MainController controller)
    {
        var step = press.Key switch
        {
            Key.Up => new Vector2(0, 1),
            Key.Down => new Vector2(0, -1),
            Key.Left => new Vector2(-1, 0),
            Key.Right => new Vector2(1, 0),
            _ => Vector2.Zero,
        };
        var pause = bindings.ActionOf(press) == LevelAction.Pause;
        if (step != Vector2.Zero)
        {
            var (min, max) = BoardBounds();
            var next = Vector2.Clamp(heldCell + step, min, max);
            if (next != heldCell)
                MoveHeldTo(piece, next);
        }
        else if (press.Key is Key.Enter or Key.Space)
        {
            held = null;
            piece.LetGo();
        }
        else if (press.Key == Key.Escape || pause)
        {
            held = null;
            // With no match the let-go sends it to the tray, as a drop that fits nowhere does.
            piece.ResetMatchColor();
            piece.matches.Clear();
            piece.LetGo();
            // A pad's Start pauses at once; the piece is on its way home under the pause window.
            if (pause)
                Pause(controller);
        }
        else
            return false;
        return true;
    }

    /// <summary>The next (+1) or previous (−1) choosable piece: the tray from left to right, then the board.</summary>
    private void Choose(int direction)
    {
        var order = ChoosablePieces();
        if (order.Count == 0)
            return;
        var at = focused is null ? -1 : order.IndexOf(focused);
        focused = at < 0
            ? order[direction > 0 ? 0 : order.Count - 1]
            : order[(at + direction + order.Count) % order.Count];
    }

    public List<Piece> ChoosablePieces()
    {
        var board = controller.tileRegion;
        var tray = board.pieces.Where(p => p.status == Piece.Status.OnBottom)
            .OrderBy(p => p.bottomPosition.X).ThenByDescending(p => p.bottomPosition.Y);
        var placed = board.pieces.Where(p => p.status == Piece.Status.OnBoard && p.boardPositions.Count > 0)
            .OrderBy(p => p.boardPositions[0].X).ThenByDescending(p => p.boardPositions[0].Y);
        return tray.Concat(placed).ToList();
    }

    private static bool IsChoosable(Piece piece) => piece.status is Piece.Status.OnBottom or Piece.Status.OnBoard;

    /// <summary>Picks the piece up by its reference cell over its board place, or over the middle of the board.</summary>
    private void PickUp(Piece piece)
    {
        var start = piece.status == Piece.Status.OnBoard ? piece.boardPositions[0] : StartCell(controller.tileRegion);
        if (!piece.PickUp(piece.tileCenter.Transform.Position, lift: false))
            return;
        held = piece;
        MoveHeldTo(piece, start);
    }

    /// <summary>
    /// The free slot nearest the board's middle (the first listed of equals), or the first slot of a full board. Not
    /// where the piece fits: finding that is the puzzle, and showing it is the hint's work.
    /// </summary>
    private Vector2 StartCell(TileRegion board)
    {
        var (min, max) = BoardBounds();
        var middle = (min + max) / 2;
        var free = board.slots.Values.Where(s => !s.hasCover).Select(s => s.position).ToList();
        return free.Count > 0 ? free.OrderBy(p => Vector2.DistanceSquared(p, middle)).First() : board.slots.Keys.First();
    }

    private void MoveHeldTo(Piece piece, Vector2 cell)
    {
        heldCell = cell;
        piece.HoldAt(controller.tileRegion.utils.backgroundTilesTransform.TransformPoint(TileRegion.GetLocalPosition(cell)));
    }

    /// <summary>The columns and rows the board's cells span: a held piece's reference cell stays over them.</summary>
    private (Vector2 Min, Vector2 Max) BoardBounds()
    {
        var cells = controller.tileRegion.slots.Keys;
        return (new Vector2(cells.Min(c => c.X), cells.Min(c => c.Y)), new Vector2(cells.Max(c => c.X), cells.Max(c => c.Y)));
    }

    /// <summary>M: sound and music off together, or both back on.</summary>
    private void ToggleSound()
    {
        var on = ServicesSession.Current.Sound?.IsEnabled() != true || ServicesSession.Current.Music?.IsEnabled() != true;
        ServicesSession.Current.Sound?.SetEnabled(on);
        ServicesSession.Current.Music?.SetEnabled(on, true);
    }
}
