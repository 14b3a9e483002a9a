using Zorvik.Engine;

namespace Zorvik.Game.Shell;

/// <summary>What a level's own keys do.</summary>
public enum LevelAction
{
    Hint,
    Undo,
    Replay,
    Sound,
    Pause,
}

/// <summary>
/// The game's keys in one table: each of a level's actions with the key that does it and the pad button that stands
/// for that key, and the pad buttons that stand for the keys every screen moves by (the arrows, Enter, Escape, Tab).
/// The engine knows keys only; what a key does is said here. A rebinding is another table: the level, the pad and the
/// prompts read the one they are given.
/// </summary>
public sealed record KeyBindings(IReadOnlyList<KeyBindings.Row> Actions, IReadOnlyList<PadBindings.Binding> Navigation)
{
    /// <summary>One action: its key, with Control or without, and the pad button for it (or none).</summary>
    public readonly record struct Row(LevelAction Action, Key Key, bool Control = false, PadButton Pad = PadButton.None)
    {
        public bool Matches(KeyPress press) => press.Key == Key && press.Control == Control;

        /// <summary>The key as a prompt names it: "H", "Ctrl+Z".</summary>
        public string KeyName => (Control ? "Ctrl+" : "") + Key;
    }

    public static readonly KeyBindings Default = new(
        [
            new(LevelAction.Hint, Key.H, Pad: PadButton.X),
            new(LevelAction.Undo, Key.Z, Control: true, Pad: PadButton.Y),
            new(LevelAction.Replay, Key.R),
            new(LevelAction.Sound, Key.M),
            // The pad's Start pauses (and resumes); from the keyboard, Escape does.
            new(LevelAction.Pause, Key.Pause, Pad: PadButton.Start),
        ],
        [
            new(PadButton.DPadUp, Key.Up, Repeats: true),
            new(PadButton.DPadDown, Key.Down, Repeats: true),
            new(PadButton.DPadLeft, Key.Left, Repeats: true),
            new(PadButton.DPadRight, Key.Right, Repeats: true),
            // A picks up, drops and presses; B sends a held piece back, closes, goes back.
            new(PadButton.A, Key.Enter),
            new(PadButton.B, Key.Escape),
            // The shoulders go through the pieces (and the buttons) back and forth.
            new(PadButton.LeftShoulder, Key.Tab, Key.Shift),
            new(PadButton.RightShoulder, Key.Tab),
        ]);

    /// <summary>The action <paramref name="press"/> is bound to, or null.</summary>
    public LevelAction? ActionOf(KeyPress press)
    {
        foreach (var row in Actions)
            if (row.Matches(press))
                return row.Action;
        return null;
    }

    public Row RowOf(LevelAction action)
    {
        foreach (var row in Actions)
            if (row.Action == action)
                return row;
        throw new ArgumentException($"No key is bound to {action}.", nameof(action));
    }

    /// <summary>Every pad button as the key it stands for: the moving keys, then each bound action's key.</summary>
    public PadBindings.Binding[] PadTable() =>
    [
        .. Navigation,
        .. Actions.Where(static r => r.Pad != PadButton.None)
            .Select(static r => new PadBindings.Binding(r.Pad, r.Key, r.Control ? Key.Control : null)),
    ];
}
