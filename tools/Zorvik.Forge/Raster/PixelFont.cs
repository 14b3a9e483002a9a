using System.Numerics;

namespace Zorvik.Forge;

/// <summary>
/// A 3 × 5 block font for labels on the forge's charts: digits, capitals, space, dash and dot. Each glyph is five rows
/// of three cells; a cell is a square of the given size.
/// </summary>
public static class PixelFont
{
    private static readonly Dictionary<char, string> Glyphs = new()
    {
        ['0'] = "###|#.#|#.#|#.#|###", ['1'] = ".#.|##.|.#.|.#.|###", ['2'] = "###|..#|###|#..|###",
        ['3'] = "###|..#|.##|..#|###", ['4'] = "#.#|#.#|###|..#|..#", ['5'] = "###|#..|###|..#|###",
        ['6'] = "###|#..|###|#.#|###", ['7'] = "###|..#|.#.|.#.|.#.", ['8'] = "###|#.#|###|#.#|###",
        ['9'] = "###|#.#|###|..#|###", ['A'] = "###|#.#|###|#.#|#.#", ['B'] = "##.|#.#|##.|#.#|##.",
        ['C'] = "###|#..|#..|#..|###", ['D'] = "##.|#.#|#.#|#.#|##.", ['E'] = "###|#..|##.|#..|###",
        ['F'] = "###|#..|##.|#..|#..", ['G'] = "###|#..|#.#|#.#|###", ['H'] = "#.#|#.#|###|#.#|#.#",
        ['I'] = "###|.#.|.#.|.#.|###", ['J'] = "..#|..#|..#|#.#|###", ['K'] = "#.#|#.#|##.|#.#|#.#",
        ['L'] = "#..|#..|#..|#..|###", ['M'] = "#.#|###|###|#.#|#.#", ['N'] = "##.|#.#|#.#|#.#|#.#",
        ['O'] = "###|#.#|#.#|#.#|###", ['P'] = "###|#.#|###|#..|#..", ['Q'] = "###|#.#|#.#|###|..#",
        ['R'] = "##.|#.#|##.|#.#|#.#", ['S'] = "###|#..|###|..#|###", ['T'] = "###|.#.|.#.|.#.|.#.",
        ['U'] = "#.#|#.#|#.#|#.#|###", ['V'] = "#.#|#.#|#.#|#.#|.#.", ['W'] = "#.#|#.#|###|###|#.#",
        ['X'] = "#.#|#.#|.#.|#.#|#.#", ['Y'] = "#.#|#.#|.#.|.#.|.#.", ['Z'] = "###|..#|.#.|#..|###",
        [' '] = "...|...|...|...|...", ['-'] = "...|...|###|...|...", ['.'] = "...|...|...|...|.#.",
    };

    /// <summary>How wide <paramref name="text"/> is at <paramref name="cell"/> pixels a cell.</summary>
    public static float Width(string text, float cell) => text.Length == 0 ? 0 : (text.Length * 4 - 1) * cell;

    /// <summary>Writes <paramref name="text"/> (upper-cased) with its top left corner at <paramref name="at"/>.</summary>
    public static void Draw(Canvas canvas, string text, Vector2 at, float cell, Rgba colour)
    {
        var x = at.X;
        foreach (var ch in text.ToUpperInvariant())
        {
            var rows = (Glyphs.TryGetValue(ch, out var g) ? g : Glyphs[' ']).Split('|');
            for (var r = 0; r < rows.Length; r++)
                for (var c = 0; c < 3; c++)
                    if (rows[r][c] == '#')
                    {
                        var x0 = x + c * cell;
                        var y0 = at.Y + r * cell;
                        canvas.Fill(p => p.X >= x0 && p.X < x0 + cell && p.Y >= y0 && p.Y < y0 + cell, colour,
                            new RectangleBounds(x0, y0, x0 + cell, y0 + cell));
                    }
            x += 4 * cell;
        }
    }
}
