/*
 * Draws a 520 × 260 card in layers: a gradient rounded rectangle, six faint light spots, then at
 * most 17 hexagonal cells. One random generator, seeded by the caller, decides the spots, the gaps
 * and the cell colours in turn. Adding or reordering a random draw therefore changes everything
 * after it for the same seed.
 */
using System.Numerics;

namespace Zorvik.Forge;

/// <summary>The feature pictures of the offers the game ships with: a rounded card with a honeycomb of bevelled cells.</summary>
public static class PromoteArt
{
    public const int Width = 520;
    public const int Height = 260;

    public static Canvas Feature(Rgba top, Rgba bottom, Rgba[] cells, int seed)
    {
        var c = new Canvas(Width, Height);
        c.Fill(Shapes.RoundedRect(0, 0, Width, Height, 28), p => Rgba.Lerp(top, bottom, p.Y / Height));
        var rng = new Random(seed);
        // Soft light spots behind the cells.
        for (var i = 0; i < 6; i++)
        {
            var centre = new Vector2(rng.NextSingle() * Width, rng.NextSingle() * Height);
            var r = 40 + rng.NextSingle() * 70;
            // Subtracting the card's inverse leaves just the part of the circle inside the rounded
            // card, so no spot spills past its corners.
            c.Fill(Shapes.Minus(Shapes.Circle(centre, r), p => !Shapes.RoundedRect(0, 0, Width, Height, 28)(p)),
                Rgba.White.WithAlpha(0.05f), new RectangleBounds(centre.X - r, centre.Y - r, centre.X + r, centre.Y + r));
        }
        // A flat-topped honeycomb in the middle: columns 1.5 radii apart, odd columns half a cell lower.
        const float radius = 34;
        var cellHeight = radius * 1.732f;
        var origin = new Vector2(Width / 2f - 3 * radius * 1.5f, Height / 2f - cellHeight);
        for (var col = 0; col < 7; col++)
        {
            // Even columns hold two cells starting half a cell down, odd ones three from the
            // origin: centres near y = 101 and 159 against 71, 130 and 189, both balanced about
            // 130.
            var rows = col % 2 == 0 ? 2 : 3;
            for (var row = 0; row < rows; row++)
            {
                if (rng.NextSingle() < 0.18f)
                    continue;
                var centre = origin + new Vector2(col * radius * 1.5f, row * cellHeight + (col % 2 == 0 ? cellHeight / 2 : 0));
                // An empty array makes Next return 0 and this index throw.
                var face = cells[rng.Next(cells.Length)];
                var bounds = new RectangleBounds(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius + 4);
                c.Fill(Shapes.Hexagon(centre + new Vector2(0, 4), radius - 3, cellHeight - 6), face.Shade(-0.45f), bounds);
                c.Fill(Shapes.Hexagon(centre, radius - 3, cellHeight - 6),
                    p => Rgba.Lerp(face.Shade(0.25f), face.Shade(-0.08f), (p.Y - centre.Y + cellHeight / 2) / cellHeight), bounds);
            }
        }
        return c;
    }
}
