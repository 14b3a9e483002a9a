/*
 * Builds each glyph as a function that tells whether a point lies inside it, and paints the chosen
 * one onto a canvas of the wanted size. The table maps names to these functions, which are put
 * together from Shapes primitives and the private helpers below. Render looks a name up, scales
 * each canvas point to the 64-unit square and lets the function decide whether it is coloured. All
 * coordinates have y running down, so a smaller y is higher in the picture.
 */
using System.Numerics;

namespace Zorvik.Forge;

/// <summary>White glyphs on a transparent 64 × 64 square, drawn from simple strokes and shapes.</summary>
public static class Icons
{
    /// <summary>
    /// The glyph coordinates are plain numbers on a 64-unit square, so a larger value here would
    /// not enlarge them but leave them in the top left part of the canvas.
    /// </summary>
    public const int Size = 64;

    /// <summary>
    /// Each function is built once and shared by all renderings. The keys are the names Render
    /// accepts; an unknown one throws KeyNotFoundException.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<Vector2, bool>> All = new Dictionary<string, Func<Vector2, bool>>
    {
        ["home"] = Shapes.Union(
            Shapes.Polygon(V(32, 10), V(56, 32), V(8, 32)),
            Shapes.Minus(Shapes.RoundedRect(15, 30, 34, 24, 3), Shapes.RoundedRect(27, 38, 10, 17, 2))),
        ["back"] = Arrow(left: true),
        ["next"] = Arrow(left: false),
        ["pause"] = Shapes.Union(Shapes.RoundedRect(17, 13, 11, 38, 3), Shapes.RoundedRect(36, 13, 11, 38, 3)),
        ["play"] = Shapes.Polygon(V(22, 12), V(50, 32), V(22, 52)),
        ["close"] = Shapes.Union(Shapes.Line(V(17, 17), V(47, 47), 9), Shapes.Line(V(47, 17), V(17, 47), 9)),
        ["replay"] = Shapes.Union(
            Arc(V(32, 33), 18, 7, fromDegrees: 200, toDegrees: 500),
            Shapes.Polygon(V(10, 17), V(26, 12), V(22, 28))),
        ["hint"] = Shapes.Union(
            Shapes.Circle(V(32, 25), 15),
            Shapes.RoundedRect(24, 34, 16, 12, 2),
            Shapes.RoundedRect(25, 48, 14, 5, 2),
            Shapes.RoundedRect(27, 55, 10, 3, 1.5f)),
        ["random"] = Shapes.Minus(
            Shapes.RoundedRect(10, 10, 44, 44, 9),
            Shapes.Union(Shapes.Circle(V(22, 22), 4.5f), Shapes.Circle(V(42, 22), 4.5f), Shapes.Circle(V(32, 32), 4.5f),
                Shapes.Circle(V(22, 42), 4.5f), Shapes.Circle(V(42, 42), 4.5f))),
        ["cash"] = Shapes.Minus(Shapes.Circle(V(32, 32), 25), Dollar()),
        ["sound_on"] = Shapes.Union(Speaker(), Arc(V(30, 32), 14, 4, -50, 50), Arc(V(30, 32), 23, 4, -50, 50)),
        // "Off" is the "on" picture struck through, with a clear gap round the stroke so it reads at any size.
        ["sound_off"] = StruckThrough(Shapes.Union(Speaker(), Arc(V(30, 32), 14, 4, -50, 50), Arc(V(30, 32), 23, 4, -50, 50))),
        ["music_on"] = Note(),
        ["music_off"] = StruckThrough(Note()),
        ["settings"] = Gear(),
        ["lock"] = Shapes.Union(
            Shapes.RoundedRect(16, 29, 32, 26, 5),
            Shapes.Minus(Arc(V(32, 28), 11, 6, 180, 360), Shapes.RoundedRect(0, 29, 64, 40, 0)),
            Shapes.RoundedRect(18.5f, 23, 6, 8, 0), Shapes.RoundedRect(39.5f, 23, 6, 8, 0)),
        ["check"] = Shapes.Union(Shapes.Line(V(14, 34), V(27, 47), 9), Shapes.Line(V(27, 47), V(51, 19), 9)),
        ["star"] = Star(V(32, 33), 26, 11),
        ["stats"] = Shapes.Union(Shapes.RoundedRect(10, 34, 12, 20, 3), Shapes.RoundedRect(26, 22, 12, 32, 3),
            Shapes.RoundedRect(42, 10, 12, 44, 3)),
        ["like"] = Shapes.Union(Shapes.Circle(V(22, 25), 13), Shapes.Circle(V(42, 25), 13),
            Shapes.Polygon(V(10.5f, 31), V(53.5f, 31), V(32, 54))),
        ["download"] = Shapes.Union(Shapes.Line(V(32, 10), V(32, 36), 9), Shapes.Line(V(32, 40), V(19, 27), 9),
            Shapes.Line(V(32, 40), V(45, 27), 9), Shapes.RoundedRect(12, 47, 40, 8, 4)),
        ["undo"] = Shapes.Union(
            Arc(V(34, 36), 16, 7, fromDegrees: 180, toDegrees: 405),
            Shapes.Polygon(V(8, 36), V(26, 36), V(17, 22))),
        ["hand"] = Shapes.Union(
            Shapes.RoundedRect(25, 4, 12, 34, 6),
            Shapes.RoundedRect(20, 28, 32, 30, 9),
            Shapes.RoundedRect(37, 24, 10, 16, 5),
            Shapes.RoundedRect(46, 27, 9, 16, 4.5f),
            Shapes.Line(V(22, 44), V(11, 33), 9)),
        ["pointer"] = Shapes.Polygon(V(14, 6), V(14, 50), V(25, 40), V(33, 58), V(41, 54), V(33, 37), V(48, 37)),
        ["more"] = Shapes.Union(Shapes.RoundedRect(11, 11, 18, 18, 5), Shapes.RoundedRect(35, 11, 18, 18, 5),
            Shapes.RoundedRect(11, 35, 18, 18, 5), Shapes.RoundedRect(35, 35, 18, 18, 5)),
    };

