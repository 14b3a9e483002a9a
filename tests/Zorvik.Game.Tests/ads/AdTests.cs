/*
 * Plays adverts through the headless game: dialogs or direct calls ask for them, frames let them
 * load, and taps or keys close them. Two clocks matter. Running frames moves loads, fades and
 * countdowns, while the pinned device clock, moved by hand, decides whether enough time has passed
 * for another interstitial. Tests that need an advert begin with EnterWithAdsLoaded; the ones
 * about a missing video or a bad key set up their own start. Rewarded videos give their answer
 * through a callback, which the tests collect in a list.
 */
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

public class AdTests : ShellTest
{
    /// <summary>
    /// Pins the device clock so that the interval between interstitials depends on Advance alone,
    /// then runs 1.1 seconds of frames for the first adverts to load.
    /// </summary>
    private void EnterWithAdsLoaded()
    {
        Runtime.DeviceClock.Pin(new DateTime(2025, 3, 1, 12, 0, 0));
        Enter("Quiet");
        Seconds(1.1f);
    }

    /// <summary>
    /// Takes a dialog through a whole opening and closing. An interstitial it brings up is still
    /// open afterwards, and that is what the callers look at.
    /// </summary>
    private void ShowAndCloseDialog()
    {
        Dialogs.ShowDialog(DialogType.Ok, DialogShow.REPLACE_CURRENT);
        Runtime.Step(Frame);
        Dialogs.CloseCurrentDialog();
        Seconds(0.3f);
    }

    /// <summary>
    /// Needs an open interstitial. After the tap it runs 1.1 seconds so that the next one is
    /// loaded; otherwise a later "not shown" could just mean "not ready".
    /// </summary>
    private void CloseInterstitial()
    {
        Runtime.Tap(ScreenOf(Runtime.Ads.Interstitial!.GetComponent<HouseAdView>()!.CloseButton!));
        Seconds(1.1f);
    }

    /// <summary>
    /// The limit is inclusive: 119 seconds is too soon and 120 is enough. The frames run in between
    /// must not count, since their 1.4 seconds or so on top of 119 would pass the limit.
    /// </summary>
    [Theory]
    [InlineData(30, false)]
    [InlineData(119, false)]
    [InlineData(120, true)]
    [InlineData(600, true)]
    public void Dialogs_ask_for_an_interstitial_at_most_once_in_120_seconds(int secondsLater, bool shownAgain)
    {
        EnterWithAdsLoaded();
        ShowAndCloseDialog();
        Assert.NotNull(Runtime.Ads.Interstitial);
        CloseInterstitial();
        Assert.True(Runtime.Ads.IsInterstitialReady());

        Runtime.DeviceClock.Advance(TimeSpan.FromSeconds(secondsLater));
        ShowAndCloseDialog();
        Assert.Equal(shownAgain, Runtime.Ads.Interstitial is not null);
    }

    [Fact]
    public void Without_ads_dialogs_ask_for_nothing_but_closing_still_removes_the_banner()
    {
        EnterWithAdsLoaded();
        CUtils.SetRemoveAds(true);
        // Asked of the network directly, so that there is a banner for the closing dialog to
        // remove even though adverts are switched off for the player.
        Runtime.Ads.LoadBanner(BannerSize.Standard, BannerPosition.Top);
        Seconds(1.1f);
        Dialogs.ShowDialog(DialogType.Ok, DialogShow.REPLACE_CURRENT);
        Seconds(1.1f);
        Assert.Null(Runtime.Ads.Interstitial);
        Assert.NotNull(Runtime.Ads.Banner);
        Dialogs.CloseCurrentDialog();
        Assert.Null(Runtime.Ads.Banner);
        // No show time was stored, so the dialog did not count as having shown an advert.
        Assert.False(CPlayerPrefs.HasKey("show_ads_time"));
    }

