using System.Numerics;
using Zorvik.Engine;
using Zorvik.Game.Economy;
using Zorvik.Game.Play;
using Zorvik.Game.Services;

namespace Zorvik.Game.Shell;

/// <summary>
/// The keyboard in menus and dialogs: the arrow keys move a visible focus ring to the nearest button in their
/// direction, Tab / Shift+Tab go through the buttons in reading order, and Enter or Space presses the focused one.
/// With a dialog open only its buttons take the focus. Left and right change a focused slider's value instead. In a
/// level with no dialog open the keyboard plays instead (<see cref="KeyboardPlay"/>) and the ring is hidden, except on
/// a finished board, where the focus serves its Replay and Next and Enter with nothing chosen presses Next.
/// </summary>
public sealed class KeyboardFocus : Behaviour
{
    /// <summary>Design pixels the ring stands out past the button on every side.</summary>
    public const float RingMargin = 10;

    /// <summary>Rows of buttons closer than this (world units) read as one row for Tab.</summary>
    private const float RowTolerance = 0.3f;

    public Button? focused;

    private RectTransform? ring;

    /// <summary>A cover was on top at the end of the last frame.</summary>
    private bool coverWasOnTop;

    /// <summary>
    /// A window over the scene outside the dialog stack is on top: an advert card, or the cash panel with no dialog
    /// opened over it. The keys are its alone, as the presses are.
    /// </summary>
    public static bool CoverShown() => AdSystem.CardOnScreen() is not null || CashPanel.Instance?.IsOnTop == true;

    protected override void Update()
    {
        // The mouse or a finger has taken over: the ring would only be in the way.
        if (Input.PointerHeld)
        {
            focused = null;
            return;
        }
        var direction = Input.GetKeyDown(Key.Up) ? new Vector2(0, 1)
            : Input.GetKeyDown(Key.Down) ? new Vector2(0, -1)
            : Input.GetKeyDown(Key.Left) ? new Vector2(-1, 0)
            : Input.GetKeyDown(Key.Right) ? new Vector2(1, 0)
            : Vector2.Zero;
        var tab = Input.GetKeyDown(Key.Tab);
        var press = Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space);
        // The buttons are looked for only when a key asks: nothing is searched on a quiet frame.
        if (!tab && !press && direction == Vector2.Zero)
            return;
        var candidates = Candidates();
        if (candidates is null)
        {
            focused = null;
            return;
        }
        if (focused is not null && !candidates.Contains(focused))
            focused = null;

