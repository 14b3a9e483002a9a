using System.Collections;
using Zorvik.Engine;
using Zorvik.Game.Economy;
using Zorvik.Game.Persistence;
using Zorvik.Game.Services;
using Zorvik.Game.Shell;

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
        AnalyticsSystem.Instance.Init();
        LocalDBSystem.Instance.Init();
        AdSystem.Instance.Init();
        DailyLogin();
        StartCoroutine(ShowBannerLater());
    }

    protected override void OnApplicationQuit() => LocalDBSystem.Instance.CloseDB();

    private static IEnumerator ShowBannerLater()
    {
        yield return new WaitForSeconds(BannerDelay);
        CUtils.ShowBannerAd();
    }
}
