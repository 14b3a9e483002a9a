using System.Numerics;

namespace Zorvik.Engine;

public enum Key
{
    Escape,
    Enter,
    Space,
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
    H,
    M,
    R,
    Z,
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

    public static bool GetKeyDown(Key key) => S.KeyDownThisFrame(key);

    public static bool GetKey(Key key) => S.IsHeld(key);

    /// <summary>Escape on the desktop, as the back button on a phone.</summary>
    public static bool BackPressed => S.KeyDownThisFrame(Key.Escape);

    /// <summary>The pointer in screen pixels (origin lower left).</summary>
    public static Vector2 PointerPosition => S.PointerPosition;

    public static bool PointerHeld => S.PointerDown;

    public static PointerKind PointerKind => S.PointerKind;
}

/// <summary>
/// The host writes here between frames (pointer position and button, keys); the frame's input phase reads it.
/// Key presses between two frames count for the next frame only.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> held = new();
    private readonly HashSet<Key> pressedSinceLastFrame = new();
    private readonly HashSet<Key> pressedThisFrame = new();

    public Vector2 PointerPosition { get; private set; }

    public bool PointerDown { get; private set; }

    /// <summary>Whether the pointer is over the window at all (a mouse can leave it).</summary>
    public bool PointerPresent { get; private set; }

    /// <summary>What the host reports the pointer to be; a press keeps the kind it began with.</summary>
    public PointerKind PointerKind { get; set; }

    public void SetPointer(Vector2 screenPosition, bool pressed, bool present = true)
    {
        PointerPosition = screenPosition;
        PointerDown = pressed;
        PointerPresent = present;
    }

    public void SetKey(Key key, bool down)
    {
        if (down && held.Add(key))
            pressedSinceLastFrame.Add(key);
        else if (!down)
            held.Remove(key);
    }

    /// <summary>Nothing is held and no key went down in this frame: a still screen may stay still.</summary>
    public bool IsAtRest => !PointerDown && held.Count == 0 && pressedThisFrame.Count == 0 && pressedSinceLastFrame.Count == 0;

    internal bool KeyDownThisFrame(Key key) => pressedThisFrame.Contains(key);

    internal bool IsHeld(Key key) => held.Contains(key);

    /// <summary>Called at the start of a frame's input phase.</summary>
    internal void BeginFrame()
    {
        pressedThisFrame.Clear();
        pressedThisFrame.UnionWith(pressedSinceLastFrame);
        pressedSinceLastFrame.Clear();
    }
}
