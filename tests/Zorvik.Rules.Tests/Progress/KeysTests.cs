/*
 * Guards the names, defaults and stores under which preferences are saved, using one table of
 * expected values. One test compares each row with its key, and a second walks the members of Keys
 * by reflection so that a key cannot be declared without a row. Keys composed from arguments are
 * built with the same sample arguments in the table and in the reflection test, so their names can
 * be matched. A last test checks that composed names do not depend on the current culture.
 */
using System.Globalization;
using System.Reflection;

namespace Zorvik.Rules.Tests;

/// <summary>The stored names, defaults and stores of every key: a name that changed would lose every player's data under it.</summary>
public class KeysTests
{
    /// <summary>Each key with the name, default and store it has always had; composed keys with world 2, level 15, text "x" (or world 3).</summary>
    private static readonly (PrefKey Key, string Name, object Default, bool Plain)[] Table =
    [
        (Keys.UnlockedLevel(3), "unlocked_level_world_3", 1, false),
        (Keys.LevelData(2, 15), "level_data_2_15", "", false),
        (Keys.LevelAttempt(2, 15), "level_attempt_2_15", "", false),
        (Keys.NumMove(2, 15), "num_move_2_15", 0, false),
        (Keys.BestMoves(2, 15), "best_moves_2_15", 0, false),
        (Keys.ReceivedGift(2, 15), "received_gift_2_15", false, false),
        (Keys.NumStar(3), "num_star_level_3", 0, false),
        (Keys.RandomLevel, "random_level_num", 0, false),
        (Keys.CurrentLevel, "current_level", 1, false),
        (Keys.MovedLevel, "moved_level", 1, false),
        (Keys.NumHint, "num_hint", 5, false),
        (Keys.SaveVersionCode, "save_version_code", 0, false),
        (Keys.GuideFirstLanding, "guide_first_landing", false, false),
        (Keys.Hint, "hint", 5, false),
        (Keys.Coins, "coins", 1000, false),
        (Keys.DailySolved, "daily_solved", "", false),
        (Keys.DailyGiftDay, "daily_gift_day", "", false),
        (Keys.EndlessStep, "endless_step", 8, false),
        (Keys.EndlessNext, "endless_next", 0, false),
        (Keys.EndlessSalt, "endless_salt", 0, false),
        (Keys.EndlessPlayed, "endless_played", "", false),
        (Keys.StatsEndlessSolved, "stats_endless_solved", 0, false),
        (Keys.StatsCodesSolved, "stats_codes_solved", 0, false),
        (Keys.StatsPlaySeconds, "stats_play_seconds", 0, false),
        (Keys.StatsHintsUsed, "stats_hints_used", 0, false),
        (Keys.SoundEnabled, "sound_enabled", true, false),
        (Keys.MusicEnabled, "music_enabled", true, false),
        (Keys.MusicVolume, "setting_music_volume", 100, false),
        (Keys.EffectsVolume, "setting_effects_volume", 100, false),
        (Keys.InterfaceSize, "setting_interface_size", 100, false),
        (Keys.Symbols, "setting_symbols", false, false),
        (Keys.LessMotion, "setting_less_motion", false, false),
        (Keys.LiftForMouse, "setting_lift_for_mouse", false, false),
        (Keys.Adverts, "setting_adverts", true, false),
        (Keys.Language, "language", "", true),
        (Keys.CashCfg, "CashCfgKey", 1, true),
        (Keys.Cash, "CashKey", 0f, true),
        (Keys.TotalScore, "TotalScore", 0, true),
        (Keys.BestScore, "BestScore", 0, true),
        (Keys.FirstOpen, "FirstOpen", 0, true),
        (Keys.GameBox, "GameBox", "", true),
        (Keys.DayAction("x"), "day_action_x", -1, false),
        (Keys.ActionTime("x"), "x_time", 0.0, true),
        (Keys.Promotes, "promotes", "", false),
        (Keys.Rewarded("x"), "x_rewarded", false, false),
        (Keys.RemoveAds, "remove_ads", false, false),
        (Keys.UserId, "UserIDKey", "", true),
        (Keys.AdmobAndroid, "admob_android", "", false),
        (Keys.VideoAdmobAndroid, "video_admob_android", "", false),
        (Keys.VideoAdmobIos, "video_admob_ios", "", false),
        (Keys.AdmobBanner, "admob_banner", "", false),
        (Keys.AdmobIos, "admob_ios", "", false),
        (Keys.AdmobWp, "admob_wp", "", false),
        (Keys.InitGame, "init_game", false, false),
        (Keys.AndroidVersion, "android_version", "1.0", false),
        (Keys.IosVersion, "ios_version", "1.0", false),
        (Keys.WpVersion, "wp_version", "1.0", false),
        (Keys.GameVersionCode, "game_version_code", 0, false),
        (Keys.NumOfEnterScene("x"), "numof_enter_scene_x", 0, false),
        (Keys.BuyItem, "buy_item", false, false),
        (Keys.RateGame, "rate_game", false, false),
        (Keys.LeaderboardScore, "leaderboard_score", 0, false),
        (Keys.AutoSignInGps, "auto_sign_in_gps", 0, false),
        (Keys.LoggedInFb, "logged_in_fb", false, false),
        (Keys.LikePage("x"), "like_page_x", false, false),
    ];

