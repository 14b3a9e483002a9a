using System.Numerics;

namespace Zorvik.Engine;

public enum Key
{
    Escape,
    Enter,
    Space,
    F1,
    F11,
    Left,
    Right,
    Up,
    Down,
    Backspace,
    Tab,

    /// <summary>Either shift key; a modifier, read held with <see cref="Input.GetKey"/>.</summary>
    Shift,

    /// <summary>Either control key; a modifier, read held with <see cref="Input.GetKey"/>.</summary>
    Control,

    // The letter keys, by the letter printed on them; what any of them does is the game's to bind.
    A,
    B,
    C,
    D,
    E,
    F,
    G,
    H,
    I,
    J,
    K,
    L,
    M,
    N,
    O,
    P,
    Q,
    R,
    S,
    T,
    U,
    V,
    W,
    X,
    Y,
    Z,

    /// <summary>The pause key; the desktop reports none from the keyboard, a game binds a pad button to it.</summary>
    Pause,
}

/// <summary>What the pointer is: a mouse pointer hides nothing, a finger hides what lies under it.</summary>
public enum PointerKind
{
    Mouse,
    Touch,
}

/// <summary>Keys and the pointer as the host last reported them; "down" means pressed in this frame.</summary>
public static class Input
{
    private static InputState S => GameRuntime.Current.Input;

    /// <summary>
    /// Whether <paramref name="key"/> went down in this frame, whoever took it. A game acts on presses through its
    /// key layers (<see cref="KeyLayer"/>), which give each press to one taker; this is for tools and tests.
    /// </summary>
    public static bool GetKeyDown(Key key) => S.KeyDownThisFrame(key);

    public static bool GetKey(Key key) => S.IsHeld(key);

    /// <summary>The pointer in screen pixels (origin lower left).</summary>
    public static Vector2 PointerPosition => S.PointerPosition;

    public static bool PointerHeld => S.PointerDown;

    public static PointerKind PointerKind => S.PointerKind;

    /// <summary>The keyboard, the pointer or a game pad, whichever pressed last.</summary>
    public static InputDevice LastDevice => S.LastDevice;

    /// <summary>The characters typed since the last frame, as the keyboard layout made them (no control characters).</summary>
    public static string TypedText => S.TypedThisFrame;
}

/// <summary>
/// The host writes here between frames (pointer position and button, keys, game pads); the frame's input phase reads
/// it. Key presses between two frames count for the next frame only, in the order they came. A game pad reads as the
/// keys its buttons are bound to (<see cref="PadTable"/>, which the game gives); of several pads one plays: the one
/// that pressed while the playing one rested.
/// </summary>
public sealed class InputState
{
    /// <summary>How many pads the host may report, in slots 0 and up.</summary>
    public const int PadSlots = 16;

    private readonly HashSet<Key> held = new();
    private readonly List<Key> pressedSinceLastFrame = new();
    private readonly List<Key> pressedThisFrame = new();
    private readonly HashSet<Key> padHeld = new();
    private readonly PadReading[] pads = new PadReading[PadSlots];
    private readonly PadButton[] padsBefore = new PadButton[PadSlots];
    private PadBindings.Binding[] padTable = [];
    private double[] repeatAt = [];
    private readonly System.Text.StringBuilder typedSinceLastFrame = new();

    public Vector2 PointerPosition { get; private set; }

    public bool PointerDown { get; private set; }

    /// <summary>Whether the pointer is over the window at all (a mouse can leave it).</summary>
    public bool PointerPresent { get; private set; }

    /// <summary>What the host reports the pointer to be; a press keeps the kind it began with.</summary>
    public PointerKind PointerKind { get; set; }

    public InputDevice LastDevice { get; private set; }

    /// <summary>What each pad button stands for: none until the game binds them.</summary>
    public PadBindings.Binding[] PadTable
    {
        get => padTable;
        set
        {
            padTable = value;
            repeatAt = new double[value.Length];
        }
    }

    /// <summary>The slot of the pad that plays, or −1 while none has pressed (or it was unplugged).</summary>
    public int PlayingPad { get; private set; } = -1;

    public void SetPointer(Vector2 screenPosition, bool pressed, bool present = true)
    {
        if (pressed && !PointerDown)
            LastDevice = InputDevice.Pointer;
        PointerPosition = screenPosition;
        PointerDown = pressed;
        PointerPresent = present;
    }