    [Fact]
    public void The_adverts_switch_takes_the_banner_off_at_once_and_keeps_every_card_away_until_it_is_back_on()
    {
        EnterWithAdsLoaded();
        // Marks an interstitial as just shown, so the settings dialog brings up none that would
        // cover the switch tapped below.
        CUtils.SetActionTime(CUtils.ShowAdsAction);
        Dialogs.ShowDialog(DialogType.Settings, DialogShow.REPLACE_CURRENT);
        Seconds(1.1f);
        var settings = Dialogs.current!;
        Assert.NotNull(Runtime.Ads.Banner);
        var adverts = settings.Transform.Find("Canvas/Adverts")!;

        TapOn(adverts);
        Assert.False(PlayerSettings.Adverts);
        Assert.Null(Runtime.Ads.Banner);
        Dialogs.CloseCurrentDialog();
        Seconds(0.3f);
        // Well past the 120 seconds, so the interval cannot be what keeps the interstitial away;
        // the switch must be.
        Runtime.DeviceClock.Advance(TimeSpan.FromSeconds(600));
        Dialogs.ShowDialog(DialogType.Ok, DialogShow.REPLACE_CURRENT);
        Seconds(1.1f);
        Assert.Null(Runtime.Ads.Interstitial);
        Assert.Null(Runtime.Ads.Banner);
        // A video the player asks for is no advert card: hints for a video stay.
        Assert.True(AdSystem.Instance.IsRewardedVideoReady());
        Dialogs.CloseCurrentDialog();
        Seconds(0.3f);

        // The clock needs no further move: 600 seconds have passed since the mark and no
        // interstitial was shown meanwhile.
        PlayerSettings.Adverts = true;
        ShowAndCloseDialog();
        Assert.NotNull(Runtime.Ads.Interstitial);
    }

    [Fact]
    public void The_banner_is_a_strip_across_the_top_hundred_design_pixels()
    {
        EnterWithAdsLoaded();
        CUtils.ShowBannerAd();
        Seconds(1.1f);
        var rt = (RectTransform)Runtime.Ads.Banner!.Transform;
        // A world unit is 100 design pixels and the canvas centre is at 0, so the top edge of the
        // 1280 high design is at 640 and a strip of 100 ends at 540.
        var top = rt.TransformPoint(new System.Numerics.Vector3(0, rt.Rect.YMax, 0)).Y * 100;
        var bottom = rt.TransformPoint(new System.Numerics.Vector3(0, rt.Rect.Y, 0)).Y * 100;
        Assert.Equal(640, top, 2);
        Assert.Equal(540, bottom, 2);
        Assert.Equal(720, rt.Size.X, 2);
    }

    [Fact]
    public void A_banner_that_loads_while_an_interstitial_is_open_stays_under_it()
    {
        EnterWithAdsLoaded();
        // The interstitial is asked for first and the banner finishes loading while it is open, so
        // simply adding the banner last would put it on top.
        CUtils.ShowInterstitialAd();
        CUtils.ShowBannerAd();
        Seconds(1.1f);
        var interstitial = Runtime.Ads.Interstitial!.Transform;
        var banner = Runtime.Ads.Banner!.Transform;
        // Sibling indices can be compared only under one parent; the lower index is drawn first
        // and so lies beneath.
        Assert.Same(interstitial.Parent, banner.Parent);
        Assert.True(banner.GetSiblingIndex() < interstitial.GetSiblingIndex());
    }

    [Fact]
    public void Advert_cards_are_framed_as_adverts_around_the_games_promotion_art_over_a_dialogs_dim()
    {
        EnterWithAdsLoaded();
        CUtils.ShowInterstitialAd();
        AdSystem.Instance.ShowRewardBasedVideo(null);
        foreach (var card in new[] { Runtime.Ads.Interstitial!, Runtime.Ads.RewardedVideo! })
        {
            // OfType drops the nulls of images that have no sprite or whose sprite has no package
            // path.
            var pictures = card.GetComponentsInChildren<Image>().Select(i => i.Sprite?.PackagePath).OfType<string>().ToList();
            Assert.Contains(HouseAdViewData.PromotionPicture, pictures);
            Assert.DoesNotContain(pictures, p => p.Contains("gift", StringComparison.Ordinal));
            Assert.Contains(card.GetComponentsInChildren<Text>(), t => t.Value == HouseAdViewData.FrameTitle.ToUpperInvariant());
            Assert.Equal(ShellUi.DimColor, card.GetComponentInChildren<ModalDim>()!.GetComponent<Image>()!.Color);
        }
    }

