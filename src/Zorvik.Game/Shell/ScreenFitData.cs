using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Game.Shell;

/// <summary>
/// The scene's camera and bars: a camera fitted to the 720 × 1280 design area by its <see cref="UICamera"/>, and a
/// <see cref="Cover"/> whose four bars, in the darker shade of the camera's background, hide whatever the window
/// shows beyond the design area. Build it last, so the bars lie over the scene's own pictures.
/// </summary>
public static class ScreenFitData
{
    /// <summary>How far a bar reaches along the edge it covers beyond the design area's own length, each way.</summary>
    public const float BarOverhang = 400;

    public static UICamera Build()
    {
        var go = new GameObject("Main Camera");
        go.Transform.LocalPosition = new Vector3(0, 0, -10);
        var camera = go.AddComponent<Camera>();
        var fitter = go.AddComponent<UICamera>();
        fitter.minWidth = fitter.maxWidth = GameDesign.Width;
        fitter.minHeight = fitter.maxHeight = GameDesign.Height;

        var canvas = ShellUi.DesignCanvas("Cover");
        var cover = canvas.GameObject.AddComponent<Cover>();
        var colour = Letterbox.BarColor(camera.BackgroundColor);
        var tall = new Vector2(0, GameDesign.Height + 2 * BarOverhang);
        var wide = new Vector2(GameDesign.Width + 2 * BarOverhang, 0);
        cover.left = Bar("Left", canvas, new Vector2(0, 0.5f), new Vector2(1, 0.5f), tall, colour);
        cover.right = Bar("Right", canvas, new Vector2(1, 0.5f), new Vector2(0, 0.5f), tall, colour);
        cover.above = Bar("Above", canvas, new Vector2(0.5f, 1), new Vector2(0.5f, 0), wide, colour);
        cover.below = Bar("Below", canvas, new Vector2(0.5f, 0), new Vector2(0.5f, 1), wide, colour);
        return fitter;
    }

    /// <summary>A bar on the design area's edge at <paramref name="anchor"/>, reaching outwards from it.</summary>
    private static RectTransform Bar(string name, RectTransform canvas, Vector2 anchor, Vector2 pivot, Vector2 size, Color colour)
    {
        var rt = new GameObject(name, canvas).AddComponent<RectTransform>();
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = pivot;
        rt.SizeDelta = size;
        rt.AnchoredPosition = Vector2.Zero;
        // A bar takes the presses that land on it, so nothing beyond the design area can be pressed.
        rt.GameObject.AddComponent<Image>().Color = colour;
        return rt;
    }
}
