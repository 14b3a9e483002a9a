using System.Numerics;

namespace Zorvik.Engine;

/// <summary>The canvas every screen of the game is laid out on: the 720 × 1280 design area at 100 design pixels a world unit.</summary>
public static class DesignCanvas
{
    public static RectTransform Create(string name = "Canvas", Transform? parent = null)
    {
        var canvas = new GameObject(name, parent).AddComponent<RectTransform>();
        canvas.SizeDelta = new Vector2(Letterbox.DesignWidth, Letterbox.DesignHeight);
        canvas.LocalScale = new Vector3(1 / Letterbox.PixelsPerUnit);
        return canvas;
    }
}