    [Fact]
    public void Over_an_open_dialog_the_keys_reach_the_advert_card_and_never_what_it_covers()
    {
        EnterWithAdsLoaded();
        var focus = EngineObject.FindObjectOfType<KeyboardFocus>()!;
        Dialogs.ShowDialog(DialogType.Ok, DialogShow.REPLACE_CURRENT);
        Seconds(0.5f);
        var dialog = Dialogs.current!;

        // Tab and Enter: the card's close button is the only one to focus and press.
        CUtils.ShowInterstitialAd();
        var close = Runtime.Ads.Interstitial!.GetComponent<HouseAdView>()!.CloseButton!;
        PressKey(Key.Tab);
        // The second Tab must land on the same button: focus goes round within the card and does
        // not reach the dialog's buttons.
        Assert.Same(close, focus.focused);
        PressKey(Key.Tab);
        Assert.Same(close, focus.focused);
        PressKey(Key.Enter);
        Assert.Null(Runtime.Ads.Interstitial);
        Assert.True(dialog.IsShowing());

        // Escape closes the card as its button does, and the dialog under it stays.
        Runtime.DeviceClock.Advance(TimeSpan.FromSeconds(600));
        // Gives the next interstitial time to load after Enter closed the first.
        Seconds(1.1f);
        CUtils.ShowInterstitialAd();
        Runtime.Step(Frame);
        Assert.NotNull(Runtime.Ads.Interstitial);
        PressKey(Key.Escape);
        Seconds(0.3f);
        Assert.Null(Runtime.Ads.Interstitial);
        Assert.True(dialog.IsShowing());
        // With the card gone, the same key reaches the dialog again and closes it.
        PressKey(Key.Escape);
        Seconds(0.5f);
        Assert.False(dialog.IsShowing());
    }

    [Fact]
    public void A_rewarded_video_closed_early_answers_false_half_a_second_after_the_close()
    {
        EnterWithAdsLoaded();
        var answers = new List<bool>();
        AdSystem.Instance.ShowRewardBasedVideo(answers.Add);
        var view = Runtime.Ads.RewardedVideo!.GetComponent<HouseAdView>()!;
        Seconds(1);
        Assert.Equal("Reward in 4", view.Countdown!.Value);
        Runtime.Tap(ScreenOf(view.CloseButton!));
        Assert.Null(Runtime.Ads.RewardedVideo);
        // The two waits bracket the half second: no answer after 0.45 seconds, one after 0.55.
        Seconds(0.45f);
        Assert.Empty(answers);
        Seconds(0.1f);
        Assert.Equal([false], answers);
    }

    [Fact]
    public void A_rewarded_video_watched_to_the_end_pays_then_closes_itself()
    {
        EnterWithAdsLoaded();
        var answers = new List<bool>();
        AdSystem.Instance.ShowRewardBasedVideo(answers.Add);
        Seconds(AdSettings.Current.rewardedVideoSeconds + 0.05f);
        // The reward is noted when the video ends, while the card is still up. The callback comes
        // after the outro and the close wait, and the flag is cleared by then.
        Assert.True(AdSystem.Instance.hasReward);
        Assert.NotNull(Runtime.Ads.RewardedVideo);
        Seconds(HouseAdNetwork.RewardedOutroSeconds + AdSystem.CloseWaitSeconds + 0.05f);
        Assert.Null(Runtime.Ads.RewardedVideo);
        Assert.Equal([true], answers);
        Assert.False(AdSystem.Instance.hasReward);
    }

    [Fact]
    public void With_no_video_to_show_the_answer_is_false_before_the_call_returns()
    {
        Enter("Quiet");
        // Set before the frames that would finish the load, so no video becomes ready.
        Runtime.Ads.Options = Runtime.Ads.Options with { RewardedVideoFill = 0 };
        Seconds(1.1f);
        Assert.False(AdSystem.Instance.IsRewardedVideoReady());
        var answers = new List<bool>();
        AdSystem.Instance.ShowRewardBasedVideo(answers.Add);
        // No frame runs between the call and this check, so the answer must come from within the
        // call, and no handler is left waiting.
        Assert.Equal([false], answers);
        Assert.Null(AdSystem.Instance.rewardVedioHandler);
    }

    [Fact]
    public void A_malformed_application_key_leaves_the_network_off()
    {
        var bannerFailed = 0;
        Runtime.Ads.BannerLoadFailed += () => bannerFailed++;
        Runtime.Ads.LoadBanner(BannerSize.Standard, BannerPosition.Top);
        // A load asked for before Init reports nothing yet. The malformed key then fails that
        // waiting request, taking the count from 0 to 1, and a later load fails at once without a
        // frame being run.
        Assert.Equal(0, bannerFailed);
        Runtime.Ads.Init("NOT-A-KEY");
        Assert.Equal(1, bannerFailed);
        Assert.False(Runtime.Ads.IsInitialized);
        var failed = 0;
        Runtime.Ads.InterstitialLoadFailed += () => failed++;
        Runtime.Ads.LoadInterstitial();
        Assert.Equal(1, failed);
    }
}
