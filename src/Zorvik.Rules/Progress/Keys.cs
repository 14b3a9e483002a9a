using System.Globalization;

namespace Zorvik.Rules;

/// <summary>
/// Every preference key of the game, each declared once with its stored name, its type, its default and its store.
/// A composed key is a fixed part followed by the decimal digits of the numbers (no leading zeros, any culture) or the
/// text it names, so the stored names never change; a new key goes here, and in the README.
/// </summary>
public static class Keys
{
    // Progress: the levels opened and done, per world and level.

    /// <summary>The highest level of the world that may be played; levels below it are passed.</summary>
    public static IntKey UnlockedLevel(int world) => new("unlocked_level_world_" + Digits(world), 1);

    /// <summary>The last completed board of a level, as its saved-state JSON; empty before.</summary>
    public static StringKey LevelData(int world, int level) => new(ForLevel("level_data_", world, level));

    /// <summary>The board of the attempt in progress on a level, with its moves, as JSON.</summary>
    public static StringKey LevelAttempt(int world, int level) => new(ForLevel("level_attempt_", world, level));

    /// <summary>How often the level was started and a piece landed on it.</summary>
    public static IntKey NumMove(int world, int level) => new(ForLevel("num_move_", world, level), 0);

    /// <summary>The fewest moves that completed the level from an empty board; missing before.</summary>
    public static IntKey BestMoves(int world, int level) => new(ForLevel("best_moves_", world, level), 0);

    /// <summary>The level's gift has been given.</summary>
    public static BoolKey ReceivedGift(int world, int level) => new(ForLevel("received_gift_", world, level));

    /// <summary>Stars of a level; the key carries no world, and every reader gives its own default.</summary>
    public static IntKey NumStar(int level) => new("num_star_level_" + Digits(level), 0);

    /// <summary>Completed random and replayed levels.</summary>
    public static readonly IntKey RandomLevel = new("random_level_num", 0);

    public static readonly IntKey CurrentLevel = new("current_level", 1);

    public static readonly IntKey MovedLevel = new("moved_level", 1);

    /// <summary>A hint counter of its own beside <see cref="Hint"/>, with the same default.</summary>
    public static readonly IntKey NumHint = new("num_hint", 5);

    /// <summary>Declared for the save format's version; nothing reads or writes it yet.</summary>
    public static readonly IntKey SaveVersionCode = new("save_version_code", 0);

    /// <summary>The first piece ever landed: the first level's guiding hand stays away from then on.</summary>
    public static readonly BoolKey GuideFirstLanding = new("guide_first_landing");

    // The player's balances.

    /// <summary>The hint balance the game shows and spends.</summary>
    public static readonly IntKey Hint = new("hint", 5);

    public static readonly IntKey Coins = new("coins", 1000);

    // The made levels and the statistics.

    /// <summary>The local dates of the daily levels solved, "yyyy-MM-dd" joined by ",".</summary>
    public static readonly StringKey DailySolved = new("daily_solved");

    /// <summary>The local date a daily level's gift was last given.</summary>
    public static readonly StringKey DailyGiftDay = new("daily_gift_day");

    /// <summary>The endless slider's step; a player who never moved it starts at "Hard"'s first step.</summary>
    public static readonly IntKey EndlessStep = new("endless_step", 8);

    /// <summary>How many endless levels have been made: the next one's number.</summary>
    public static readonly IntKey EndlessNext = new("endless_next", 0);

    /// <summary>This player's own start of the endless numbering, drawn once, so players do not all get the same run.</summary>
    public static readonly IntKey EndlessSalt = new("endless_salt", 0);

    /// <summary>The fingerprints of the endless levels played, so none comes twice, "hex,hex,…".</summary>
    public static readonly StringKey EndlessPlayed = new("endless_played");

    public static readonly IntKey StatsEndlessSolved = new("stats_endless_solved", 0);

    public static readonly IntKey StatsCodesSolved = new("stats_codes_solved", 0);

    public static readonly IntKey StatsPlaySeconds = new("stats_play_seconds", 0);

    public static readonly IntKey StatsHintsUsed = new("stats_hints_used", 0);

