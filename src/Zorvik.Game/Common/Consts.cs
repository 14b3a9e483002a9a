namespace Zorvik.Game.Common;

/// <summary>Constants of the app shell: names and the scene names.</summary>
public static class Consts
{
    // Nothing calls this yet; the design names it, so it stays.
    public const string CompanyName = "qzt";
    public const string GameName = "Zorvik";

    /// <summary>Hints granted for one watched rewarded video.</summary>
    public const int RewardHintCount = 5;

    public const string HomeScene = "Home";
    public const string SelectWorldScene = "SelectWorld";
    public const string SelectLevelScene = "SelectLevel";
    public const string MainScene = "Main";
    public const string DailyScene = "Daily";
    public const string EndlessScene = "Endless";
    public const string StatisticsScene = "Statistics";

    /// <summary>The maker's page in the app store, a deployment setting.</summary>
    public static string MoreAppUrl => HostSettings.Current.moreAppUrl;
}
