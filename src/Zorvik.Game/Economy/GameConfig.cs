using Zorvik.Rules;

namespace Zorvik.Game.Economy;

/// <summary>Build constants of the economy: the preference keys of scores and settings, and the cash and login rules.</summary>
public static partial class GameConfig
{
    // Nothing calls this yet; the design names it, so it stays.
    public static readonly string Tag_Operate = "Operate";

    // Nothing calls this yet; the design names it, so it stays.
    public static readonly string Prefs_BestScore = Keys.BestScore.Name;
    public static readonly string Prefs_TotalScore = Keys.TotalScore.Name;
    // Nothing calls these yet; the design names them, so they stay.
    public static readonly string Prefs_SetMusic = "Music";
    public static readonly string Prefs_Guide = "Guide";
    public static readonly string Prefs_FBName = "FBName";
    public static readonly string Prefs_FBID = "FBID";

    // Nothing calls this yet; the design names it, so it stays.
    public static readonly string RealtimeDataParentNode = "Product";

    /// <summary>Plain preference: the id of the next cash-out step.</summary>
    public static readonly string CashCfgKey = Keys.CashCfg.Name;

    /// <summary>Points per cash step, as the panel's hint text counts them.</summary>
    public const int CashNeedScore = 350;

    /// <summary>Completed random levels that count as one level of progress toward a cash step.</summary>
    public const int RandomLevelPerLevel = 20;

    /// <summary>Plain preference: the reference date of the daily-login check.</summary>
    public static readonly string GameBoxOpenKey = Keys.GameBox.Name;

    /// <summary>Analytics event of a start on another day, and its plain preference.</summary>
    public const string DailyLogin = "DailyLogin";

    /// <summary>Analytics event of the first start, and its plain preference.</summary>
    public const string FirstOpen = "FirstOpen";
}
