using System.Numerics;

namespace Zorvik.Forge;

/// <summary>Inside-tests for the shapes the game's pictures are made of.</summary>
public static class Shapes
{
    /// <summary>A flat-topped hexagon: corners left and right, <paramref name="radius"/> from centre to corner.</summary>
    public static Func<Vector2, bool> Hexagon(Vector2 centre, float radius, float height)
    {
        var half = height / 2;
        return p =>
        {
            var dx = MathF.Abs(p.X - centre.X);
            var dy = MathF.Abs(p.Y - centre.Y);
            // Within the flat top and bottom, and inside the slanted sides that meet at the side corners.
            return dy <= half && dx <= radius - dy * (radius / 2) / half;
        };
    }

    public static Func<Vector2, bool> Circle(Vector2 centre, float radius) =>
        p => Vector2.DistanceSquared(p, centre) <= radius * radius;

    public static Func<Vector2, bool> Ring(Vector2 centre, float outer, float inner) => p =>
    {
        var d = Vector2.DistanceSquared(p, centre);
        return d <= outer * outer && d >= inner * inner;
    };

    public static Func<Vector2, bool> RoundedRect(float x, float y, float w, float h, float radius) => p =>
    {
        var r = Math.Min(radius, Math.Min(w, h) / 2);
        if (p.X < x || p.Y < y || p.X > x + w || p.Y > y + h)
            return false;
        var cx = Math.Clamp(p.X, x + r, x + w - r);
        var cy = Math.Clamp(p.Y, y + r, y + h - r);
        return Vector2.DistanceSquared(p, new Vector2(cx, cy)) <= r * r;
    };

    /// <summary>A thick segment with round ends.</summary>
    public static Func<Vector2, bool> Line(Vector2 a, Vector2 b, float width) => p =>
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.DistanceSquared(p, a + ab * t) <= width * width / 4;
    };

    /// <summary>Any convex or concave polygon, by the even-odd rule.</summary>
    public static Func<Vector2, bool> Polygon(params Vector2[] points) => p =>
    {
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[i];
            var b = points[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    };

    public static Func<Vector2, bool> Union(params Func<Vector2, bool>[] parts) => p => parts.Any(f => f(p));

    public static Func<Vector2, bool> Intersect(Func<Vector2, bool> a, Func<Vector2, bool> b) => p => a(p) && b(p);

    public static Func<Vector2, bool> Minus(Func<Vector2, bool> a, Func<Vector2, bool> b) => p => a(p) && !b(p);
}
