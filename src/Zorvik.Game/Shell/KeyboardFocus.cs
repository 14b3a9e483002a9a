using System.Numerics;
using Zorvik.Engine;
using Zorvik.Game.Play;

namespace Zorvik.Game.Shell;

/// <summary>
/// The keyboard in menus and dialogs: the arrow keys move a visible focus ring to the nearest button in their
/// direction, Tab / Shift+Tab go through the buttons in reading order, and Enter or Space presses the focused one.
/// The focus keeps to the top key layer (a dialog, the cash panel, an advert card's close button) and sees each key
/// before the layers do. Left and right change a focused slider's value instead. In a level with no window over it
/// the keyboard plays instead (<see cref="KeyboardPlay"/>) and the ring is hidden, except on a finished board, where
/// the focus serves its Replay and Next and Enter with nothing chosen presses Next.
/// </summary>
public sealed class KeyboardFocus : Behaviour
{
    /// <summary>Design pixels the ring stands out past the button on every side.</summary>
    public const float RingMargin = 10;

    /// <summary>Rows of buttons closer than this (world units) read as one row for Tab.</summary>
    private const float RowTolerance = 0.3f;

    public Button? focused;


    private RectTransform? ring;
    private Func<KeyPress, bool>? take;

    private static KeyLayerStack Layers => GameRuntime.Current.KeyLayers;

    protected override void OnEnable() => Layers.Focus = take ??= TakeKey;

    protected override void OnDisable()
    {
        if (Layers.Focus == take)
            Layers.Focus = null;
    }

    /// <summary>Takes the keys that move the focus or press the focused button; leaves every other key.</summary>
    public bool TakeKey(KeyPress press)
    {
        // The mouse or a finger has taken over: the ring would only be in the way.
        if (Input.PointerHeld)
        {
            focused = null;
            return false;
        }
        var direction = press.Key switch
        {
            Key.Up => new Vector2(0, 1),
            Key.Down => new Vector2(0, -1),
            Key.Left => new Vector2(-1, 0),
            Key.Right => new Vector2(1, 0),
            _ => Vector2.Zero,
        };
        var tab = press.Key == Key.Tab;
        var enter = press.Key is Key.Enter or Key.Space;
        // The buttons are looked for only when a key asks: nothing is searched for any other key.
        if (!tab && !enter && direction == Vector2.Zero)
            return false;
        var candidates = Candidates();
        if (candidates is null)
        {
            focused = null;
            return false;
        }
        if (focused is not null && !candidates.Contains(focused))
            focused = null;

        if (direction.X != 0 && focused?.GetComponent<IKeyboardAdjustable>() is { } adjustable)
            adjustable.Adjust((int)direction.X);
        else if (tab)
            focused = focused is null && !press.Shift ? First(candidates) : Step(candidates, press.Shift ? -1 : 1);
        else if (direction != Vector2.Zero)
            focused = focused is null ? First(candidates) : Nearest(candidates, focused, direction) ?? focused;
        else if (focused is { } button && button.IsInteractable())
            button.OnClick.Invoke();
        // On a finished board Enter with nothing chosen leads on, as the completion window's Next did.
        else if (focused is null && FindObjectOfType<LevelKeys>()?.IsFinishedBoard == true && First(candidates) is { } first)
            first.OnClick.Invoke();
        else
            return false;
        return candidates.Count > 0;
    }

    protected override void LateUpdate()
    {
        if (Input.PointerHeld)
            focused = null;
        // A focused button that went (a gift box opened, a panel came over it or went) hands the ring to the main
        // control of what holds the keys now, so a keyboard player is never left without one.
        if (focused is { } button && !StillFocusable(button))
            focused = Candidates() is { Count: > 0 } now ? First(now) : null;
        ShowRing(focused);
    }

    /// <summary>Alive, shown, pressable, and under the top key layer.</summary>
    private static bool StillFocusable(Button button) =>
        button.IsAlive() && !button.IsDestroying && button.GameObject.ActiveInHierarchy && button.IsInteractable()
        && Layers.InFocus(button.Transform);

    /// <summary>The buttons the focus may rest on now, or null when the keyboard is not the menus' to use.</summary>
    private List<Button>? Candidates()
    {
        // A level's keys are the board's, except on a finished board, whose Replay and Next the focus serves.
        if (Layers.Top is not { Band: not KeyBand.Scene } && FindObjectOfType<LevelKeys>() is { IsFinishedBoard: false })
            return null;
        var camera = Camera.Main;
        return FindObjectsOfType<Button>()
            .Where(b => !b.IsDestroying && b.IsInteractable() && b.GameObject.ActiveInHierarchy && b.GetComponent<Graphic>() is not null)
            .Where(b => Layers.InFocus(b.Transform))
            .Where(b => camera is null || camera.PixelRect.Contains(camera.WorldToScreenPoint(b.Transform.Position)))
            .ToList();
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