    public void SetKey(Key key, bool down)
    {
        if (down && held.Add(key))
        {
            AddOnce(pressedSinceLastFrame, key);
            LastDevice = InputDevice.Keyboard;
        }
        else if (!down)
            held.Remove(key);
    }

    /// <summary>Characters typed; they count for the next frame, as key presses do. Control characters are left out.</summary>
    public void Type(string text)
    {
        foreach (var c in text)
            if (!char.IsControl(c))
                typedSinceLastFrame.Append(c);
    }

    internal string TypedThisFrame { get; private set; } = "";

    /// <summary>Nothing is held and no key went down in this frame: a still screen may stay still.</summary>
    public bool IsAtRest => !PointerDown && held.Count == 0 && pressedThisFrame.Count == 0 && pressedSinceLastFrame.Count == 0;

    internal bool KeyDownThisFrame(Key key) => pressedThisFrame.Contains(key);

    /// <summary>The keys that went down in this frame, first pressed first.</summary>
    internal IReadOnlyList<Key> PressesThisFrame => pressedThisFrame;

    private static void AddOnce(List<Key> keys, Key key)
    {
        if (!keys.Contains(key))
            keys.Add(key);
    }

    /// <summary>The pad in <paramref name="slot"/> as it is now; an unplugged one is <see cref="PadReading.Disconnected"/>.</summary>
    public void SetPad(int slot, PadReading reading)
    {
        if ((uint)slot < PadSlots)
            pads[slot] = reading;
    }

    internal bool IsHeld(Key key) => held.Contains(key) || padHeld.Contains(key);

    /// <summary>Called at the start of a frame's input phase, at <paramref name="now"/> unscaled seconds.</summary>
    internal void BeginFrame(double now)
    {
        pressedThisFrame.Clear();
        pressedThisFrame.AddRange(pressedSinceLastFrame);
        pressedSinceLastFrame.Clear();
        TypedThisFrame = typedSinceLastFrame.ToString();
        typedSinceLastFrame.Clear();
        ReadPads(now);
    }

    private void ReadPads(double now)
    {
        padHeld.Clear();
        var playing = PlayingPad >= 0 && pads[PlayingPad].Connected ? PlayingPad : -1;
        var playingHeld = playing >= 0 ? pads[playing].WithStick() : PadButton.None;
        // A pad that presses while the playing one rests takes over: no slot is kept for a first player.
        for (var slot = 0; slot < PadSlots && playingHeld == PadButton.None; slot++)
        {
            var heldNow = pads[slot].Connected ? pads[slot].WithStick() : PadButton.None;
            if (slot != playing && (heldNow & ~padsBefore[slot]) != PadButton.None)
            {
                playing = slot;
                playingHeld = heldNow;
            }
        }
        PlayingPad = playing;
        if (playing >= 0)
            ApplyBindings(playingHeld, playingHeld & ~padsBefore[playing], now);
        for (var slot = 0; slot < PadSlots; slot++)
            padsBefore[slot] = pads[slot].Connected ? pads[slot].WithStick() : PadButton.None;
    }

    /// <summary>The playing pad's buttons as their keys: held while held, pressed on the press and on each repeat.</summary>
    private void ApplyBindings(PadButton heldNow, PadButton pressed, double now)
    {
        if (pressed != PadButton.None)
            LastDevice = InputDevice.GamePad;
        var table = padTable;
        for (var i = 0; i < table.Length; i++)
        {
            var binding = table[i];
            if ((heldNow & binding.Button) == PadButton.None)
                continue;
            padHeld.Add(binding.Key);
            if (binding.Modifier is { } modifier)
                padHeld.Add(modifier);
            if ((pressed & binding.Button) != PadButton.None)
            {
                AddOnce(pressedThisFrame, binding.Key);
                repeatAt[i] = now + PadBindings.RepeatDelay;
            }
            // A little slack: frame times summed in doubles land a hair short of the repeat instant.
            else if (binding.Repeats && now >= repeatAt[i] - 1e-6)
            {
                AddOnce(pressedThisFrame, binding.Key);
                repeatAt[i] = now + PadBindings.RepeatInterval;
            }
        }
    }
}
