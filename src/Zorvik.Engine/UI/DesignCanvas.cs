using System.Numerics;

namespace Zorvik.Engine;

/// <summary>
/// A root of design pixels, 100 of them a world unit, and the design it is laid out for: the portrait area it is built
/// in and the landscape one a layout may give it. Each canvas carries its own design, so screens drawn for different
/// designs can live side by side.
/// </summary>
public sealed class DesignCanvas : Component
{
    public DesignSize Design { get; set; }

    /// <summary>A canvas of <paramref name="design"/>, the size of its portrait area.</summary>
    public static RectTransform Create(string name, DesignSize design, Transform? parent = null)
    {
        var canvas = new GameObject(name, parent).AddComponent<RectTransform>();
        canvas.GameObject.AddComponent<DesignCanvas>().Design = design;
        canvas.SizeDelta = design.Portrait;
        canvas.LocalScale = new Vector3(1 / Letterbox.PixelsPerUnit);
        return canvas;
    }

    /// <summary>The design of the canvas <paramref name="node"/> lies on: the nearest one at or above it.</summary>
    public static DesignSize Of(Transform node)
    {
        for (var t = node; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<DesignCanvas>() is { } canvas)
                return canvas.Design;
        throw new InvalidOperationException($"{node.GameObject.Name} lies on no design canvas.");
    }
}
