using Zorvik.Engine;

namespace Zorvik.Game.Common;

/// <summary>
/// The "ads" settings: the ad network's application key and how the in-window stand-in answers (fill rates from 0
/// to 1, seconds a request takes, seconds a rewarded video plays). Set a fill to 0 to try "no video ready".
/// </summary>
public sealed class AdSettings
{
    public string applicationKey = "4c1fa36b";
    public double bannerFill = 1;
    public double interstitialFill = 1;
    public double rewardedVideoFill = 1;
    public float loadSeconds = 1;
    public float rewardedVideoSeconds = 5;

    public static AdSettings Current => Settings.Section<AdSettings>("ads");

    public HouseAdOptions ToOptions() => new()
    {
        BannerFill = bannerFill,
        InterstitialFill = interstitialFill,
        RewardedVideoFill = rewardedVideoFill,
        LoadSeconds = loadSeconds,
        RewardedVideoSeconds = rewardedVideoSeconds,
    };
}
