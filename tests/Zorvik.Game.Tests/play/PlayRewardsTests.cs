/*
 * Checks what the play scene gives out: gift levels, free hints for a watched video, and cash
 * steps paid on completion. The tests drive the scene through taps and timed waits, then compare
 * dialogs and labels with the stored values. They share GameState and PlayerPrefs, so a test that
 * needs a certain hint count, cash step or unlock frontier writes it before the action that reads
 * it. The ad tests also need StartAds after the scene is open, because its waits let the first ad
 * requests be answered before the hint button is tapped.
 */
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

public class PlayRewardsTests : MainSceneTest
{
    /// <summary>As the app's start-up does, the configuration database with the cash steps is open.</summary>
    public PlayRewardsTests() => LocalDBSystem.Instance.Init();

    private static int Hints => GameState.hint.GetValue();

    /// <summary>
    /// A dialog can be current without being on screen, so both are checked and null means that
    /// nothing shows.
    /// </summary>
    private Dialog? Showing => Dialogs.current is { } d && d.IsShowing() ? d : null;

    private static string TextOf(GameObject? holder) => holder!.GetComponent<Text>()!.Value;

    /// <summary>The ad system started with the house-ad network answering as asked, its first requests answered.</summary>
    private void StartAds(bool videoReady)
    {
        AdSystem.Instance.Init();
        Runtime.Step(Frame);
        // Fill 1 or 0 decides whether a rewarded video is ready. Interstitials are kept at 0 so
        // that none can come up in the middle of a test.
        Runtime.Ads.Options = Runtime.Ads.Options with { RewardedVideoFill = videoReady ? 1 : 0, InterstitialFill = 0 };
        Wait(1.1f);
    }

    private void PressHintWithNoneLeft(bool videoReady)
    {
        // The count is emptied before the scene opens, so the button and its label start from
        // zero.
        GameState.hint.SetValue(0);
        Open(1, 2);
        StartAds(videoReady);
        TapOn("HintButton");
        Wait(DialogAnimation.ShowSeconds + 0.05f);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(7, true)]
    [InlineData(59, true)]
    [InlineData(4, false)]
    [InlineData(60, false)]
    public void A_gift_level_offers_its_gift_half_a_second_after_its_first_start_only(int level, bool offers)
    {
        Open(2, level, gift: true);
        // The gift counts as received as soon as the level starts, before its dialog appears. That
        // is why the second opening below offers nothing even though the box stayed shut.
        Assert.Equal(offers, GameUtils.IsGiftReceived(2, level));
        // The two waits bracket the half second: nothing at 0.45 s, the dialog by 0.55 s.
        Wait(0.45f);
        Assert.Null(Showing);
        Wait(0.1f);
        Assert.Equal(offers ? DialogType.LevelGift : null, Showing?.dialogType);

        // Never again, though the box was not opened.
        Open(2, level, gift: true);
        Wait(1);
        Assert.Null(Showing);
    }

    [Fact]
    public void With_hints_left_the_button_spends_one_and_offers_nothing()
    {
        GameState.hint.SetValue(1);
        Open(1, 2);
        // A video is ready here, so the missing offer is due to the hint still in hand and not to
        // a lack of ads.
        StartAds(videoReady: true);
        TapOn("HintButton");
        Wait(0.5f);
        Assert.Equal(0, Hints);
        Assert.Null(Showing);
    }

