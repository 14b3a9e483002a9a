using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Game.Shell;

/// <summary>Sizes its own rectangle to the fitted design area, or with <see cref="isFullScreen"/> to the whole visible area.</summary>
public class CanvasRefiner : FitFollower
{
    public bool isFullScreen;

    private RectTransform tr = null!;

    protected override void Start()
    {
        tr = (RectTransform)Transform;
        base.Start();
    }

    protected override void Refresh()
    {
        var fitter = ShellSession.Current.Camera!;
        tr.SetSize(isFullScreen
            ? new Vector2(fitter.virtualWidth, fitter.virtualHeight)
            : new Vector2(fitter.GetWidth(), fitter.GetHeight()) * CCamera.HalfUnitsToPixels);
    }
}
