using Microsoft.Xna.Framework.Input;
using Zorvik.Engine;
using Num = System.Numerics;

namespace Zorvik.Desktop;

/// <summary>
/// Mouse and keyboard as engine input: the left button is the pointer (window y-down becomes engine y-up), the
/// mapped keys are reported held or released, and Escape is the engine's back key. F11 and Alt+Enter are the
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
    ];

    private KeyboardState previous;

    /// <summary>Writes this moment's mouse and keys into <paramref name="input"/>; true when fullscreen should toggle.</summary>
    public bool Apply(InputState input, int windowWidth, int windowHeight, bool focused)
    {
        var mouse = Mouse.GetState();
        var pressed = focused && mouse.LeftButton == ButtonState.Pressed;
        var inside = mouse.X >= 0 && mouse.Y >= 0 && mouse.X < windowWidth && mouse.Y < windowHeight;
        // A drag that leaves the window keeps going: the pointer stays present while the button is held.
        input.SetPointer(ToEngine(mouse.X, mouse.Y, windowHeight), pressed, focused && (inside || pressed));

        var keys = focused ? Keyboard.GetState() : default;
        var alt = keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt);
        foreach (var (from, to) in KeyMap)
            input.SetKey(to, keys.IsKeyDown(from) && !(alt && from == Keys.Enter));

        var toggle = Pressed(keys, Keys.F11) || (alt && Pressed(keys, Keys.Enter));
        previous = keys;
        return toggle;
    }

    /// <summary>A window pixel (origin upper left, y down) as an engine screen point (origin lower left, y up).</summary>
    public static Num.Vector2 ToEngine(float x, float y, int windowHeight) => new(x, windowHeight - y);

    private bool Pressed(KeyboardState now, Keys key) => now.IsKeyDown(key) && !previous.IsKeyDown(key);
}
