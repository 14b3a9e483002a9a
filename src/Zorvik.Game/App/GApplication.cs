using System.Collections;
using Zorvik.Engine;
using Zorvik.Game.Economy;
using Zorvik.Game.Shell;
using Zorvik.Game.Services;

namespace Zorvik.Game.App;

/// <summary>
/// The work that lasts the whole run: starting the subsystems in their order, the banner a few seconds after start,
/// and closing the configuration database when the app quits.
/// </summary>
public partial class GApplication : Behaviour
{
    public const float BannerDelay = 3;

    protected override void Awake() => ThirdParty.Debug.Log.Error("Start Game");

    protected override void Start()
    {
        Application.TargetFrameRate = GameConfig.FrameRate;
        ProgressNotSaved.Watch();
        ServicesSession.Current.Analytics.Init();
        ServicesSession.Current.Tables.Init();
        ServicesSession.Current.Ads.Init();
        DailyLogin();
        StartCoroutine(ShowBannerLater());
    }

    protected override void OnApplicationQuit() => ServicesSession.Current.Tables.CloseDB();

    private static IEnumerator ShowBannerLater()
    {
        yield return new WaitForSeconds(BannerDelay);
        CUtils.ShowBannerAd();
    }
}
