using System.Numerics;

namespace Zorvik.Forge;

/// <summary>
/// What a piece draws over its cells so its shape reads without colour: the stroke along a cell edge that borders no
/// cell of the same piece, and one glyph per piece id, in a shade that stands out on that id's colour.
/// </summary>
public static class PieceMarks
{
    public const int GlyphSize = 36;

    /// <summary>The outline's width in pixels, inside the cell's own edge, and its colour.</summary>
    public const float EdgeWidth = 5.5f;
    public static readonly Rgba EdgeColour = Rgba.Hex("#080C24F2");

    private static readonly Rgba DarkInk = Rgba.Hex("#10163AC0");
    private static readonly Rgba LightInk = Rgba.Hex("#FFFFFFE6");

    private static readonly float Tan30 = MathF.Tan(MathF.PI / 6);

    /// <summary>
    /// The glyphs by piece id, the first eleven (as many pieces as a level holds) the plainest and most different in
    /// outline; drawn on a 64 × 64 grid and scaled down.
    /// </summary>
    public static readonly IReadOnlyList<Func<Vector2, bool>> Glyphs =
    [
        Shapes.Circle(V(32, 32), 22),
        Shapes.RoundedRect(11, 11, 42, 42, 4),
        Shapes.Polygon(V(32, 7), V(57, 53), V(7, 53)),
        Shapes.Polygon(V(32, 5), V(59, 32), V(32, 59), V(5, 32)),
        Icons.Star(V(32, 34), 28, 12),
        Shapes.Union(Shapes.RoundedRect(25, 7, 14, 50, 3), Shapes.RoundedRect(7, 25, 50, 14, 3)),
        Shapes.Union(Shapes.Line(V(13, 13), V(51, 51), 13), Shapes.Line(V(51, 13), V(13, 51), 13)),
        Shapes.Ring(V(32, 32), 25, 14),
        Shapes.Union(Shapes.Circle(V(22, 24), 13), Shapes.Circle(V(42, 24), 13), Shapes.Polygon(V(10, 30), V(54, 30), V(32, 56))),
        Shapes.Minus(Shapes.Circle(V(30, 32), 25), Shapes.Circle(V(44, 26), 21)),
        Shapes.Union(Shapes.RoundedRect(8, 14, 48, 13, 3), Shapes.RoundedRect(8, 37, 48, 13, 3)),
        Shapes.Minus(Shapes.RoundedRect(8, 8, 48, 48, 6), Shapes.RoundedRect(19, 19, 26, 26, 2)),
        Shapes.Polygon(V(7, 11), V(57, 11), V(32, 57)),
        Shapes.Union(Shapes.Line(V(10, 44), V(32, 20), 12), Shapes.Line(V(32, 20), V(54, 44), 12)),
        Shapes.Minus(Shapes.Circle(V(32, 40), 26), Shapes.RoundedRect(0, 0, 64, 40, 0)),
        Shapes.Union(Shapes.Polygon(V(10, 8), V(54, 8), V(32, 32)), Shapes.Polygon(V(10, 56), V(54, 56), V(32, 32))),
        Shapes.Union(Shapes.Circle(V(14, 32), 8), Shapes.Circle(V(32, 32), 8), Shapes.Circle(V(50, 32), 8)),
        Shapes.Polygon(V(32, 5), V(56, 19), V(56, 45), V(32, 59), V(8, 45), V(8, 19)),
    ];

    public static string GlyphPath(int id) => $"Cells/Glyph_{id:00}.png";

    /// <summary>The glyph of piece <paramref name="id"/>, dark on a light colour and light on a dark one.</summary>
    public static Canvas Glyph(int id)
    {
        var c = new Canvas(GlyphSize, GlyphSize);
        var shape = Glyphs[id];
        var scale = 64f / GlyphSize;
        c.Fill(p => shape(p * scale), InkFor(Palette.Piece(id)));
        return c;
    }

    /// <summary>
    /// The stroke along the top edge of the 84 × 73 cell, inside it and ending where the edge's corners do, so six
    /// copies turned by multiples of 60° about the cell's centre meet at the corners without overlapping.
    /// </summary>
    public static Canvas Edge()
    {
        var c = new Canvas(Hexagon.Width, Hexagon.Height);
        var centre = new Vector2(Hexagon.Width / 2f, Hexagon.Height / 2f);
        var halfHeight = Hexagon.Radius * MathF.Sqrt(3) / 2;
        c.Fill(p =>
        {
            var d = p - centre;
            return d.Y < 0 && MathF.Abs(d.X) <= -d.Y * Tan30 && halfHeight + d.Y <= EdgeWidth + 0.5f;
        }, EdgeColour);
        return c;
    }

    /// <summary>Dark ink where the colour is light enough to carry it, else white.</summary>
    public static Rgba InkFor(Rgba colour)
    {
        static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        var luminance = 0.2126f * Linear(colour.R) + 0.7152f * Linear(colour.G) + 0.0722f * Linear(colour.B);
        return luminance > 0.3f ? DarkInk : LightInk;
    }

    private static Vector2 V(float x, float y) => new(x, y);
}
