/*
 * Sizes both sets at start and again whenever the session's camera reports a new screen size,
 * until destroyed.
 */
using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Game.Shell;

/// <summary>Sizes a set of rectangles to the fitted design area and another set to the whole visible area.</summary>
public class RefineCanvas : Behaviour
{
    public RectTransform[] canvases = [];
    public RectTransform[] screensizeCanvases = [];

    private UICamera fitter = null!;

    protected override void Start()
    {
        fitter = ShellSession.Current.Camera!;
        Refresh();
        fitter.onScreenSizeChanged += Refresh;
    }

    protected override void OnDestroy()
    {
        // The fitter is still null if the object is destroyed before Start ran.
        if (fitter is not null)
            fitter.onScreenSizeChanged -= Refresh;
    }

    private void Refresh()
    {
        // GetWidth and GetHeight reach from the centre to an edge, hence the half-unit factor; the
        // virtual size below is used unscaled.
        var designArea = new Vector2(fitter.GetWidth(), fitter.GetHeight()) * CCamera.HalfUnitsToPixels;
        foreach (var canvas in canvases)
            canvas.SetSize(designArea);
        var visible = new Vector2(fitter.virtualWidth, fitter.virtualHeight);
        foreach (var canvas in screensizeCanvases)
            canvas.SetSize(visible);
    }
}
