using Zorvik.Game.Common;
using Zorvik.Game.Services;

namespace Zorvik.Game.Shell;

/// <summary>
/// The ad entry points: the no-ads flags, the player's "Adverts" setting and the interstitial period on top of the ad
/// system.
/// </summary>
public static partial class CUtils
{
    public const string ShowAdsAction = "show_ads";

    private static bool NoAds => IsBuyItem() || IsAdsRemoved() || !PlayerSettings.Adverts;

    /// <summary>An interstitial at most once per <see cref="CommonConst.ADS_PERIOD"/> seconds; the first one at once.</summary>
    public static void ShowInterstitialAd()
    {
        if (NoAds || !IsActionAvailable(ShowAdsAction, CommonConst.ADS_PERIOD, true))
            return;
        ServicesSession.Current.Ads.ShowInterstitialAd(null);
        SetActionTime(ShowAdsAction);
    }

    public static void ShowBannerAd()
    {
        if (!NoAds)
            ServicesSession.Current.Ads.ShowBannerAd(true);
    }

    public static void CloseBannerAd() => ServicesSession.Current.Ads.ShowBannerAd(false);

    // Nothing calls this yet; the design names it, so it stays.
    public static void ShowFixedBannerAd()
    {
        if (!NoAds)
            ShellSession.Current.Jobs?.onShowFixedBanner?.Invoke();
    }
}
