using Zorvik.Engine;
using Zorvik.Game.Common;
using Zorvik.Game.Services;

namespace Zorvik.Game.Shell;

/// <summary>
/// The component of the persistent root: it adds what the game keeps for the whole run
/// (<see cref="ShellSession.RootMade"/>: the application object) and shows the banner on the home screen and the world
/// list, and removes it everywhere else.
/// </summary>
public class GlobalManager : Behaviour
{
    private static readonly string[] BannerScenes = [Consts.HomeScene, Consts.SelectWorldScene];

    protected override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        ShellSession.Current.RootMade?.Invoke(GameObject);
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
