namespace Zorvik.Engine;

/// <summary>One key that went down in this frame, with the modifiers held as it did.</summary>
public readonly record struct KeyPress(Key Key, bool Shift = false, bool Control = false)
{
    /// <summary><paramref name="key"/> without Control (Shift does not matter).</summary>
    public bool Is(Key key) => Key == key && !Control;

    /// <summary><paramref name="key"/> with Control held.</summary>
    public bool IsControl(Key key) => Key == key && Control;
}
