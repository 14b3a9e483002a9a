using Zorvik.Engine;

namespace Zorvik.Game.Shell;

/// <summary>
/// The plain camera fitter: a fixed 17.75 units above and below, widened on narrow screens so at least about
/// 20 units of width always show. Set once when the scene starts.
/// </summary>
public class ScalableCamera : Behaviour
{
    public const float BaseSize = 17.75f;

    /// <summary>The narrowest width ÷ height that still shows the base size whole.</summary>
    public const float MinAspect = 0.5633803f;

    protected override void Start()
    {
        var camera = Camera.Main!;
        // The rule reads the window's shape, so the camera shows the whole window.
        camera.Rect = new RectF(0, 0, 1, 1);
        var aspect = Screen.Width / (float)Screen.Height;
        camera.OrthographicSize = aspect >= MinAspect ? BaseSize : BaseSize * MinAspect / aspect;
    }
}
