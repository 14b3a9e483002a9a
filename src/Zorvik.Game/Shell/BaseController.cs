using Zorvik.Engine;
using Zorvik.Game.Common;
using Zorvik.Game.Persistence;
using Zorvik.Game.Services;

namespace Zorvik.Game.Shell;

/// <summary>
/// The base of every scene controller. Waking, it makes the persistent objects once and counts the entry into its
/// scene; starting, it saves the preferences, tells the app shell and switches to the scene's music.
/// </summary>
public class BaseController : Behaviour
{
    /// <summary>The persistent template object (fader, sound, music, hooks); copied only while none exists.</summary>
    public Template? donotDestroyOnLoad;

    public string sceneName = "";

    public Music.Type music = Music.Type.None;

    public int numofEnterScene;

    protected override void Awake()
    {
        if (ShellSession.Current.Persistent is null && donotDestroyOnLoad is not null)
            Instantiate(donotDestroyOnLoad);
        CPlayerPrefs.useRijndael(CommonConst.ENCRYPTION_PREFS);
        numofEnterScene = CUtils.IncreaseNumofEnterScene(sceneName);
    }

    protected override void Start()
    {
        PlayerPrefs.Save();
        ShellSession.Current.Jobs?.onEnterScene?.Invoke(sceneName);
        if (music != Music.Type.None)
            ServicesSession.Current.Music?.Play(music);
    }

    protected override void OnApplicationPause(bool paused)
    {
        Log.Info("On Application Pause");
        PlayerPrefs.Save();
    }
}
