namespace Zorvik.Engine;

/// <summary>
/// What each pad button does, as the keys it stands for: the game reads a pad through the same key presses as the
/// keyboard, so every screen that plays by keys plays by pad. The d-pad (and the left stick, read as the d-pad)
/// repeats while held, with the keyboard's repeat timing.
/// </summary>
public static class PadBindings
{
    /// <summary>Seconds a direction is held before it repeats, and between repeats after that.</summary>
    public const double RepeatDelay = 0.4;
    public const double RepeatInterval = 0.1;

    public readonly record struct Binding(PadButton Button, Key Key, Key? Modifier = null, bool Repeats = false);

    public static readonly Binding[] Table =
    [
        new(PadButton.DPadUp, Key.Up, Repeats: true),
        new(PadButton.DPadDown, Key.Down, Repeats: true),
        new(PadButton.DPadLeft, Key.Left, Repeats: true),
        new(PadButton.DPadRight, Key.Right, Repeats: true),
        // A picks up, drops and presses; B sends a held piece back, closes, goes back.
        new(PadButton.A, Key.Enter),
        new(PadButton.B, Key.Escape),
        new(PadButton.X, Key.H),
        new(PadButton.Y, Key.Z, Key.Control),
        // The shoulders go through the pieces (and the buttons) back and forth.
        new(PadButton.LeftShoulder, Key.Tab, Key.Shift),
        new(PadButton.RightShoulder, Key.Tab),
        new(PadButton.Start, Key.Pause),
    ];
}
