using Zorvik.Engine;

namespace Zorvik.Game.Shell;

/// <summary>
/// What the player is told to press, for the keyboard and for a game pad, in one table: a prompt shows the pad's
/// buttons when the pad was used last, the keys otherwise. A page listing the controls reads its rows from here; the
/// level's own keys are named from <see cref="KeyBindings"/>, so a prompt says what the binding is.
/// </summary>
public static class ControlPrompts
{
    public readonly record struct Prompt(string Action, string Keys, string Pad);

    public static readonly Prompt ChoosePiece = new(Tr.T("Choose a piece"), "Tab / Shift+Tab", "RB / LB");
    public static readonly Prompt PickUp = new(Tr.T("Pick up, drop"), "Enter", "A");
    public static readonly Prompt MoveHeld = new(Tr.T("Move the held piece"), Tr.T("Arrow keys"), Tr.T("Left stick / D-pad"));
    public static readonly Prompt SendBack = new(Tr.T("Send the held piece back"), Tr.T("Escape"), "B");
    public static readonly Prompt Hint = Bound(Tr.T("Hint"), LevelAction.Hint);
    public static readonly Prompt Undo = Bound(Tr.T("Undo"), LevelAction.Undo);
    public static readonly Prompt Pause = new(Tr.T("Pause"), Tr.T("Escape"), KeyBindings.Default.RowOf(LevelAction.Pause).Pad.ToString());
    public static readonly Prompt MoveFocus = new(Tr.T("Move between buttons"), Tr.T("Arrow keys, Tab"), Tr.T("Left stick / D-pad, LB / RB"));
    public static readonly Prompt Press = new(Tr.T("Press a button"), Tr.T("Enter or Space"), "A");
    public static readonly Prompt Back = new(Tr.T("Back, close"), Tr.T("Escape"), "B");

    /// <summary>Every prompt, in the order a list of the controls shows them.</summary>
    public static readonly Prompt[] Table = [ChoosePiece, PickUp, MoveHeld, SendBack, Hint, Undo, Pause, MoveFocus, Press, Back];

    /// <summary>The first level's line for the pad: the pointer's and the keys' line is the drag.</summary>
    public static readonly string PadGuideLine = Tr.T("RB chooses, A lifts and drops");

    public static bool PadUsedLast => Input.LastDevice == InputDevice.GamePad;

    /// <summary>The prompt of a bound action: its key and its pad button as the default table has them.</summary>
    private static Prompt Bound(string action, LevelAction bound)
    {
        var row = KeyBindings.Default.RowOf(bound);
        return new(action, row.KeyName, row.Pad.ToString());
    }

    /// <summary>The buttons of <paramref name="prompt"/> for the input used last.</summary>
    public static string Buttons(Prompt prompt) => PadUsedLast ? prompt.Pad : prompt.Keys;
}
