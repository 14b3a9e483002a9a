using System.Numerics;
using Zorvik.Engine;

/// <summary>Sizes its own rectangle to the fitted design area, or with <see cref="isFullScreen"/> to the whole visible area.</summary>
public class CanvasRefiner : Behaviour
{
    public bool isFullScreen;

    private RectTransform tr = null!;

    private bool started;

    protected override void Start()
    {
        started = true;
        Follow();
    }

    protected override void OnEnable() => SceneManager.SceneLoaded += OnSceneLoaded;

    protected override void OnDisable() => SceneManager.SceneLoaded -= OnSceneLoaded;

    /// <summary>A refiner that outlives its scene follows the next scene's camera.</summary>
    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (started)
            Follow();
    }

    private void Follow()
    {
        tr = (RectTransform)Transform;
        Refresh();
        var fitter = UICamera.instance!;
        fitter.onScreenSizeChanged -= Refresh;
        fitter.onScreenSizeChanged += Refresh;
    }

    private void Refresh()
    {
        var fitter = UICamera.instance!;
        tr.SetSize(isFullScreen
            ? new Vector2(fitter.virtualWidth, fitter.virtualHeight)
            : new Vector2(fitter.GetWidth(), fitter.GetHeight()) * CCamera.HalfUnitsToPixels);
    }
}
