using System.Numerics;

namespace Zorvik.Engine;

/// <summary>
/// A canvas's design size for each shape of window. Portrait keeps its one design, letterboxed as it always was; the
/// landscape design is a least size that grows along the window's longer side, so a wide window, whatever its shape
/// (16:10, 16:9, 21:9, 4:3), shows no bars: what sits about the middle keeps its place, what is anchored to an edge
/// follows that edge, and the background reaches the window's edges.
/// </summary>
public readonly record struct DesignSize(Vector2 Portrait, Vector2 Landscape)
{
    /// <summary>Landscape exactly when the window is wider than it is tall.</summary>
    public static bool IsLandscape(int width, int height) => width > height;

    /// <summary>The design size for a window of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public Vector2 For(int width, int height)
    {
        if (!IsLandscape(width, height))
            return Portrait;
        var aspect = width / (float)Math.Max(1, height);
        return aspect >= Landscape.X / Landscape.Y
            ? new Vector2(Landscape.Y * aspect, Landscape.Y)
            : new Vector2(Landscape.X, Landscape.X / aspect);
    }
}
