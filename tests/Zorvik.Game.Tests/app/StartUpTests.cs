/*
 * Runs the game from its first scene and follows what the start sets up. Each test enters a scene,
 * which brings up the persistent root, and then reloads, waits, taps or presses Escape while
 * checking that the root's work holds. Banner tests depend on simulated time, as a banner appears
 * only when a load has been answered, while dialog tests wait a few tenths of a second between
 * opening a dialog and using it.
 */
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

/// <summary>The game's start: the one persistent root, the first-run record, the banner per scene, the back key and quitting.</summary>
public class StartUpTests : SelectTest
{
    /// <summary>
    /// A root already marked for destruction is left out, so a surplus one that is on its way out
    /// does not count.
    /// </summary>
    private static int Roots() =>
        EngineObject.FindObjectsOfType<GlobalManager>().Count(g => !g.GameObject.IsDestroying);

    [Theory]
    [InlineData(Consts.HomeScene)]
    [InlineData(Consts.SelectLevelScene)]
    public void Exactly_one_root_lives_whichever_scene_starts_and_however_often_home_reloads(string first)
    {
        Enter(first);
        var root = GameObject.Find(Main.RootName)!;
        Assert.NotNull(root.GetComponent<GApplication>());
        CUtils.LoadScene(Consts.HomeScene, false);
        Runtime.Step(Frame);
        // The first load goes without the fader and needs a single step; this one uses it, so
        // ArriveAt has to wait for the scene.
        CUtils.ReloadScene(true);
        ArriveAt(Consts.HomeScene);
        Assert.Equal(1, Roots());
        Assert.Same(root, GameObject.Find(Main.RootName));
        Assert.Single(EngineObject.FindObjectsOfType<GApplication>());
        // A single "Start Game" entry shows that the start-up work did not run again on either
        // load of the home scene.
        Assert.Single(Log.History, e => e.Message == "Start Game");
    }

    [Fact]
    public void The_first_start_records_the_game_and_every_start_rewrites_the_versions()
    {
        Enter(Consts.HomeScene);
        Assert.True(CUtils.IsGameInitialzied());
        Assert.Equal(60, Application.TargetFrameRate);
        Assert.NotEqual(IntPtr.Zero, LocalDBSystem.Instance.ConfigSQLite3Operate!.Handle);
        // Two versions are spoiled on purpose; after the reload they must read as before, which
        // proves that each start writes them. The record "init_game" stays at 1.
        CUtils.SetAndroidVersion("0.9");
        CUtils.SetWindowsPhoneVersion("0.9");
        CUtils.ReloadScene(false);
        Runtime.Step(Frame);
        Assert.Equal(("1.0.0", "1.0", "1.0.0.0"), (CUtils.GetAndroidVersion(), CUtils.GetIOSVersion(), CUtils.GetWindowsPhoneVersion()));
        Assert.Equal(1, CPlayerPrefs.GetInt("init_game"));
    }

    [Fact]
    public void Quitting_closes_the_configuration_database()
    {
        Enter(Consts.HomeScene);
        // The reference is taken before the shutdown, so that the same object can be asked for its
        // handle afterwards.
        var db = LocalDBSystem.Instance.ConfigSQLite3Operate!;
        Assert.NotEqual(IntPtr.Zero, db.Handle);
        Runtime.Shutdown();
        Assert.Equal(IntPtr.Zero, db.Handle);
    }

    [Fact]
    public void Home_shows_its_banner_once_the_first_load_is_answered_and_keeps_it_through_the_second_request()
    {
        // The requests of the first scene change and of the root's start come before the ad network has started.
        Enter(Consts.HomeScene);
        var load = AdSettings.Current.loadSeconds;
        var frames = 0;
        // The limit of 600 frames ends the loop if no banner comes, and the range check below then
        // fails instead of the test hanging.
        while (Runtime.Ads.Banner is null && frames < 600)
        {
            Runtime.Step(Frame);
            frames++;
        }
        // The banner may come one frame before the configured load time or up to two frames after
        // it.
        Assert.InRange(frames * Frame, load - Frame, load + 2 * Frame);

        // The start's second request, a few seconds later, swaps the strip without leaving it empty meanwhile.
        for (var t = 0f; t < GApplication.BannerDelay + 2 * load; t += Frame)
        {
            Runtime.Step(Frame);
            // Looking on every frame catches a strip that is empty for even one frame. The loop
            // runs for the delay plus two load times, so the second request and its answer both
            // fall inside it.
            Assert.NotNull(Runtime.Ads.Banner);
        }
    }

