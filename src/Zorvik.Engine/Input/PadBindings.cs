namespace Zorvik.Engine;

/// <summary>
/// A pad button as the key it stands for: a game reads a pad through the same key presses as the keyboard, so every
/// screen that plays by keys plays by pad. The game gives the table (<see cref="InputState.PadTable"/>); a direction
/// that repeats while held does so with the keyboard's repeat timing.
/// </summary>
public static class PadBindings
{
    /// <summary>Seconds a direction is held before it repeats, and between repeats after that.</summary>
    public const double RepeatDelay = 0.4;
    public const double RepeatInterval = 0.1;

    public readonly record struct Binding(PadButton Button, Key Key, Key? Modifier = null, bool Repeats = false);
}