    [Fact]
    public void Every_key_keeps_its_stored_name_default_and_store()
    {
        Assert.All(Table, row =>
        {
            Assert.Equal(row.Name, row.Key.Name);
            Assert.Equal(row.Default, Default(row.Key));
            Assert.Equal(row.Plain, row.Key.Plain);
        });
        // Two keys with one stored name would overwrite each other's values, so the names in the
        // table must be distinct.
        Assert.Equal(Table.Length, Table.Select(row => row.Name).Distinct().Count());
    }

    /// <summary>
    /// A new key needs a row in the table, or this test fails. Keys are found either as public
    /// static fields or as public static methods that compose a name.
    /// </summary>
    [Fact]
    public void Every_declared_key_is_in_the_table()
    {
        var pinned = Table.Select(row => row.Name).ToHashSet();
        var declared = new List<string>();
        // Static fields belong to no instance, hence the null passed to GetValue.
        foreach (var field in typeof(Keys).GetFields(BindingFlags.Public | BindingFlags.Static))
            declared.Add(((PrefKey)field.GetValue(null)!).Name);
        // Without FlattenHierarchy the static methods inherited from object are left out, so the
        // methods found are those Keys declares itself.
        foreach (var method in typeof(Keys).GetMethods(BindingFlags.Public | BindingFlags.Static))
        {
            var parameters = method.GetParameters();
            // The arguments must repeat those of the table: "x" for text, 2 and 15 for a pair, and
            // 3 for a single number. LevelData thus gives "level_data_2_15" and UnlockedLevel
            // gives "unlocked_level_world_3". A key method with other parameters needs its own
            // case here.
            object[] args = parameters.All(p => p.ParameterType == typeof(string)) ? ["x"]
                : parameters.Length == 2 ? [2, 15] : [3];
            declared.Add(((PrefKey)method.Invoke(null, args)!).Name);
        }
        Assert.All(declared, name => Assert.Contains(name, pinned));
        // Two declarations sharing one name would both be found in the table above, but they raise
        // the count past the number of rows.
        Assert.Equal(Table.Length, declared.Count);
    }

    /// <summary>
    /// Plain number formatting takes its minus sign from the current culture, and that sign is not
    /// '-' everywhere. Negative arguments are used for this reason, since a name that varied with
    /// the player's language would miss the data already saved.
    /// </summary>
    [Theory]
    [InlineData("sv-SE")]
    [InlineData("ar-SA")]
    [InlineData("fa-IR")]
    public void Numbers_in_a_key_are_plain_digits_in_any_culture(string culture)
    {
        // The culture is kept and put back in the finally block, even when an assertion fails, so
        // that code run later in the same context does not inherit it.
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            Assert.Equal("level_data_12_-1", Keys.LevelData(12, -1).Name);
            Assert.Equal("unlocked_level_world_-3", Keys.UnlockedLevel(-3).Name);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// The typed keys each expose their own Default, so the value is fetched by key type and boxed
    /// for comparison with the table. A new key type needs an arm here; until then its key ends in
    /// the ArgumentException that carries its name.
    /// </summary>
    private static object Default(PrefKey key) => key switch
    {
        IntKey k => k.Default,
        StringKey k => k.Default,
        BoolKey k => k.Default,
        FloatKey k => k.Default,
        DoubleKey k => k.Default,
        _ => throw new ArgumentException(key.Name),
    };
}