    [Fact]
    public void The_banner_shows_on_home_and_the_world_list_and_goes_on_the_grid_and_in_play()
    {
        Enter(Consts.HomeScene);
        Seconds(GApplication.BannerDelay + 1.1f);
        Assert.NotNull(Runtime.Ads.Banner);

        TapOn(Named<Button>("PlayButton"));
        ArriveAt(Consts.SelectWorldScene);
        Seconds(1.1f);
        Assert.NotNull(Runtime.Ads.Banner);
        Assert.True(Log.Contains("Home,SelectWorld"));

        TapOn(EngineObject.FindObjectsOfType<ButtonWorld>()[0]);
        ArriveAt(Consts.SelectLevelScene);
        Seconds(1.1f);
        // The banner that showed on the world list has to be gone here, not merely not requested
        // again.
        Assert.Null(Runtime.Ads.Banner);

        TapOn(LevelButtons()[0]);
        ArriveAt(Consts.MainScene);
        Seconds(1.1f);
        Assert.Null(Runtime.Ads.Banner);
    }

    [Fact]
    public void Escape_on_home_asks_to_quit_and_does_nothing_more_while_a_dialog_is_open()
    {
        Enter(Consts.HomeScene);
        var dialogs = DialogController.instance!;
        PressEscape();
        Assert.True(dialogs.IsDialogShowing(DialogType.QuitGame));
        Seconds(0.4f);

        // The open dialog takes the key and closes; no second question comes.
        PressEscape();
        // Right after the key the closing dialog still exists, so the count is one; a second
        // question would make it two.
        Assert.Equal(1, LiveQuitDialogs());
        Seconds(0.5f);
        Assert.False(dialogs.IsDialogShowing());

        // Any open dialog holds back the quit question, not just the quit dialog itself.
        dialogs.ShowDialog(DialogType.Ok, DialogShow.REPLACE_CURRENT);
        Seconds(0.4f);
        PressEscape();
        Assert.False(dialogs.IsDialogShowing(DialogType.QuitGame));
        Assert.Equal(0, LiveQuitDialogs());
    }

    [Fact]
    public void Escape_on_home_shows_the_quit_offer_once_its_picture_is_here()
    {
        const string picture = "https://promo.zorvik.example/feature/garden.png";
        var png = Resources.LoadBytes("Sprites/Promotes/hexa_garden.png")!;
        // Every web request is answered with the bytes of a packaged picture, so the test needs no
        // network.
        Runtime.WebSender = (address, _) => Task.FromResult(png);
        Enter(Consts.HomeScene);
        PromoteController.instance!.ApplyPromotion($$"""{"promotes":[{"type":0,"package":"com.qzt.garden","featureUrl":"{{picture}}","featureWidth":520,"featureHeight":260,"message":"Try it","rewardType":0,"rewardValue":0}]}""");
        // The picture arrives over a few frames, and the offer replaces the plain quit dialog only
        // once it is here.
        Runtime.RunFrames(3);

        PressEscape();

        Assert.True(DialogController.instance!.IsDialogShowing(DialogType.PromoteQuit));
        Assert.False(DialogController.instance.IsDialogShowing(DialogType.QuitGame));
    }

    /// <summary>
    /// Inactive dialogs are counted too, so a hidden second question would also be found.
    /// </summary>
    private static int LiveQuitDialogs() =>
        EngineObject.FindObjectsOfType<QuitGameDialog>(includeInactive: true).Count(d => !d.GameObject.IsDestroying);

    [Fact]
    public void The_quit_dialog_ends_the_program()
    {
        Enter(Consts.HomeScene);
        PressEscape();
        Seconds(0.4f);
        TapOn(Named<Button>("QuitButton"));
        Assert.True(Application.IsQuitting);
    }
}
