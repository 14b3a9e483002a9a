using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Zorvik.Engine;
using Num = System.Numerics;

namespace Zorvik.Desktop;

/// <summary>
/// Mouse, touch and keyboard as engine input: the left button, or a finger where the platform reports a touch screen,
/// is the pointer (window y-down becomes engine y-up), the mapped keys are reported held or released, and Escape is
/// the engine's back key. F11 and Alt+Enter are the host's own fullscreen toggle.
/// The mouse and keys come from the window's events (<see cref="SdlInputEvents"/>), taken a frame at a time by
/// <see cref="MouseAndKeys"/>, so that no press is lost between two frames.
/// Every connected game controller (SDL's controller database names its buttons; one plugged in or out while the game
/// runs is seen at the next frame) is reported in its slot; the game binds its buttons to keys, the engine chooses the one
/// that plays.
/// </summary>
internal sealed class MonoGameInput(IntPtr window) : IDisposable
{
    // SDL key codes: a printable key's is its character, any other's is its scan code with bit 30 set.
    private const int SdlScanCodeBit = 1 << 30;
    private const int LeftShift = SdlScanCodeBit | 225;
    private const int RightShift = SdlScanCodeBit | 229;
    private const int LeftControl = SdlScanCodeBit | 224;
    private const int RightControl = SdlScanCodeBit | 228;
    private const int LeftAlt = SdlScanCodeBit | 226;
    private const int RightAlt = SdlScanCodeBit | 230;
    private const int Escape = 27;
    private const int Return = '\r';
    private const int KeypadEnter = SdlScanCodeBit | 88;
    private const int F11 = SdlScanCodeBit | 68;

    private static readonly (int From, Key To)[] KeyMap =
    [
        (Escape, Key.Escape),
        (Return, Key.Enter),
        (KeypadEnter, Key.Enter),
        (' ', Key.Space),
        (SdlScanCodeBit | 58, Key.F1),
        (F11, Key.F11),
        (SdlScanCodeBit | 80, Key.Left),
        (SdlScanCodeBit | 79, Key.Right),
        (SdlScanCodeBit | 82, Key.Up),
        (SdlScanCodeBit | 81, Key.Down),
        ('\b', Key.Backspace),
        ('\t', Key.Tab),
        .. Enumerable.Range(0, 26).Select(static i => ('a' + i, Key.A + i)),
        (LeftShift, Key.Shift),
        (RightShift, Key.Shift),
        (LeftControl, Key.Control),
        (RightControl, Key.Control),
    ];

    private static readonly Key[] EngineKeys = KeyMap.Select(k => k.To).Distinct().ToArray();

    private readonly SdlInputEvents events = new(window);
    private readonly MouseAndKeys mouseAndKeys = new(SdlInputEvents.MouseNow(window));

    /// <summary>The controller's buttons as the engine names them; the engine's table says what each does.</summary>
    private static readonly (Buttons From, PadButton To)[] PadMap =
    [
        (Buttons.A, PadButton.A),
        (Buttons.B, PadButton.B),
        (Buttons.X, PadButton.X),
        (Buttons.Y, PadButton.Y),
        (Buttons.LeftShoulder, PadButton.LeftShoulder),
        (Buttons.RightShoulder, PadButton.RightShoulder),
        (Buttons.Start, PadButton.Start),
        (Buttons.Back, PadButton.Back),
        (Buttons.DPadUp, PadButton.DPadUp),
        (Buttons.DPadDown, PadButton.DPadDown),
        (Buttons.DPadLeft, PadButton.DPadLeft),
        (Buttons.DPadRight, PadButton.DPadRight),
    ];

    private bool fingerDown;
    private Num.Vector2 fingerAt;

    /// <summary>Writes this frame's mouse and keys into <paramref name="input"/>; true when fullscreen should toggle.</summary>
    public bool Apply(InputState input, int windowWidth, int windowHeight, bool focused)
    {
        var touchScreen = focused && TouchPanel.GetCapabilities().IsConnected;
        if (focused)
            mouseAndKeys.TakeFrame(events.Queue, touchScreen);
        else
            mouseAndKeys.LetGo(events.Queue);

        if (!ApplyTouch(input, windowHeight, touchScreen))
        {
            var (x, y) = (mouseAndKeys.X, mouseAndKeys.Y);
            var inside = mouseAndKeys.Over && x >= 0 && y >= 0 && x < windowWidth && y < windowHeight;
            var pressed = mouseAndKeys.ButtonDown;
            // A drag that leaves the window keeps going: the pointer stays present while the button is held.
            input.PointerKind = PointerKind.Mouse;
            input.SetPointer(ToEngine(x, y, windowHeight), pressed, focused && (inside || pressed));
        }

        var alt = mouseAndKeys.IsHeld(LeftAlt) || mouseAndKeys.IsHeld(RightAlt);
        foreach (var key in EngineKeys)
            input.SetKey(key, Held(key) && !(alt && key == Key.Enter));
        ApplyPads(input, focused);
        return mouseAndKeys.WentDown(F11) || (alt && (mouseAndKeys.WentDown(Return) || mouseAndKeys.WentDown(KeypadEnter)));
    }

    /// <summary>Window events wait for the next frame (a frame takes a press and leaves its release for the next).</summary>
    public bool HasWaitingEvents => events.Queue.HasWaiting;

    public void Dispose() => events.Dispose();

    private bool Held(Key key)
    {
        foreach (var (from, to) in KeyMap)
            if (to == key && mouseAndKeys.IsHeld(from))
                return true;
        return false;
    }

    /// <summary>Each controller slot as it is now; a window in the background hears no buttons, as it hears no keys.</summary>
    private static void ApplyPads(InputState input, bool focused)
    {
        var slots = Math.Min(GamePad.MaximumGamePadCount, InputState.PadSlots);
        for (var slot = 0; slot < slots; slot++)
        {
            var state = GamePad.GetState(slot);
            if (!state.IsConnected)
            {
                input.SetPad(slot, PadReading.Disconnected);
                continue;
            }
            var held = PadButton.None;
            if (focused)
            {
                foreach (var (from, to) in PadMap)
                    if (state.IsButtonDown(from))
                        held |= to;
            }
            var stick = focused ? state.ThumbSticks.Left : default;
            input.SetPad(slot, new PadReading(true, held, new Num.Vector2(stick.X, stick.Y)));
        }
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
