/*
 * Writes progress values through the game's static accessors and reads them back, checking
 * starting values, key names and the rules for repeated writes. The accessors share one preference
 * store, visible here as PlayerPrefs and Runtime.Prefs, so every test relies on beginning with an
 * empty store. Selection values such as the chosen world live in static fields instead, and the
 * last test checks that resetting the statics and building a second runtime brings them back to
 * their starting values.
 */
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

public class ProgressStoreTests : GameTest
{
    [Fact]
    public void A_fresh_store_reports_the_documented_defaults()
    {
        for (var world = 1; world <= Const.MAX_WORLD; world++)
            Assert.Equal(1, LevelController.GetUnlockLevel(world));
        // Follows from the loop above: a world whose frontier is 1 has 1 - 1 = 0 passed levels, so
        // the sum over the worlds is 0.
        Assert.Equal(0, LevelController.GetCompleteLevel());
        Assert.Equal(0, LevelController.GetRandomLevel());
        Assert.Equal(1, LevelController.GetCurrentLevel());
        Assert.Equal(1, LevelController.GetMovedLevel());
        // Two separate hint counts both start at 5: this one is stored under "num_hint", the one
        // on GameState under "hint", as the Writers table shows.
        Assert.Equal(5, GameUtils.GetNumHint());
        Assert.Equal(5, GameState.hint.GetValue());
        Assert.Equal(1000, CurrencyController.GetBalance());
        Assert.False(GameUtils.IsGiftReceived(1, 3));
        Assert.Equal("", GameUtils.GetLevelData(2, 15));
        Assert.Equal(0, GameUtils.GetNumMoves(1, 1));
        // Reading Length also proves that a missing key gives an empty text and not null, which
        // would throw here.
        Assert.Equal(0, PlayerPrefs.GetString("anything").Length);
    }

    [Fact]
    public void Passed_levels_are_the_frontiers_minus_one_over_the_counted_worlds()
    {
        // The expected sum is 60 + 9 + 0 + 0 = 69. The 61 is a world with all sixty levels passed.
        int[] frontiers = [61, 10, 1, 1];
        for (var i = 0; i < frontiers.Length; i++)
            LevelController.SetUnlockLevel(i + 1, frontiers[i]);

        Assert.Equal(69, LevelController.GetCompleteLevel());

        // World 5 is counted too: a frontier of 3 adds 2 passed levels, so 69 becomes 71.
        LevelController.SetUnlockLevel(5, 3);
        Assert.Equal(71, LevelController.GetCompleteLevel());
    }

    /// <summary>
    /// Pairs a literal key with one write. Saved progress is found by these names, so a renamed key
    /// would lose it. Numbered keys put the world before the level, and "show_ads" gains the suffix
    /// "_time".
    /// </summary>
    public static TheoryData<string, Action> Writers => new()
    {
        { "level_data_2_15", () => GameUtils.SetLevelData(2, 15, "{}") },
        { "num_move_10_7", () => GameUtils.IncreaseNumMoves(10, 7) },
        { "received_gift_3_11", () => GameUtils.ReceiveGift(3, 11) },
        { "num_hint", () => GameUtils.SetNumHint(2) },
        { "unlocked_level_world_4", () => LevelController.SetUnlockLevel(4, 2) },
        { "random_level_num", () => LevelController.SetRandomLevel(1) },
        { "current_level", () => LevelController.SetCurrentLevel(2) },
        { "moved_level", () => LevelController.SetMovedLevel(2) },
        { "num_star_level_7", () => LevelController.SetNumStar(7, 1) },
        { "hint", () => GameState.hint.ChangeValue(1) },
        { "coins", () => CurrencyController.CreditBalance(1) },
        { "rate_game", CUtils.SetRateGame },
        { "buy_item", CUtils.SetBuyItem },
        { "remove_ads", () => CUtils.SetRemoveAds(true) },
        { "logged_in_fb", () => CUtils.SetLoggedInFb(true) },
        { "like_page_123", () => CUtils.SetLikeFbPage("123") },
        { "leaderboard_score", () => CUtils.SetLeaderboardScore(1) },
        { "auto_sign_in_gps", () => CUtils.SetAutoSigninGPS(1) },
        { "game_version_code", () => CUtils.SetVersionCode(1) },
        { "admob_android", () => CUtils.SetAndroidAdmob("x") },
        { "video_admob_android", () => CUtils.SetAndroidVideoAdmob("x") },
        { "video_admob_ios", () => CUtils.SetIOSVideoAdmob("x") },
        { "admob_banner", () => CUtils.SetAdmobBanner("x") },
        { "admob_ios", () => CUtils.SetIOSAdmob("x") },
        { "admob_wp", () => CUtils.SetWPAdmob("x") },
        { "show_ads_time", () => CUtils.SetActionTime("show_ads") },
    };

    [Theory]
    [MemberData(nameof(Writers))]
    public void Each_value_lives_under_exactly_its_registry_key(string key, Action write)
    {
        // The store must hold the expected key and no second one, so a writer that also stores a
        // helper value fails.
        write();

        Assert.True(PlayerPrefs.HasKey(key));
        Assert.Single(Runtime.Prefs.Keys);
    }

    [Fact]
    public void Stars_never_decrease_and_moves_and_gifts_accumulate_per_level()
    {
        LevelController.SetNumStar(7, 3);
        // The lower score comes second on purpose: a plain overwrite would leave 2, where 3 is
        // expected below.
        LevelController.SetNumStar(7, 2);
        GameUtils.IncreaseNumMoves(1, 1);
        GameUtils.IncreaseNumMoves(1, 1);
        GameUtils.ReceiveGift(1, 3);
        GameUtils.SetLevelData(1, 3, "{\"pieces\":[]}");

        Assert.Equal(3, LevelController.GetNumStar(7, 0));
        Assert.Equal(2, GameUtils.GetNumMoves(1, 1));
        Assert.Equal(0, GameUtils.GetNumMoves(1, 2));
        Assert.True(GameUtils.IsGiftReceived(1, 3));
        // Swapped numbers must miss, which shows that world and level are not interchangeable in
        // the key.
        Assert.False(GameUtils.IsGiftReceived(3, 1));
        Assert.Equal("{\"pieces\":[]}", GameUtils.GetLevelData(1, 3));
    }

    [Fact]
    public void The_selection_state_starts_fresh_in_every_run()
    {
        // Every value is moved off its default first, and a listener is attached, so that the
        // checks below can't pass unless the reset really happened.
        GameState.chosenWorld = 3;
        GameState.isRandomLevel = true;
        GameState.hint.onValueChanged += () => { };
        GameRuntime.ResetStatics();
        using var again = new GameRuntime(new RuntimeOptions { Design = GameDesign.Size, DataPath = DataPath });

        Assert.Equal(1, GameState.chosenWorld);
        Assert.Equal(1, GameState.chosenLevel);
        Assert.True(GameState.canPlay);
        Assert.False(GameState.isRandomLevel);
        Assert.Null(GameState.hint.onValueChanged);
        Assert.Equal(15, CGameState.friendAvatars.Length);
    }
}
