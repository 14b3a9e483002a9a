/*
 * Turns lists of difficulty scores, one list per world, into a single fixed-size picture. Render
 * first derives the scale from the highest score, then paints in layers: background, bands with
 * labels and grid, dashed medians, and last the score lines with their dots. Two local functions
 * map a level index and a score to pixels, and the layers share them, so the marks line up.
 */
using System.Globalization;
using System.Numerics;

namespace Zorvik.Forge;

/// <summary>
/// The difficulty of every level as a chart: levels along, difficulty up, one colour a world. Each world's median is a
/// dashed line drawn on into the next world, so the next world's easiest levels can be seen to start above it.
/// </summary>
public static class DifficultyChart
{
    private const int Width = 1280;
    private const int Height = 620;
    /// <summary>
    /// Margins in pixels round the plot, which leaves 1280 − 86 − 24 = 1170 by 620 − 76 − 70 = 474.
    /// </summary>
    private const float Left = 86, Right = 24, Top = 76, Bottom = 70;
    private const float Font = 3;

    /// <summary>
    /// Indexed by world, so a fifth world needs a fifth colour or Render throws. This palette is
    /// separate from the one for the world cards in MenuArt.
    /// </summary>
    public static readonly IReadOnlyList<Rgba> WorldColours =
        [Rgba.Hex("#5BC0EB"), Rgba.Hex("#9BE564"), Rgba.Hex("#FDE74C"), Rgba.Hex("#FF7B54")];

    private static readonly Rgba Ink = Rgba.Hex("#E8ECFF");
    private static readonly Rgba Faint = Rgba.Hex("#E8ECFF").WithAlpha(0.14f);

    /// <summary>
    /// Each world needs at least one score, since an empty list has no median to pick. A list
    /// longer than LevelsPerWorld would run into the next world's band.
    /// </summary>
    public static Canvas Render(IReadOnlyList<IReadOnlyList<double>> worlds)
    {
        var canvas = new Canvas(Width, Height);
        canvas.Paint(p => Rgba.Lerp(Palette.BackgroundTop, Palette.BackgroundBottom, p.Y / Height));
        var perWorld = WorldPlan.LevelsPerWorld;
        var count = worlds.Count * perWorld;
        // Rounded up to a full ten so the top grid line closes the plot: 63.2 gives 70. The floor
        // of 10 keeps the division in Y away from zero.
        var top = Math.Max(10, Math.Ceiling(worlds.SelectMany(static w => w).Max() / 10) * 10);
        var plotW = Width - Left - Right;
        var plotH = Height - Top - Bottom;
        // The index runs on through all the worlds from 0. Adding 0.5 puts a level in the middle
        // of its slot, so an index of −0.5 is the plot's left edge.
        float X(double index) => Left + (float)((index + 0.5) / count) * plotW;
        // Pixels run down, so a score of 0 sits at y = 550 and the top value at 76. Negative
        // scores are drawn at 0.
        float Y(double score) => Top + plotH - (float)(Math.Max(0, score) / top) * plotH;

        // Bands and names of the worlds, and the grid of difficulty points.
        for (var w = 0; w < worlds.Count; w++)
        {
            var x0 = Left + plotW * w / worlds.Count;
            var x1 = Left + plotW * (w + 1) / worlds.Count;
            if (w % 2 == 1)
                canvas.Fill(p => p.X >= x0 && p.X < x1 && p.Y >= Top && p.Y < Top + plotH, Ink.WithAlpha(0.05f));
            var name = $"WORLD {w + 1} {WorldPlan.All[w].Name}";
            PixelFont.Draw(canvas, name, new Vector2((x0 + x1 - PixelFont.Width(name, Font)) / 2, Top - 30), Font, WorldColours[w]);
            foreach (var level in new[] { 10, 20, 30, 40, 50, 60 })
            {
                var text = level.ToString(CultureInfo.InvariantCulture);
                PixelFont.Draw(canvas, text, new Vector2(X(w * perWorld + level - 1) - PixelFont.Width(text, Font) / 2, Top + plotH + 10), Font, Ink);
            }
        }
        for (var v = 0.0; v <= top + 1e-9; v += 10)
        {
            var y = Y(v);
            canvas.Fill(p => p.X >= Left && p.X < Left + plotW && Math.Abs(p.Y - y) < 0.6f, Faint);
            var text = v.ToString("0", CultureInfo.InvariantCulture);
            PixelFont.Draw(canvas, text, new Vector2(Left - 12 - PixelFont.Width(text, Font), y - 2.5f * Font), Font, Ink);
        }
        PixelFont.Draw(canvas, "DIFFICULTY", new Vector2(12, 12), Font, Ink);
        const string along = "LEVEL IN EACH WORLD";
        PixelFont.Draw(canvas, along, new Vector2(Left + (plotW - PixelFont.Width(along, Font)) / 2, Height - 30), Font, Ink);

        // Each world's median, dashed across its own band and the next one.
        for (var w = 0; w < worlds.Count; w++)
        {
            var sorted = worlds[w].Order().ToList();
            // With an even count this is the upper of the two middle scores: of 60, the 31st.
            var y = Y(sorted[sorted.Count / 2]);
            // The −0.5 cancels the half slot in X, so the line starts and ends on band edges. Min
            // stops the last world's line at the right edge, as no band follows it.
            var from = X(w * perWorld - 0.5);
            var to = X(Math.Min(count, (w + 2) * perWorld) - 0.5);
            var colour = WorldColours[w].WithAlpha(0.7f);
            // Dashes of 8 pixels alternate with gaps of 8, counted from the line's start.
            canvas.Fill(p => p.X >= from && p.X < to && Math.Abs(p.Y - y) < 1f && (int)((p.X - from) / 8) % 2 == 0, colour,
                new RectangleBounds(from, y - 2, to, y + 2));
        }

        // The levels: a line through each world's figures and a dot per level.
        for (var w = 0; w < worlds.Count; w++)
        {
            var colour = WorldColours[w];
            var points = worlds[w].Select((s, i) => new Vector2(X(w * perWorld + i), Y(s))).ToList();
            for (var i = 1; i < points.Count; i++)
            {
                var (a, b) = (points[i - 1], points[i]);
                canvas.Fill(Shapes.Line(a, b, 2f), colour.WithAlpha(0.8f),
                    new RectangleBounds(MathF.Min(a.X, b.X) - 2, MathF.Min(a.Y, b.Y) - 2, MathF.Max(a.X, b.X) + 2, MathF.Max(a.Y, b.Y) + 2));
            }
            // Drawn after the lines so the dots lie on top of them.
            foreach (var p in points)
                canvas.Fill(Shapes.Circle(p, 3.2f), colour, new RectangleBounds(p.X - 4, p.Y - 4, p.X + 4, p.Y + 4));
        }
        return canvas;
    }
}
