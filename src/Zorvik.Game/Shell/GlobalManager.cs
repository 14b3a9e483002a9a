using Zorvik.Engine;
using Zorvik.Game.App;
using Zorvik.Game.Common;
using Zorvik.Game.Services;

namespace Zorvik.Game.Shell;

/// <summary>
/// The component of the persistent root: it adds the app-lifetime <see cref="GApplication"/> and shows the banner on
/// the home screen and the world list, and removes it everywhere else.
/// </summary>
public class GlobalManager : Behaviour
{
    private static readonly string[] BannerScenes = [Consts.HomeScene, Consts.SelectWorldScene];

    protected override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        GameObject.AddComponent<GApplication>();
        SceneManager.ActiveSceneChanged += OnActiveSceneChanged;
    }

    protected override void Start()
    {
        ServicesSession.Current.Ads.Init();
        CUtils.ShowBannerAd();
    }

    protected override void OnDestroy() => SceneManager.ActiveSceneChanged -= OnActiveSceneChanged;

    private static void OnActiveSceneChanged(Scene? previous, Scene next)
    {
        Log.Info(previous?.Name + "," + next.Name);
        if (BannerScenes.Contains(next.Name))
            CUtils.ShowBannerAd();
        else
            CUtils.CloseBannerAd();
    }
}
