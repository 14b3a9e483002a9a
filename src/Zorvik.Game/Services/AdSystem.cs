using System.Collections;
using Zorvik.Engine;
using Zorvik.Game.Common;

namespace Zorvik.Game.Services;

/// <summary>
/// The game's one link to the ad network: banner, interstitials and rewarded videos. A rewarded video's answer comes
/// half a second after it closes, so a reward reported just after the close still pays.
/// </summary>
public class AdSystem : MonoSingleton<AdSystem>
{
    /// <summary>Game seconds between a video's close and its answer.</summary>
    public const float CloseWaitSeconds = 0.5f;

    public Action? interstitialAdHandler;
    public Action<bool>? rewardVedioHandler;
    public bool hasReward;

    private bool subscribed;

    private static HouseAdNetwork Network => GameRuntime.Current.Ads;

    /// <summary>Taking <see cref="MonoSingleton{T}.Instance"/> is what creates the system; this does nothing more.</summary>
    public void Init() { }

    public void ShowBannerAd(bool show)
    {
        if (show)
            Network.LoadBanner(BannerSize.Standard, BannerPosition.Top);
        else
            Network.DestroyBanner();
    }

    /// <summary>Puts the banner's middle at <paramref name="centre"/> (design pixels from the design area's centre) from now on; null puts it back at the top.</summary>
    public static void PlaceBanner(System.Numerics.Vector2? centre) => Network.BannerCentre = centre;

    /// <summary>Keeps the banner loaded but off screen while <paramref name="hidden"/>; false shows it again.</summary>
    public static void HideBanner(bool hidden)
    {
        if (Network.BannerHidden != hidden)
            Network.BannerHidden = hidden;
    }

    public void ShowInterstitialAd(Action? action)
    {
        interstitialAdHandler = action;
        if (Network.IsInterstitialReady())
        {
            Network.ShowInterstitial();
            return;
        }
        action?.Invoke();
        interstitialAdHandler = null;
        LoadInterstitialAd();
    }

    public void LoadInterstitialAd() => Network.LoadInterstitial();

    /// <summary>
    /// The advert card on screen (an interstitial or a rewarded video), or null. It covers the scene and takes every
    /// press, so the keyboard leaves what lies under it alone too.
    /// </summary>
    public static HouseAdView? CardOnScreen() =>
        (Network.Interstitial ?? Network.RewardedVideo) is { } card && card.IsAlive()
            ? card.GetComponent<HouseAdView>()
            : null;

    public bool IsRewardedVideoReady() => Network.IsRewardedVideoAvailable();

    public void ShowRewardBasedVideo(Action<bool>? action)
    {
        rewardVedioHandler = action;
        if (!Network.IsRewardedVideoAvailable())
        {
            hasReward = false;
            action?.Invoke(false);
            hasReward = false;
            rewardVedioHandler = null;
            return;
        }
        Network.ShowRewardedVideo();
    }

    /// <summary>The pending interstitial has ended: its action runs and the next one is asked for.</summary>
    public void InterstitialAdEnd()
    {
        var handler = interstitialAdHandler;
        interstitialAdHandler = null;
        handler?.Invoke();
        LoadInterstitialAd();
    }

    /// <summary>The pending video's answer: paid or not.</summary>
    public void RewardedAdEnd()
    {
        var handler = rewardVedioHandler;
        var paid = hasReward;
        hasReward = false;
        rewardVedioHandler = null;
        handler?.Invoke(paid);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (subscribed || IsDestroying)
            return;
        subscribed = true;
        Network.RewardedVideoRewarded += OnRewarded;
        Network.RewardedVideoClosed += OnRewardedVideoClosed;
        Network.InterstitialClosed += InterstitialAdEnd;
    }

    protected override void Start()
    {
        var settings = AdSettings.Current;
        Network.Options = settings.ToOptions();
        Network.ValidateIntegration();
        Network.Init(settings.applicationKey);
        LoadInterstitialAd();
    }

    protected override void OnApplicationPause(bool paused) => Network.OnApplicationPause(paused);

    private void OnRewarded() => hasReward = true;

    private void OnRewardedVideoClosed()
    {
        if (IsActiveAndEnabled)
            StartCoroutine(WaitCloseVedio());
    }

    private IEnumerator WaitCloseVedio()
    {
        yield return new WaitForSeconds(CloseWaitSeconds);
        RewardedAdEnd();
    }
}
