using System.Numerics;
using Zorvik.Engine;
using Zorvik.Game.Services;

namespace Zorvik.Game.Shell;

/// <summary>
/// The interface size setting as the screens apply it. A menu canvas is drawn larger by the factor and made smaller
/// by it, so it still covers the design area and its arrangement lays out the room that is left; a dialog or the cash
/// panel grows only as far as the view's height allows. A portrait window already gives the 720-wide column its whole
/// width, so portrait takes the smaller sizes only.
/// </summary>
public static class InterfaceFit
{
    /// <summary>Design pixels kept free above and below a panel that the interface size made larger.</summary>
    public const float PanelMargin = 24;

    /// <summary>A screen whose arrangement does not hold the size asked for tries the next smaller size by this step.</summary>
    public const float FallbackStep = PlayerSettings.InterfaceStep / 100f;

    /// <summary>The factor the screens draw their controls and text at, for a window of this shape.</summary>
    public static float Scale(bool landscape) => Scale(PlayerSettings.InterfaceScale, landscape);

    /// <summary>The factor for the setting <paramref name="setting"/> (1 is 100 %) in a window of this shape.</summary>
    public static float Scale(float setting, bool landscape) => landscape ? setting : MathF.Min(1, setting);

    /// <summary>
    /// <paramref name="canvas"/> covers a design area of <paramref name="designSize"/> with its content drawn
    /// <paramref name="scale"/> times as large: its own size is the design's divided by the factor.
    /// </summary>
    public static void Cover(RectTransform canvas, Vector2 designSize, float scale)
    {
        canvas.SizeDelta = designSize / scale;
        canvas.LocalScale = new Vector3(scale / Letterbox.PixelsPerUnit);
    }

    /// <summary>
    /// The factor for a panel <paramref name="panelHeight"/> tall in a view <paramref name="viewHeight"/> tall: the
    /// interface size, but no larger than leaves the margin above and below, unless the panel is drawn at its own size
    /// anyway.
    /// </summary>
    public static float Panel(float scale, float panelHeight, float viewHeight) =>
        scale <= 1 ? scale : MathF.Min(scale, MathF.Max(1, (viewHeight - 2 * PanelMargin) / panelHeight));
}
