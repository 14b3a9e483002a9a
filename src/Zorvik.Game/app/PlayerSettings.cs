/// <summary>
/// The player's own settings beyond the sound and music switches, kept in the encrypted store beside progress. Each
/// reads its default until the player changes it; resetting progress leaves them alone.
/// </summary>
public static class PlayerSettings
{
    public const string LiftForMouseKey = "setting_lift_for_mouse";
    public const string LessMotionKey = "setting_less_motion";
    public const string SymbolsKey = "setting_symbols";

    /// <summary>A piece dragged with the mouse floats above the pointer as it does under a finger.</summary>
    public static bool LiftForMouse
    {
        get => CPlayerPrefs.GetBool(LiftForMouseKey, false);
        set => CPlayerPrefs.SetBool(LiftForMouseKey, value);
    }

    /// <summary>Fades and still glows instead of pops, swells and bursts.</summary>
    public static bool LessMotion
    {
        get => CPlayerPrefs.GetBool(LessMotionKey, false);
        set => CPlayerPrefs.SetBool(LessMotionKey, value);
    }

    /// <summary>Every cell of a piece carries its piece's glyph, so shapes read without colour.</summary>
    public static bool Symbols
    {
        get => CPlayerPrefs.GetBool(SymbolsKey, false);
        set => CPlayerPrefs.SetBool(SymbolsKey, value);
    }
}
