using System.Numerics;

namespace Zorvik.Forge;

/// <summary>
/// The piece colours as each way of seeing shows them: one row per <see cref="Vision"/> (normal, protanopia,
/// deuteranopia, tritanopia, top to bottom), each colour a hexagon with its glyph, on the board's navy. The colours
/// one level can hold come first; a gap parts them from the rest.
/// </summary>
public static class PaletteSheet
{
    private const float Radius = 34;
    private const float Step = 76;
    private const float Gap = 40;
    private const float Margin = 24;

    public static Canvas Render()
    {
        var count = CellPalette.Colors.Length;
        var visions = Enum.GetValues<Vision>();
        var width = (int)(Margin * 2 + Step * count + Gap);
        var height = (int)(Margin * 2 + Step * visions.Length);
        var c = new Canvas(width, height);
        c.Paint(p => Rgba.Lerp(Palette.BackgroundTop, Palette.BackgroundBottom, p.Y / height));
        for (var row = 0; row < visions.Length; row++)
        {
            for (var id = 0; id < count; id++)
            {
                var x = Margin + Step * (id + 0.5f) + (id >= CellPalette.LevelColours ? Gap : 0);
                var centre = new Vector2(x, Margin + Step * (row + 0.5f));
                var (r, g, b) = ColourVision.Simulate(CellPalette.Rgb(id), visions[row]);
                var bounds = new RectangleBounds(centre.X - Radius, centre.Y - Radius, centre.X + Radius, centre.Y + Radius);
                c.Fill(Shapes.Hexagon(centre, Radius, Radius * 1.732f), new Rgba(r, g, b), bounds);
                var glyph = PieceMarks.Glyph(id);
                c.Draw(glyph, (int)(centre.X - glyph.Width / 2f), (int)(centre.Y - glyph.Height / 2f));
            }
        }
        return c;
    }
}