    public static Canvas Render(string name, Rgba colour, int size = Size)
    {
        var c = new Canvas(size, size);
        // The cast avoids integer division, which would give 0 for a canvas larger than 64. At
        // size 128 the scale is 0.5, so canvas point (100, 40) tests glyph point (50, 20).
        var scale = Size / (float)size;
        var shape = All[name];
        c.Fill(p => shape(p * scale), colour);
        return c;
    }

    private static Vector2 V(float x, float y) => new(x, y);

    private static Func<Vector2, bool> Arrow(bool left)
    {
        // The right arrow is the left one mirrored about x = 32: the tip P(16, 32) lands on (16,
        // 32) for left and on 64 - 16 = 48 for right.
        var s = left ? 1 : -1;
        var x = left ? 0 : 64;
        Vector2 P(float px, float py) => V(x + s * px, py);
        return Shapes.Union(Shapes.Line(P(16, 32), P(48, 32), 9), Shapes.Line(P(16, 32), P(31, 17), 9), Shapes.Line(P(16, 32), P(31, 47), 9));
    }

    /// <summary>A stroke along a circle between two angles (degrees, clockwise from the right, y down).</summary>
    private static Func<Vector2, bool> Arc(Vector2 centre, float radius, float width, float fromDegrees, float toDegrees) => p =>
    {
        var d = p - centre;
        var r = d.Length();
        if (MathF.Abs(r - radius) > width / 2)
            return false;
        var angle = MathF.Atan2(d.Y, d.X) * 180 / MathF.PI;
        // Atan2 gives -180 to 180, but a range may run past 360, so the same direction is tried at
        // each full turn up to the end. For 200 to 500, a point at 120 is tried as -600, -240, 120
        // and 480, and 480 matches; one at 170 gives 530, past the end, and falls in the gap.
        for (var a = angle - 720; a <= toDegrees; a += 360)
            if (a >= fromDegrees && a <= toDegrees)
                return true;
        return false;
    };

    /// <summary>
    /// The wide band is cut out before the thin stroke is added; the other order would erase the
    /// stroke as well. Widths 11 and 5 leave a gap of 3 units on either side.
    /// </summary>
    private static Func<Vector2, bool> StruckThrough(Func<Vector2, bool> icon) =>
        Shapes.Union(Shapes.Minus(icon, Shapes.Line(V(10, 10), V(54, 54), 11)), Shapes.Line(V(11, 11), V(53, 53), 5));

    /// <summary>A cog of eight rounded teeth round a ring.</summary>
    private static Func<Vector2, bool> Gear()
    {
        var centre = V(32, 32);
        var teeth = new List<Func<Vector2, bool>> { Shapes.Ring(centre, 19, 8.5f) };
        for (var i = 0; i < 8; i++)
        {
            // Teeth stand 45 degrees apart. For i = 1 the tooth runs from about (44, 44) to (49.7,
            // 49.7).
            var a = i * MathF.PI / 4;
            var direction = new Vector2(MathF.Cos(a), MathF.Sin(a));
            teeth.Add(Shapes.Line(centre + direction * 17, centre + direction * 25, 10));
        }
        // Cutting the hole from the finished union keeps it open whatever the ring and teeth cover
        // there.
        return Shapes.Minus(Shapes.Union(teeth.ToArray()), Shapes.Circle(centre, 8.5f));
    }

    /// <summary>
    /// The box reaches x = 20 and the cone starts at 18, an overlap that leaves no seam between
    /// them.
    /// </summary>
    private static Func<Vector2, bool> Speaker() =>
        Shapes.Union(Shapes.RoundedRect(8, 24, 12, 16, 2), Shapes.Polygon(V(18, 24), V(32, 12), V(32, 52), V(18, 40)));

    /// <summary>
    /// The slanted beam spans both stems, from x = 26 to 48 + 4.5 = 52.5, and covers their tops.
    /// </summary>
    private static Func<Vector2, bool> Note() => Shapes.Union(
        Shapes.Circle(V(22, 46), 8), Shapes.Circle(V(44, 42), 8),
        Shapes.RoundedRect(26, 14, 4.5f, 33, 0), Shapes.RoundedRect(48, 10, 4.5f, 33, 0),
        Shapes.Polygon(V(26, 14), V(52.5f, 8), V(52.5f, 17), V(26, 23)));

    /// <summary>
    /// The upper arc leaves out its lower right quarter and the lower arc its upper left one; their
    /// bands overlap around y = 32, which joins them into an S.
    /// </summary>
    private static Func<Vector2, bool> Dollar() => Shapes.Union(
        Shapes.Minus(Arc(V(32, 26), 7, 5, 90, 360), Shapes.RoundedRect(32, 26, 10, 3, 0)),
        Shapes.Minus(Arc(V(32, 38), 7, 5, -90, 180), Shapes.RoundedRect(22, 35, 10, 3, 0)),
        Shapes.RoundedRect(30, 13, 4, 38, 1));

    internal static Func<Vector2, bool> Star(Vector2 centre, float outer, float inner)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Starts straight up, as y runs down, and steps 36 degrees, with even points on the
            // outer radius and odd ones on the inner. For centre (32, 33) and radii 26 and 11 the
            // first two points are (32, 7) and about (38.5, 24.1).
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? outer : inner;
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return Shapes.Polygon(points);
    }
}
