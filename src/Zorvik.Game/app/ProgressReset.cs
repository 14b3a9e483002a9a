using Zorvik.Engine;

/// <summary>
/// Starting the game over: everything the store holds goes (opened and solved levels, saved boards, moves, gifts,
/// the hint and coin balances, cash points) except the player's settings, which are written back as they were.
/// </summary>
public static class ProgressReset
{
    /// <summary>Raised once progress has been reset and saved.</summary>
    public static Action? onReset;

    static ProgressReset() => GameRuntime.RegisterStaticReset(() => onReset = null);

    public const string Title = "Reset progress?";
    /// <summary>Broken into lines by hand: the dialog's texts do not wrap.</summary>
    public const string Message =
        "You will lose every level you have opened\nor solved, your saved boards, your hints\nand your cash. Your settings stay.";

    public static void Run()
    {
        var kept = PlayerSettings.Keys
            .Where(CPlayerPrefs.HasKey)
            .Select(key => (Key: key, Value: CPlayerPrefs.GetInt(key)))
            .ToList();
        CPlayerPrefs.DeleteAll();
        foreach (var (key, value) in kept)
            CPlayerPrefs.SetInt(key, value);
        CPlayerPrefs.Save();
        onReset?.Invoke();
    }
}
