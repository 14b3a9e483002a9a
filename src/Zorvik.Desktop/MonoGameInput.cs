using Microsoft.Xna.Framework.Input.Touch;
using Zorvik.Engine;
using Num = System.Numerics;

namespace Zorvik.Desktop;

/// <summary>
/// Mouse, touch and keyboard as engine input: the left button, or a finger where the platform reports a touch screen,
/// is the pointer (window y-down becomes engine y-up), the mapped keys are reported held or released, and Escape is
/// the engine's back key. F11 and Alt+Enter are the host's own fullscreen toggle.
/// The mouse and keys come from the window's events, not from a reading once a frame, and the engine reads the
/// pointer and the keys once a frame: so a frame takes the events in order up to and including the first press or
/// release of the button (the engine sees it where it happened), and stops before a key's second change in it. A
/// click or a key tap within one frame is a press in one frame and its release in the next.
/// </summary>
internal sealed class MonoGameInput : IDisposable
{
    // SDL key codes: a printable key's is its character, any other's is its scan code with bit 30 set.
    private const int SdlScanCodeBit = 1 << 30;
    private const int LeftShift = SdlScanCodeBit | 225;
    private const int RightShift = SdlScanCodeBit | 229;
    private const int LeftControl = SdlScanCodeBit | 224;
    private const int RightControl = SdlScanCodeBit | 228;
    private const int LeftAlt = SdlScanCodeBit | 226;
    private const int RightAlt = SdlScanCodeBit | 230;
    private const int Return = '\r';
    private const int KeypadEnter = SdlScanCodeBit | 88;
    private const int F11 = SdlScanCodeBit | 68;

    private static readonly (int From, Key To)[] KeyMap =
    [
        (27, Key.Escape),
        (Return, Key.Enter),
        (KeypadEnter, Key.Enter),
        (' ', Key.Space),
        (F11, Key.F11),
        (SdlScanCodeBit | 80, Key.Left),
        (SdlScanCodeBit | 79, Key.Right),
        (SdlScanCodeBit | 82, Key.Up),
        (SdlScanCodeBit | 81, Key.Down),
        ('\b', Key.Backspace),
        ('\t', Key.Tab),
        ('h', Key.H),
        ('m', Key.M),
        ('r', Key.R),
        ('z', Key.Z),
        (LeftShift, Key.Shift),
        (RightShift, Key.Shift),
        (LeftControl, Key.Control),
        (RightControl, Key.Control),
    ];

    private static readonly Key[] EngineKeys = KeyMap.Select(k => k.To).Distinct().ToArray();

    private readonly HashSet<int> held = new();
    private readonly HashSet<int> keysChangedThisFrame = new();
    private SdlInputEvents? events;
    private int mouseX;
    private int mouseY;
    private bool buttonDown;
    private bool mouseOver;
    private bool fingerDown;
    private Num.Vector2 fingerAt;

    /// <summary>Starts reading the events of the SDL window <paramref name="window"/>.</summary>
    public void Listen(IntPtr window)
    {
        events = new SdlInputEvents(window);
        (mouseOver, mouseX, mouseY) = events.MouseAtStart;
    }

    /// <summary>Writes this frame's mouse and keys into <paramref name="input"/>; true when fullscreen should toggle.</summary>
    public bool Apply(InputState input, int windowWidth, int windowHeight, bool focused)
    {
        var touchScreen = focused && TouchPanel.GetCapabilities().IsConnected;
        var toggle = false;
        if (focused)
            toggle = TakeFrameEvents(touchScreen);
        else
            LetGo();

        if (!ApplyTouch(input, windowHeight, touchScreen))
        {
            var inside = mouseOver && mouseX >= 0 && mouseY >= 0 && mouseX < windowWidth && mouseY < windowHeight;
            // A drag that leaves the window keeps going: the pointer stays present while the button is held.
            input.PointerKind = PointerKind.Mouse;
            input.SetPointer(ToEngine(mouseX, mouseY, windowHeight), buttonDown, focused && (inside || buttonDown));
        }

        var alt = held.Contains(LeftAlt) || held.Contains(RightAlt);
        foreach (var key in EngineKeys)
            input.SetKey(key, Held(key) && !(alt && key == Key.Enter));
        return toggle;
    }

    public void Dispose() => events?.Dispose();

    /// <summary>
    /// Takes the queued events up to and including the first press or release of the button, and up to a key's second
    /// change; true when one of them asked for fullscreen.
    /// </summary>
    private bool TakeFrameEvents(bool touchScreen)
    {
        keysChangedThisFrame.Clear();
        var toggle = false;
        while (events is not null && events.TryPeek(out var e))
        {
            // The touch screen's own reading has the finger; the mouse SDL makes of it would press a second time.
            if (e.Touch && touchScreen)
            {
                events.Take();
                continue;
            }
            if (e.Kind == WindowInputKind.Key && !keysChangedThisFrame.Add(e.Code))
                break;
            events.Take();
            switch (e.Kind)
            {
                case WindowInputKind.Motion:
                    (mouseX, mouseY) = (e.X, e.Y);
                    break;
                case WindowInputKind.Button when e.Down != buttonDown:
                    (mouseX, mouseY, buttonDown) = (e.X, e.Y, e.Down);
                    return toggle;
                case WindowInputKind.Button:
                    (mouseX, mouseY) = (e.X, e.Y);
                    break;
                case WindowInputKind.Hover:
                    mouseOver = e.Down;
                    break;
                case WindowInputKind.Key when e.Down:
                    var alt = held.Contains(LeftAlt) || held.Contains(RightAlt);
                    toggle |= e.Code == F11 || (alt && e.Code is Return or KeypadEnter);
                    held.Add(e.Code);
                    break;
                case WindowInputKind.Key:
                    held.Remove(e.Code);
                    break;
            }
        }
        return toggle;
    }

    /// <summary>A window without focus hears nothing: what was held is let go and what was queued is dropped.</summary>
    private void LetGo()
    {
        events?.Clear();
        held.Clear();
        buttonDown = false;
    }

    private bool Held(Key key)
    {
        foreach (var (from, to) in KeyMap)
            if (to == key && held.Contains(from))
                return true;
        return false;
    }

    /// <summary>
    /// The first finger on a touch screen, where the platform reports one, is the pointer while it is down; a
    /// finger hides what it presses, so a dragged piece floats above it. False when no finger is down.
    /// </summary>
    private bool ApplyTouch(InputState input, int windowHeight, bool touchScreen)
    {
        if (!touchScreen)
            return fingerDown = false;
        var touches = TouchPanel.GetState();
        var down = touches.Count > 0 && touches[0].State is TouchLocationState.Pressed or TouchLocationState.Moved;
        if (!down && !fingerDown)
            return false;
        // The finger's last place stays the pointer for the frame it lifts, so the release lands where it was.
        if (touches.Count > 0)
            fingerAt = ToEngine(touches[0].Position.X, touches[0].Position.Y, windowHeight);
        input.PointerKind = PointerKind.Touch;
        input.SetPointer(fingerAt, down);
        fingerDown = down;
        return true;
    }

    /// <summary>A window pixel (origin upper left, y down) as an engine screen point (origin lower left, y up).</summary>
    private static Num.Vector2 ToEngine(float x, float y, int windowHeight) => new(x, windowHeight - y);
}
