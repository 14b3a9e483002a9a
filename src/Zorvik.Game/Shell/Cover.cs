using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Game.Shell;

/// <summary>
/// The bars over what the window shows beyond the design area: left and right when it is wider than the design
/// allows, above and below when it is taller. Each bar sits on the design area's edge and reaches outwards.
/// </summary>
public class Cover : FitFollower
{
    /// <summary>Margins thinner than this (in design pixels) are rounding, not a bar.</summary>
    public const float Epsilon = 0.0001f;

    public RectTransform left = null!;
    public RectTransform right = null!;
    public RectTransform above = null!;
    public RectTransform below = null!;

    public void UpdateCover()
    {
        var fitter = ShellSession.Current.Camera!;
        var gx = (fitter.virtualWidth - fitter.GetWidth() * CCamera.HalfUnitsToPixels) * 0.5f;
        var gy = (fitter.virtualHeight - fitter.GetHeight() * CCamera.HalfUnitsToPixels) * 0.5f;
        left.GameObject.SetActive(gx > Epsilon);
        right.GameObject.SetActive(gx > Epsilon);
        above.GameObject.SetActive(gy > Epsilon);
        below.GameObject.SetActive(gy > Epsilon);

        // A bar too narrow for the margin grows to it; otherwise it gets a roomy standard width, but never one
        // narrower than the margin, so a second fit of the same window cannot uncover the edge.
        var barWidth = left.Size.X < gx ? gx : MathF.Max(gx, fitter.landscape ? 400 : 800);
        left.SetSize(new Vector2(barWidth, left.Size.Y));
        right.SetSize(new Vector2(barWidth, right.Size.Y));
        var barHeight = above.Size.Y < gy ? gy : MathF.Max(gy, fitter.landscape ? 800 : 400);
        above.SetSize(new Vector2(above.Size.X, barHeight));
        below.SetSize(new Vector2(below.Size.X, barHeight));
    }

    protected override void Refresh() => UpdateCover();
}