    // Settings.

    public static readonly BoolKey SoundEnabled = new("sound_enabled", true);

    public static readonly BoolKey MusicEnabled = new("music_enabled", true);

    public static readonly IntKey MusicVolume = new("setting_music_volume", 100);

    public static readonly IntKey EffectsVolume = new("setting_effects_volume", 100);

    public static readonly IntKey InterfaceSize = new("setting_interface_size", 100);

    public static readonly BoolKey Symbols = new("setting_symbols");

    public static readonly BoolKey LessMotion = new("setting_less_motion");

    public static readonly BoolKey LiftForMouse = new("setting_lift_for_mouse");

    public static readonly BoolKey Adverts = new("setting_adverts", true);

    /// <summary>The player's language, a shipped language's code; in the plain store, as a localization package keeps it.</summary>
    public static readonly StringKey Language = new("language", Plain: true);

    // Cash points, gifts and the daily login (plain, but for the daily actions).

    /// <summary>The id of the next cash configuration row.</summary>
    public static readonly IntKey CashCfg = new("CashCfgKey", 1, Plain: true);

    /// <summary>The cash won so far.</summary>
    public static readonly FloatKey Cash = new("CashKey", 0f, Plain: true);

    public static readonly IntKey TotalScore = new("TotalScore", 0, Plain: true);

    public static readonly IntKey BestScore = new("BestScore", 0, Plain: true);

    /// <summary>1 once the first start has been counted.</summary>
    public static readonly IntKey FirstOpen = new("FirstOpen", 0, Plain: true);

    /// <summary>The reference date of the daily-login check, in the device's own date format.</summary>
    public static readonly StringKey GameBox = new("GameBox", Plain: true);

    /// <summary>The day number a daily action last fired on; actions of one name share it.</summary>
    public static IntKey DayAction(string action) => new("day_action_" + action, -1);

    /// <summary>When a timed action (such as "show_ads") last happened, in seconds.</summary>
    public static DoubleKey ActionTime(string action) => new(action + "_time");

    // Offers, adverts and analytics.

    /// <summary>The offers' feed, as it came.</summary>
    public static readonly StringKey Promotes = new("promotes");

    /// <summary>The install reward of a promoted package has been given.</summary>
    public static BoolKey Rewarded(string package) => new(package + "_rewarded");

    public static readonly BoolKey RemoveAds = new("remove_ads");

    public static readonly StringKey UserId = new("UserIDKey", Plain: true);

    public static readonly StringKey AdmobAndroid = new("admob_android");

    public static readonly StringKey VideoAdmobAndroid = new("video_admob_android");

    public static readonly StringKey VideoAdmobIos = new("video_admob_ios");

    public static readonly StringKey AdmobBanner = new("admob_banner");

    public static readonly StringKey AdmobIos = new("admob_ios");

    public static readonly StringKey AdmobWp = new("admob_wp");

    // The app's own flags and versions.

    public static readonly BoolKey InitGame = new("init_game");

    public static readonly StringKey AndroidVersion = new("android_version", "1.0");

    public static readonly StringKey IosVersion = new("ios_version", "1.0");

    public static readonly StringKey WpVersion = new("wp_version", "1.0");

    public static readonly IntKey GameVersionCode = new("game_version_code", 0);

    /// <summary>How often a scene has been entered.</summary>
    public static IntKey NumOfEnterScene(string scene) => new("numof_enter_scene_" + scene, 0);

    public static readonly BoolKey BuyItem = new("buy_item");

    public static readonly BoolKey RateGame = new("rate_game");

    public static readonly IntKey LeaderboardScore = new("leaderboard_score", 0);

    public static readonly IntKey AutoSignInGps = new("auto_sign_in_gps", 0);

    public static readonly BoolKey LoggedInFb = new("logged_in_fb");

    public static BoolKey LikePage(string id) => new("like_page_" + id);

    private static string ForLevel(string prefix, int world, int level) => prefix + Digits(world) + "_" + Digits(level);

    private static string Digits(int n) => n.ToString(CultureInfo.InvariantCulture);
}
