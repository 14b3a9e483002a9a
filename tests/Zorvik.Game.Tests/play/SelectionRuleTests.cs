/*
 * Enters the home, world and level scenes and checks the rules that decide what a press, a random
 * pick, a level number or a preset text leads to. Most tests enter a scene first, act through a
 * tap or a direct controller call, then read the shared state in GameState, the preferences or the
 * log. The host's OpenBrowser is replaced with a delegate before a page button is tapped, so no
 * browser opens and the test chooses whether opening succeeds. Presets go the other way round:
 * they are set before the scene is entered, since entering applies them.
 */
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

/// <summary>The home screen's dispatch, the random pick, the background rule, the daily gift delay and the developer preset.</summary>
public class SelectionRuleTests : SelectTest
{
    private int Clicks() => Played("button");

    [Fact]
    public void Home_buttons_are_told_apart_by_name_and_every_one_clicks()
    {
        var opened = new List<Uri>();
        Runtime.Host.OpenBrowser = uri => { opened.Add(uri); return true; };
        Enter(Consts.HomeScene);
        var home = (HomeController)CUtils.GetGameController()!;
        var cash = 0;
        home.showCashPanel = () => cash++;

        TapOn(Named<Button>(HomeController.MoreGameButton));
        TapOn(Named<Button>(HomeController.FacebookButton));
        // OnClick looks only at the object's name, so a bare object stands for a button.
        // "Elsewhere" matches no action yet still clicks, which gives the count of 4 below: two
        // taps and two direct calls.
        home.OnClick(new GameObject(HomeController.CashButton));
        home.OnClick(new GameObject("Elsewhere"));

        // OriginalString keeps the address as it was written, whereas other Uri members may
        // normalise it, for instance by adding a slash.
        Assert.Equal([Consts.MoreAppUrl, HostSettings.Current.socialPageAddress + HostSettings.Current.socialPageId],
            opened.Select(u => u.OriginalString));
        Assert.True(CUtils.IsLikedFbPage(HostSettings.Current.socialPageId));
        Assert.Equal(1, cash);
        Assert.Equal(4, Clicks());
    }

    [Theory]
    [InlineData(HomeController.MoreGameButton)]
    [InlineData(HomeController.FacebookButton)]
    public void A_page_that_does_not_open_shows_a_toast_and_logs_its_address(string button)
    {
        // For the Facebook button this is only the start of the address, as the page id follows
        // it. The log check below therefore compares the beginning and the end of the message
        // separately.
        var address = button == HomeController.MoreGameButton ? Consts.MoreAppUrl : HostSettings.Current.socialPageAddress;
        Runtime.Host.OpenBrowser = static _ => false;
        Enter(Consts.HomeScene);

        TapOn(Named<Button>(button));

        var toast = Toast.instance!;
        Assert.True(toast.isShowing);
        Assert.Equal("The page could not be opened.", toast.messageTransform.GameObject.GetComponent<Text>()!.Value);
        Assert.Contains(Log.History, e => e.Message.StartsWith("The page " + address, StringComparison.Ordinal) && e.Message.EndsWith("could not be opened.", StringComparison.Ordinal));
    }

    [Fact]
    public void A_random_pick_comes_from_the_four_named_worlds_and_all_sixty_levels_and_is_logged()
    {
        var seen = new HashSet<(int, int)>();
        // With 60 levels, 4000 picks give each about 67 chances on an even draw, so a missing
        // level points to a wrong range and not to bad luck.
        for (var i = 0; i < 4000; i++)
        {
            CUtils.RandomLevel();
            seen.Add((GameState.chosenWorld, GameState.chosenLevel));
        }
        Assert.True(GameState.isRandomLevel);
        Assert.All(seen, p => Assert.True(p.Item1 is >= 1 and <= 4 && p.Item2 is >= 1 and <= 60, p.ToString()));
        Assert.Equal([1, 2, 3, 4], seen.Select(p => p.Item1).Distinct().Order());
        Assert.Equal(60, seen.Select(p => p.Item2).Distinct().Count());
        // The state still holds the last pick, so this looks for that pick's log entry.
        Assert.True(Log.Contains($"world: {GameState.chosenWorld}, level: {GameState.chosenLevel}"));
    }

    [Fact]
    public void The_play_button_clears_a_random_game()
    {
        GameState.isRandomLevel = true;
        Enter(Consts.HomeScene);
        TapOn(Named<Button>("PlayButton"));
        Assert.False(GameState.isRandomLevel);
        ArriveAt(Consts.SelectWorldScene);
    }