    [Fact]
    public void With_no_hints_and_no_video_the_button_says_so_and_changes_nothing()
    {
        PressHintWithNoneLeft(videoReady: false);
        var tip = Assert.IsType<OkDialog>(Showing);
        Assert.Equal("Tips", TextOf(tip.title));
        Assert.Equal("Video not ready, Hold on!", TextOf(tip.message));
        TapDialogButton("OkButton");
        Wait(1);
        Assert.Equal(0, Hints);
        // No video may have been opened behind the tip.
        Assert.Null(Runtime.Ads.RewardedVideo);
    }

    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 0)]
    public void With_no_hints_a_ready_video_watched_to_the_end_pays_five(bool watchedToTheEnd, int paid)
    {
        PressHintWithNoneLeft(videoReady: true);
        var offer = Assert.IsType<YesNoDialog>(Showing);
        Assert.Equal("Free Hints", TextOf(offer.title));
        Assert.Equal("Watch video to get 5 hints?", TextOf(offer.message));

        TapDialogButton("YesButton");
        var video = Runtime.Ads.RewardedVideo!.GetComponent<HouseAdView>()!;
        // Closing early is the unpaid case; otherwise the video is left to run out.
        if (!watchedToTheEnd)
            TapOn(video.CloseButton!);
        // Both cases wait for the full video, its outro and the close wait, so a payment arriving
        // late after an early close would still be caught.
        Wait(AdSettings.Current.rewardedVideoSeconds + HouseAdNetwork.RewardedOutroSeconds + AdSystem.CloseWaitSeconds + 0.2f);
        Assert.Null(Runtime.Ads.RewardedVideo);
        Assert.Equal(paid, Hints);
        // The label in the scene must follow the stored count without a reload.
        Assert.Equal(paid.ToString(), GameObject.Find("Count")!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void A_completion_that_reaches_a_step_shows_the_completion_dialog_then_the_panel_over_it()
    {
        Open(1, 1);
        Solve(1, 1);
        WaitForCompleteDialog();

        Assert.NotNull(ShownCompleteDialog());
        var panel = CashPanel.Instance!;
        Assert.True(panel.GameObject.ActiveSelf);
        // A later sibling is drawn on top, so the higher index puts the panel over the dialog.
        Assert.True(panel.Transform.GetSiblingIndex() > ShownCompleteDialog()!.Transform.GetSiblingIndex());
        Assert.Equal("$25.00", panel.getCashTxt!.Value);
        Assert.Equal("BALANCE : $25.00", panel.balanceText!.Value);
        Assert.Equal("You need to have $125.00 to cash out", panel.cashTipsTxt!.Value);
        // Paying moves the stored step on by one and adds the amount to the stored balance, which
        // the panel's texts repeat.
        Assert.Equal(2, PlayerPrefs.GetInt(GameConfig.CashCfgKey));
        Assert.Equal(25f, PlayerPrefs.GetFloat(CashPanel.CashKey));
    }

    [Fact]
    public void A_step_not_reached_is_held_for_the_next_completion_of_the_scene()
    {
        PlayerPrefs.SetInt(GameConfig.CashCfgKey, 2); // LevelID 5: progress 3 pays
        Open(1, 1);
        Solve(1, 1);
        WaitForCompleteDialog();
        Assert.False(CashPanel.Instance!.GameObject.ActiveSelf);
        // An unpaid step is not used up: the stored number stays at 2.
        Assert.Equal(2, PlayerPrefs.GetInt(GameConfig.CashCfgKey));

        // The held step pays, not the one the preference names meanwhile.
        PlayerPrefs.SetInt(GameConfig.CashCfgKey, 4);
        // World 2 at frontier 3 adds two passed levels to the one in World 1, which makes the 3
        // that the held step asks for.
        LevelController.SetUnlockLevel(2, 3);
        TapDialogButton("ReplayButton");
        Wait(DialogAnimation.HideSeconds + 0.05f);
        Settle();
        Solve(1, 1);
        WaitForCompleteDialog();
        Assert.True(CashPanel.Instance.GameObject.ActiveSelf);
        Assert.Equal("$20.00", CashPanel.Instance.getCashTxt!.Value);
        // The held step 2 is followed by 3. Had the preference's 4 been paid, the number would now
        // be 5.
        Assert.Equal(3, PlayerPrefs.GetInt(GameConfig.CashCfgKey));
    }

    [Fact]
    public void With_the_steps_used_up_completions_never_open_the_panel()
    {
        PlayerPrefs.SetInt(GameConfig.CashCfgKey, 999);
        // Fifty-nine levels are passed before this completion, so a lack of progress cannot be
        // what keeps the panel shut.
        LevelController.SetUnlockLevel(3, 60);
        Open(3, 60);
        Solve(3, 60);
        WaitForCompleteDialog();
        Assert.False(CashPanel.Instance!.GameObject.ActiveSelf);
        Assert.Equal(999, PlayerPrefs.GetInt(GameConfig.CashCfgKey));
        Assert.Equal(0f, PlayerPrefs.GetFloat(CashPanel.CashKey));
    }
}
