using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Zorvik.Engine;
using Num = System.Numerics;

namespace Zorvik.Desktop;

/// <summary>
/// Mouse, touch and keyboard as engine input: the left button, or a finger where the platform reports a touch screen,
/// is the pointer (window y-down becomes engine y-up), the mapped keys are reported held or released, and Escape is
/// the engine's back key. F11 and Alt+Enter are the
/// host's own fullscreen toggle.
/// </summary>
internal sealed class MonoGameInput
{
    private static readonly (Keys From, Key To)[] KeyMap =
    [
        (Keys.Escape, Key.Escape),
        (Keys.Enter, Key.Enter),
        (Keys.Space, Key.Space),
        (Keys.F11, Key.F11),
        (Keys.Left, Key.Left),
        (Keys.Right, Key.Right),
        (Keys.Up, Key.Up),
        (Keys.Down, Key.Down),
        (Keys.Back, Key.Backspace),
        (Keys.Tab, Key.Tab),
        (Keys.H, Key.H),
        (Keys.M, Key.M),
        (Keys.R, Key.R),
        (Keys.V, Key.V),
        (Keys.Z, Key.Z),
    ];

    private KeyboardState previous;
    private bool fingerDown;
    private Num.Vector2 fingerAt;

    /// <summary>Writes this moment's mouse and keys into <paramref name="input"/>; true when fullscreen should toggle.</summary>
    public bool Apply(InputState input, int windowWidth, int windowHeight, bool focused)
    {
        if (!ApplyTouch(input, windowHeight, focused))
        {
            var mouse = Mouse.GetState();
            var pressed = focused && mouse.LeftButton == ButtonState.Pressed;
            var inside = mouse.X >= 0 && mouse.Y >= 0 && mouse.X < windowWidth && mouse.Y < windowHeight;
            // A drag that leaves the window keeps going: the pointer stays present while the button is held.
            input.PointerKind = PointerKind.Mouse;
            input.SetPointer(ToEngine(mouse.X, mouse.Y, windowHeight), pressed, focused && (inside || pressed));
        }

        var keys = focused ? Keyboard.GetState() : default;
        var alt = keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt);
        foreach (var (from, to) in KeyMap)
            input.SetKey(to, keys.IsKeyDown(from) && !(alt && from == Keys.Enter));
        input.SetKey(Key.Shift, keys.IsKeyDown(Keys.LeftShift) || keys.IsKeyDown(Keys.RightShift));
        input.SetKey(Key.Control, keys.IsKeyDown(Keys.LeftControl) || keys.IsKeyDown(Keys.RightControl));

        var toggle = Pressed(keys, Keys.F11) || (alt && Pressed(keys, Keys.Enter));
        previous = keys;
        return toggle;
    }

    /// <summary>
    /// The first finger on a touch screen, where the platform reports one, is the pointer while it is down; a
    /// finger hides what it presses, so a dragged piece floats above it. False when no finger is down.
    /// </summary>
    private bool ApplyTouch(InputState input, int windowHeight, bool focused)
    {
        if (!focused || !TouchPanel.GetCapabilities().IsConnected)
            return fingerDown = false;
        var touches = TouchPanel.GetState();
        var held = touches.Count > 0 && touches[0].State is TouchLocationState.Pressed or TouchLocationState.Moved;
        if (!held && !fingerDown)
            return false;
        // The finger's last place stays the pointer for the frame it lifts, so the release lands where it was.
        if (touches.Count > 0)
            fingerAt = ToEngine(touches[0].Position.X, touches[0].Position.Y, windowHeight);
        input.PointerKind = PointerKind.Touch;
        input.SetPointer(fingerAt, held);
        fingerDown = held;
        return true;
    }

    /// <summary>A window pixel (origin upper left, y down) as an engine screen point (origin lower left, y up).</summary>
    public static Num.Vector2 ToEngine(float x, float y, int windowHeight) => new(x, windowHeight - y);

    private bool Pressed(KeyboardState now, Keys key) => now.IsKeyDown(key) && !previous.IsKeyDown(key);
}