    /// <summary>
    /// With first levels 1, 21 and 41, level 20 stays on picture 0 and 21 moves to picture 1. Level
    /// 0 lies below every entry and falls back to 0, as does an empty list.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(20, 0)]
    [InlineData(21, 1)]
    [InlineData(25, 1)]
    [InlineData(41, 2)]
    [InlineData(0, 0)]
    public void The_background_is_the_last_picture_whose_first_level_is_reached(int level, int picture)
    {
        Enter(Consts.HomeScene);
        var changer = EngineObject.FindObjectOfType<BackgroundChanger>()!;
        Assert.Same(changer.sprites[0], changer.image.Sprite);
        changer.levelIndexes = [1, 21, 41];
        Assert.Equal(picture, changer.GetLevelIndex(level));
        changer.levelIndexes = [];
        Assert.Equal(0, changer.GetLevelIndex(level));
    }

    [Fact]
    public void The_daily_gift_dialog_comes_half_a_second_after_the_day_is_reached_in_place_of_an_open_one()
    {
        Enter(Consts.SelectWorldScene);
        var dialogs = DialogController.instance!;
        // The world list's own gift dialog is the rewards' work; any dialog template shows the timing here.
        dialogs.baseDialogs[(int)DialogType.DailyGift] = DialogTemplates.Ok();
        dialogs.ShowDialog(DialogType.YesNo, DialogShow.REPLACE_CURRENT);
        var worlds = (WorldController)CUtils.GetGameController()!;
        worlds.OnDailyGiftReached();
        // The two waits bracket the half second: at 0.45 the old dialog must still be up, at 0.55
        // the gift must have replaced it.
        Seconds(0.45f);
        Assert.True(dialogs.IsDialogShowing(DialogType.YesNo));
        Seconds(0.1f);
        Assert.True(dialogs.IsDialogShowing(DialogType.DailyGift));
    }

    /// <summary>
    /// A frontier of 21 means 20 buttons with the "pass" look, and 61 means all 60 levels passed.
    /// "clear" wipes the preferences, the marker included, so progress and coins return to 1 and
    /// 1000.
    /// </summary>
    [Theory]
    [InlineData("unlock=2:21", 2, 21, 1000, true)]
    [InlineData("coins=50, unlock=1:61", 1, 61, 50, true)]
    [InlineData("clear", 1, 1, 1000, false)]
    public void A_development_preset_applies_once_before_the_first_scene_reads_progress(string text, int world, int frontier, int coins, bool keepsPrefs)
    {
        CPlayerPrefs.SetInt("marker", 7);
        var (preset, error) = DevelopmentPreset.Parse(text);
        Assert.Null(error);
        DevelopmentPreset.Set(preset);
        GameState.chosenWorld = world;
        Enter(Consts.SelectLevelScene);
        Assert.Equal(frontier, LevelController.GetUnlockLevel(world));
        Assert.Equal(frontier - 1, LevelButtons().Count(b => Look(b) == "pass"));
        Assert.Equal(coins, CurrencyController.GetBalance());
        Assert.Equal(keepsPrefs, CPlayerPrefs.HasKey("marker"));

        // A different frontier is stored before the reload: if the preset were applied again, it
        // would overwrite the 5.
        LevelController.SetUnlockLevel(world, 5);
        CUtils.ReloadScene(false);
        Runtime.Step(Frame);
        Assert.Equal(5, LevelController.GetUnlockLevel(world));
        Assert.Empty(EngineObject.FindObjectsOfType<DevelopmentOnly>());
    }

    /// <summary>
    /// The frontier may go one past the last level, so 61 is accepted in the test above and 62 is
    /// refused here. The other cases cover a world out of range, a missing part, a negative amount,
    /// an unknown word and two refused interface values.
    /// </summary>
    [Theory]
    [InlineData("unlock=5:1")]
    [InlineData("unlock=1:62")]
    [InlineData("unlock=1")]
    [InlineData("coins=-3")]
    [InlineData("reset")]
    [InlineData("interface=95")]
    [InlineData("interface=160")]
    public void A_development_preset_it_cannot_read_is_refused_with_the_syntax(string text)
    {
        var (preset, error) = DevelopmentPreset.Parse(text);
        Assert.Null(preset);
        Assert.Contains(DevelopmentPreset.Syntax, error);
    }
}
