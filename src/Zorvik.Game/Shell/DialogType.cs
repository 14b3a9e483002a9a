namespace Zorvik.Game.Shell;

/// <summary>The kinds of dialog; the value indexes the controller's templates.</summary>
public enum DialogType
{
    QuitGame = 0,
    Pause = 1,
    Settings = 2,
    YesNo = 3,
    Ok = 4,
    Shop = 5,
    InviteFriends = 6,
    PromoteQuit = 7,
    Complete = 8,
    DailyGift = 9,
    LevelGift = 10,
    EnterCode = 11,

    /// <summary>The keys and the mouse, from the settings or F1.</summary>
    Controls = 12,

    /// <summary>The question before progress is reset.</summary>
    ResetProgress = 13,
}

/// <summary>What happens to the dialog on top when another one is shown.</summary>
public enum DialogShow
{
    /// <summary>While a dialog is open the new one is discarded.</summary>
    DONT_SHOW_IF_OTHERS_SHOWING = 0,

    /// <summary>The open dialog closes and the new one takes its place.</summary>
    REPLACE_CURRENT = 1,

    /// <summary>The open dialog is hidden, kept underneath, and comes back when the new one closes.</summary>
    STACK = 2,

    /// <summary>A dialog already on the stack shows again (the one below a closing dialog).</summary>
    SHOW_PREVIOUS = 3,

    /// <summary>The new dialog goes on top and the open one stays visible under it.</summary>
    OVER_CURRENT = 4,

    /// <summary>Every open dialog goes, those hidden under the top one too, and the new one is the only one left.</summary>
    REPLACE_ALL = 5,
}
