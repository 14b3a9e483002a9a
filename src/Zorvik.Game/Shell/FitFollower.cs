using Zorvik.Engine;

namespace Zorvik.Game.Shell;

/// <summary>
/// A screen component that refreshes from the scene's <see cref="UICamera"/> when its scene starts, after every fit,
/// and, if it outlives its scene, after each scene load with that scene's camera.
/// </summary>
public abstract class FitFollower : Behaviour
{
    private bool started;

    protected abstract void Refresh();

    protected override void Start()
    {
        started = true;
        Follow();
    }

    protected override void OnEnable() => SceneManager.SceneLoaded += OnSceneLoaded;

    protected override void OnDisable() => SceneManager.SceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (started)
            Follow();
    }

    private void Follow()
    {
        Refresh();
        var fitter = ShellSession.Current.Camera!;
        fitter.onScreenSizeChanged -= Refresh;
        fitter.onScreenSizeChanged += Refresh;
    }
}
