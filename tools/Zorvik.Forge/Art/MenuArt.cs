using System.Numerics;

namespace Zorvik.Forge;

/// <summary>The pictures of the home screen and the world list: the game's logo and one card per world.</summary>
public static class MenuArt
{
    /// <summary>The worlds' colours, world 1 first: calm green, blue, violet and a warm red for the hardest.</summary>
    public static readonly IReadOnlyList<Rgba> WorldColours =
        [Rgba.Hex("#2FB67A"), Rgba.Hex("#3F7FE0"), Rgba.Hex("#9B59D6"), Rgba.Hex("#E0574F")];

    private const float Sqrt3 = 1.7320508f;

    /// <summary>A flower of seven bevelled hexagons in piece colours, with a soft glow behind it.</summary>
    public static Canvas Logo()
    {
        var c = new Canvas(360, 340);
        var centre = new Vector2(180, 170);
        const float r = 54;
        var gap = 1.08f;
        Vector2[] offsets =
        [
            Vector2.Zero,
            new(0, -Sqrt3 * r), new(1.5f * r, -Sqrt3 / 2 * r), new(1.5f * r, Sqrt3 / 2 * r),
            new(0, Sqrt3 * r), new(-1.5f * r, Sqrt3 / 2 * r), new(-1.5f * r, -Sqrt3 / 2 * r),
        ];
        int[] colours = [3, 0, 2, 5, 1, 4, 6];
        var shape = new Canvas(360, 340);
        foreach (var o in offsets)
            shape.Fill(Shapes.Hexagon(centre + o * gap, r, Sqrt3 * r), Rgba.White);
        c.Draw(shape.Shadow(Rgba.Hex("#8FA8FF").WithAlpha(0.55f), 10), 0, 0);
        for (var i = 0; i < offsets.Length; i++)
            Cell(c, centre + offsets[i] * gap, r, Palette.Piece(colours[i]));
        return c;
    }

    /// <summary>
    /// The game's icon, for the window and the desktop's menu: the logo's flower of hexagons on a rounded navy square,
    /// drawn at 256 px for the window and the app package, and at every size a desktop's icon theme asks for.
    /// </summary>
    public static Canvas AppIcon() => AppIcon(256);

    public static Canvas AppIcon(int size)
    {
        var s = size / 256f;
        var c = new Canvas(size, size);
        c.Fill(Shapes.RoundedRect(8 * s, 12 * s, 240 * s, 238 * s, 52 * s), Palette.BackgroundTop.Shade(-0.5f));
        c.Fill(Shapes.RoundedRect(8 * s, 8 * s, 240 * s, 236 * s, 52 * s),
            p => Rgba.Lerp(Palette.BackgroundTop.Shade(0.1f), Palette.BackgroundBottom, p.Y / (244 * s)));
        var centre = new Vector2(128, 126) * s;
        var r = 34 * s;
        Vector2[] offsets =
        [
            Vector2.Zero,
            new(0, -Sqrt3 * r), new(1.5f * r, -Sqrt3 / 2 * r), new(1.5f * r, Sqrt3 / 2 * r),
            new(0, Sqrt3 * r), new(-1.5f * r, Sqrt3 / 2 * r), new(-1.5f * r, -Sqrt3 / 2 * r),
        ];
        int[] colours = [6, 0, 4, 2, 8, 3, 7];
        for (var i = 0; i < offsets.Length; i++)
            Cell(c, centre + offsets[i] * 1.08f, r, Palette.Piece(colours[i]), s);
        return c;
    }

    /// <summary>A world's card: a rounded slab in its colour with a hexagon badge on the left and faint hexagons on the right.</summary>
    public static Canvas WorldCard(Rgba colour)
    {
        var c = new Canvas(600, 180);
        c.Fill(Shapes.RoundedRect(2, 8, 596, 170, 34), colour.Shade(-0.45f));
        var face = Shapes.RoundedRect(2, 2, 596, 168, 34);
        c.Fill(face, p => Rgba.Lerp(colour.Shade(0.12f), colour.Shade(-0.12f), p.Y / 170));
        c.Fill(Shapes.Minus(Shapes.RoundedRect(8, 6, 584, 60, 30), Shapes.RoundedRect(8, 10, 584, 60, 30)), Rgba.White.WithAlpha(0.22f));
        var rng = new Random(7);
        for (var i = 0; i < 5; i++)
        {
            var at = new Vector2(380 + i * 48 + rng.NextSingle() * 20, 40 + rng.NextSingle() * 100);
            var size = 26 + rng.NextSingle() * 30;
            // Kept on the card's face: past its rounded edge a faint hexagon would show as a square patch.
            c.Fill(Shapes.Intersect(Shapes.Hexagon(at, size, size * Sqrt3), face), Rgba.White.WithAlpha(0.07f),
                new RectangleBounds(at.X - size, at.Y - size, at.X + size, at.Y + size));
        }
        var badge = new Vector2(96, 86);
        c.Fill(Shapes.Hexagon(badge + new Vector2(0, 4), 62, 62 * Sqrt3), colour.Shade(-0.55f));
        c.Fill(Shapes.Hexagon(badge, 62, 62 * Sqrt3), p => Rgba.Lerp(colour.Shade(-0.2f), colour.Shade(-0.4f), (p.Y - 32) / 108));
        c.Fill(Shapes.Minus(Shapes.Hexagon(badge, 62, 62 * Sqrt3), Shapes.Hexagon(badge, 55, 55 * Sqrt3)), Rgba.White.WithAlpha(0.35f));
        return c;
    }

    /// <summary>One logo cell, lit from above like the board's pieces.</summary>
    /// <summary>A bevelled hexagon; <paramref name="s"/> scales its shadow and rim with it.</summary>
    private static void Cell(Canvas c, Vector2 centre, float r, Rgba colour, float s = 1)
    {
        var h = Sqrt3 * r;
        var bounds = new RectangleBounds(centre.X - r - 1, centre.Y - h / 2 - 1, centre.X + r + 1, centre.Y + h / 2 + 6 * s);
        var drop = new Vector2(0, 4 * s);
        c.Fill(Shapes.Hexagon(centre + drop, r, h), colour.Shade(-0.5f), bounds);
        c.Fill(Shapes.Hexagon(centre, r, h), p => Rgba.Lerp(colour.Shade(0.25f), colour.Shade(-0.12f), (p.Y - centre.Y + h / 2) / h), bounds);
        c.Fill(Shapes.Minus(Shapes.Hexagon(centre, r - 5 * s, h - 9 * s), Shapes.Hexagon(centre + drop, r - 5 * s, h - 9 * s)),
            Rgba.White.WithAlpha(0.3f), bounds);
    }
}
