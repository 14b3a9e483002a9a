/*
 * Checks the rewards for apps that the host reports as installed. A settlement runs when a
 * controller starts with stored offers and when the game resumes after a pause, but not when
 * offers are applied, so the tests change the installed list and then come back or enter the scene
 * again. Coins are paid once and stay paid, while no-ads is worked out afresh at each settlement.
 * What was already paid is kept in the preferences under the package name with "_rewarded".
 */
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

public class PromoteRewardTests : PromotionTest
{
    private const string Coins = "com.qzt.coins";
    private const string NoAds = "com.qzt.noads";

    private void EnterWithCoinsAndNoAds()
    {
        EnterHome();
        Promotion.ApplyPromotion(Offers(Offer(Coins, RewardType.Currency, 500), Offer(NoAds, RewardType.RemoveAds)));
        Runtime.Step(Frame);
    }

    [Fact]
    public void Without_installs_nothing_is_paid_and_no_ads_is_cleared_at_each_settlement()
    {
        // Turned on with no app to justify it, so that the settlement has something to clear.
        CUtils.SetRemoveAds(true);
        EnterWithCoinsAndNoAds();
        var balance = CurrencyController.GetBalance();

        // Applying stores the text but settles nothing.
        Assert.True(CUtils.IsAdsRemoved());
        ComeBack();

        Assert.False(CUtils.IsAdsRemoved());
        Assert.Equal(balance, CurrencyController.GetBalance());
        Assert.False(CPlayerPrefs.HasKey(Coins + "_rewarded"));
    }

    [Fact]
    public void An_installed_app_pays_its_coins_once_per_install_of_the_game()
    {
        EnterWithCoinsAndNoAds();
        var balance = CurrencyController.GetBalance();
        var increases = new List<int>();
        CurrencyController.onBallanceIncreased += increases.Add;

        // Covers a first payment, a second return, an uninstall, a reinstall and a new scene. Only
        // the first may pay, so the balance rises by 500 in a single increase.
        Installed(Coins);
        ComeBack();
        ComeBack();
        Installed();
        ComeBack();
        Installed(Coins);
        ComeBack();
        EnterHome();

        Assert.Equal(balance + 500, CurrencyController.GetBalance());
        Assert.Equal([500], increases);
    }

    [Fact]
    public void No_ads_lasts_while_its_app_is_installed_and_pays_again_after_a_reinstall()
    {
        EnterWithCoinsAndNoAds();

        Installed(NoAds);
        ComeBack();
        Assert.True(CUtils.IsAdsRemoved());
        AssertToast(PromoteController.NoAdsMessage);
        // Waits until the first toast is gone; otherwise the last check could be met by the old
        // toast instead of a new one.
        Seconds(PromoteController.NoAdsMessageSeconds + Toast.HideSeconds + 0.1f);
        Assert.False(Toast.instance!.isShowing);

        Installed();
        ComeBack();
        Assert.False(CUtils.IsAdsRemoved());
        // The fallback is true, so false can come only from a stored value: the mark was reset,
        // which lets a reinstall pay again.
        Assert.False(CPlayerPrefs.GetBool(NoAds + "_rewarded", true));

        Installed(NoAds);
        ComeBack();
        Assert.True(CUtils.IsAdsRemoved());
        AssertToast(PromoteController.NoAdsMessage);
    }

    [Fact]
    public void Two_no_ads_offers_with_one_app_installed_keep_no_ads()
    {
        EnterHome();
        // The offer whose app is missing comes last, so a settlement that let each offer overwrite
        // the result would end with ads back on. The second return checks the same once the reward
        // is already marked.
        Promotion.ApplyPromotion(Offers(Offer(NoAds, RewardType.RemoveAds), Offer("com.qzt.other", RewardType.RemoveAds)));
        Installed(NoAds);
        ComeBack();
        ComeBack();

        Assert.True(CUtils.IsAdsRemoved());
    }

    [Fact]
    public void Stored_offers_are_read_back_and_settled_when_the_next_scene_starts()
    {
        EnterWithCoinsAndNoAds();
        var balance = CurrencyController.GetBalance();
        Runtime.Prefs.Save();

        // No pause and resume follows, so the payment must come from the settlement at the start
        // of the new controller.
        Installed(Coins);
        EnterHome();

        Assert.Equal(balance + 500, CurrencyController.GetBalance());
        Assert.Equal(2, Promotion.promotes!.Count);
    }

    [Fact]
    public void Without_any_offer_text_nothing_is_settled_and_leaving_shows_no_offer()
    {
        // Stays on, unlike in the test without installs: with no offers there is no settlement to
        // clear it.
        CUtils.SetRemoveAds(true);
        EnterHome();
        ComeBack();

        Assert.Null(Promotion.promotes);
        Assert.True(CUtils.IsAdsRemoved());
        Assert.Null(Promotion.GetPromote(PromoteType.QuitGame));
        Assert.False(Log.Contains("The stored offers do not read"));
    }

    [Fact]
    public void An_app_installed_while_the_game_was_away_pays_when_the_player_comes_back()
    {
        EnterWithCoinsAndNoAds();
        var balance = CurrencyController.GetBalance();

        // ComeBack is not used here because the install has to fall between the pause and the
        // resume.
        Runtime.Pause(true);
        Installed(Coins);
        Runtime.Pause(false);
        Runtime.Step(Frame);

        Assert.Equal(balance + 500, CurrencyController.GetBalance());
    }

    private static void AssertToast(string message)
    {
        var toast = Toast.instance!;
        Assert.True(toast.isShowing);
        Assert.Equal(message, toast.messageTransform.GameObject.GetComponent<Text>()!.Value);
    }
}