        if (direction.X != 0 && focused?.GetComponent<IKeyboardAdjustable>() is { } adjustable)
            adjustable.Adjust((int)direction.X);
        else if (tab)
            focused = focused is null && !Input.GetKey(Key.Shift) ? First(candidates) : Step(candidates, Input.GetKey(Key.Shift) ? -1 : 1);
        else if (direction != Vector2.Zero)
            focused = focused is null ? First(candidates) : Nearest(candidates, focused, direction) ?? focused;
        else if (focused is { } button && button.IsInteractable())
            button.OnClick.Invoke();
        // On a finished board Enter with nothing chosen leads on, as the completion window's Next did.
        else if (focused is null && MainController.instance?.IsFinishedBoard == true && First(candidates) is { } first)
            first.OnClick.Invoke();
    }

    protected override void LateUpdate()
    {
        // Escape closes a cover that was on top before this frame as its close button does, once every other key
        // handler has let it be (one that came up, or came back on top, in this frame leaves the key to the others).
        if (coverWasOnTop && Input.GetKeyDown(Key.Escape) && CoverClose() is { } close)
            close.OnClick.Invoke();
        // A focused button that went (a gift box opened, a panel came over it or went) hands the ring to the main
        // control of what holds the keys now, so a keyboard player is never left without one.
        if (focused is { } button && !StillFocusable(button))
            focused = Candidates() is { Count: > 0 } now ? First(now) : null;
        ShowRing(focused);
        coverWasOnTop = CoverShown();
    }

    /// <summary>Alive, shown, pressable, and not left under a dialog that has opened over it.</summary>
    private static bool StillFocusable(Button button)
    {
        if (!button.IsAlive() || button.IsDestroying || !button.GameObject.ActiveInHierarchy || !button.IsInteractable())
            return false;
        if (AdSystem.CardOnScreen() is not null)
            return button == CoverClose();
        if (CashPanel.Instance is { IsOnTop: true } panel)
            return button.Transform.IsChildOf(panel.Transform);
        return OpenDialog() is not { } dialog || button.Transform.IsChildOf(dialog.Transform);
    }

    /// <summary>
    /// The dialog on screen from the frame it starts popping in until it has gone, or null. It holds the keys all that
    /// time: a key pressed while it appears or fades out never reaches the screen behind it.
    /// </summary>
    private static Dialog? OpenDialog() =>
        DialogController.instance?.current is { } d && d.IsAlive() && !d.IsDestroying && d.GameObject.ActiveInHierarchy ? d : null;

    /// <summary>The buttons the focus may rest on now, or null when the keyboard is not the menus' to use.</summary>
    private List<Button>? Candidates()
    {
        // An advert card covers everything: its close button, once it shows, is all there is to press.
        if (AdSystem.CardOnScreen() is not null)
            return CoverClose() is { } close ? [close] : [];
        var panel = CashPanel.Instance is { IsOnTop: true } p ? p : null;
        var dialog = OpenDialog();
        // A level's keys are the board's, except on a finished board, whose Replay and Next the focus serves.
        if (dialog is null && FindObjectOfType<KeyboardPlay>() is not null && MainController.instance?.IsFinishedBoard != true)
            return null;
        var camera = Camera.Main;
        return FindObjectsOfType<Button>()
            .Where(b => !b.IsDestroying && b.IsInteractable() && b.GameObject.ActiveInHierarchy && b.GetComponent<Graphic>() is not null)
            .Where(b => panel is not null ? b.Transform.IsChildOf(panel.Transform)
                : dialog is null ? !UnderDialog(b) : b.Transform.IsChildOf(dialog.Transform))
            .Where(b => camera is null || camera.PixelRect.Contains(camera.WorldToScreenPoint(b.Transform.Position)))
            .ToList();
    }

    /// <summary>The close button of the cover on top (the advert card's while it shows one), while it can be pressed.</summary>
    private static Button? CoverClose() =>
        (AdSystem.CardOnScreen() is { } card ? card.CloseButton : CashPanel.Instance is { IsOnTop: true } panel ? panel.closeButton : null)
            is { } close && close.IsAlive() && close.GameObject.ActiveInHierarchy && close.IsInteractable()
            ? close
            : null;

    private static bool UnderDialog(Button button)
    {
        for (var t = button.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Dialog>() is not null)
                return true;
        return false;
    }

    private Button? Step(List<Button> candidates, int direction)
    {
        var order = ReadingOrder(candidates);
        if (order.Count == 0)
            return null;
        var at = focused is null ? -1 : order.IndexOf(focused);
        return at < 0 ? order[direction > 0 ? 0 : order.Count - 1] : order[(at + direction + order.Count) % order.Count];
    }

    /// <summary>
    /// Where the focus starts: the main control marked first, else the first main control (<see cref="FocusStart"/>)
    /// there is, else the first button.
    /// </summary>
    private static Button? First(List<Button> candidates)
    {
        var order = ReadingOrder(candidates);
        return order.Find(static b => b.GetComponent<FocusStart>() is { first: true })
            ?? order.Find(static b => b.GetComponent<FocusStart>() is not null) ?? order.FirstOrDefault();
    }

    /// <summary>Top row first, each row from left to right.</summary>
    private static List<Button> ReadingOrder(List<Button> candidates) =>
        candidates.OrderByDescending(b => MathF.Round(b.Transform.Position.Y / RowTolerance))
            .ThenBy(b => b.Transform.Position.X).ToList();

    /// <summary>The button nearest <paramref name="from"/> in <paramref name="direction"/>; straight ahead counts more than aside.</summary>
    private static Button? Nearest(List<Button> candidates, Button from, Vector2 direction)
    {
        var origin = Flat(from.Transform.Position);
        Button? best = null;
        var bestScore = float.MaxValue;
        foreach (var b in candidates)
        {
            if (b == from)
                continue;
            var d = Flat(b.Transform.Position) - origin;
            var ahead = Vector2.Dot(d, direction);
            var aside = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            if (ahead <= 0.05f || aside > ahead * 2.5f)
                continue;
            var score = ahead + aside * 2;
            if (score < bestScore)
            {
                bestScore = score;
                best = b;
            }
        }
        return best;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>The ring, a child of the focused button so it moves and scales with it, drawn over its edge.</summary>
    private void ShowRing(Button? button)
    {
        if (button is null)
        {
            if (ring is not null && ring.IsAlive())
                ring.GameObject.SetActive(false);
            return;
        }
        if (ring is null || !ring.IsAlive() || ring.IsDestroying)
        {
            ring = new GameObject("FocusRing").AddComponent<RectTransform>();
            var image = ring.GameObject.AddComponent<Image>();
            image.RaycastTarget = false;
        }
        if (ring.Parent != button.Transform)
        {
            ring.SetParent(button.Transform, false);
            var round = button.GetComponent<Image>()?.Sprite?.Name.Contains("circle", StringComparison.Ordinal) == true;
            var picture = ring.GameObject.GetComponent<Image>()!;
            picture.Sprite = round ? ShellUi.UiSprite("focus_ring_circle.png") : ShellUi.UiSprite("focus_ring.png", 36);
            ring.Stretch();
            var margin = round ? RingMargin * 0.8f : RingMargin;
            ring.SizeDelta = new Vector2(margin * 2);
            ring.LocalScale = Vector3.One;
        }
        ring.SetAsLastSibling();
        ring.GameObject.SetActive(true);
    }
}
