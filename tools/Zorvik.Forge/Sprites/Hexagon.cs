namespace Zorvik.Forge;

/// <summary>The flat-topped cell shape of the board, 84 × 73 pixels (corner to corner, flat to flat).</summary>
public static class Hexagon
{
    public const int Width = 84;
    public const int Height = 73;
    public const float Radius = 42f;

    private static readonly float Sqrt3 = MathF.Sqrt(3f);

    /// <summary>
    /// Signed distance in pixels from the centre of pixel (x, y) to the hexagon's edge: positive inside, negative
    /// outside. <paramref name="up"/> runs from −1 at the bottom edge to +1 at the top, for light and shade.
    /// </summary>
    public static float Distance(int x, int y, out float up)
    {
        var dx = x + 0.5f - Width / 2f;
        var dy = y + 0.5f - Height / 2f;
        var halfHeight = Radius * Sqrt3 / 2f;
        up = -dy / halfHeight;
        var toFlat = halfHeight - MathF.Abs(dy);
        var toSlant = (Sqrt3 * Radius - Sqrt3 * MathF.Abs(dx) - MathF.Abs(dy)) / 2f;
        return MathF.Min(toFlat, toSlant);
    }

    /// <summary>Anti-aliased coverage of the shape shrunk by <paramref name="inset"/> pixels.</summary>
    public static float Coverage(float distance, float inset = 0f) => Math.Clamp(distance - inset + 0.5f, 0f, 1f);
}
