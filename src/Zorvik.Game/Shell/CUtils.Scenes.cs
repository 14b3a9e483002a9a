using Zorvik.Engine;
using Zorvik.Rules;
using Zorvik.Game.Persistence;

namespace Zorvik.Game.Shell;

/// <summary>Scene loading, with or without the screen fader, and the count of entries into each scene.</summary>
public static partial class CUtils
{
    public const string GameControllerTag = "GameController";

    /// <summary>Replaces the current scene; with the fader, once the screen has gone black.</summary>
    public static void LoadScene(string sceneName, bool useScreenFader)
    {
        if (!useScreenFader)
        {
            DoLoadScene(sceneName);
            return;
        }
        if (ShellSession.Current.Fader is { } fader)
        {
            fader.GotoScene(sceneName);
            return;
        }
        // Without the persistent objects there is nothing to fade with; the player still gets where they asked.
        ThirdParty.Debug.Log.Error("No screen fader: " + sceneName + " is loaded without a fade.");
        DoLoadScene(sceneName);
    }

    public static void ReloadScene(bool useScreenFader) => LoadScene(SceneManager.GetActiveScene().Name, useScreenFader);

    public static void DoLoadScene(string sceneName) => SceneManager.LoadScene(sceneName);

    /// <summary>The controller of the scene object tagged "GameController", or null.</summary>
    public static BaseController? GetGameController() =>
        GameObject.FindWithTag(GameControllerTag)?.GetComponent<BaseController>();

    public static int IncreaseNumofEnterScene(string sceneName)
    {
        var count = GetNumofEnterScene(sceneName) + 1;
        SetNumofEnterScene(sceneName, count);
        return count;
    }

    public static int GetNumofEnterScene(string sceneName) => CPlayerPrefs.GetInt(Keys.NumOfEnterScene(sceneName));

    public static void SetNumofEnterScene(string sceneName, int value) =>
        CPlayerPrefs.SetInt(Keys.NumOfEnterScene(sceneName), value);
}
