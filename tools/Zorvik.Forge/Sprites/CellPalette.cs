namespace Zorvik.Forge;

/// <summary>
/// Piece colours by id. A level's pieces take the ids from 0 up, so the first <see cref="LevelColours"/> colours are
/// the ones that meet on one board: they were chosen by search to keep every pair of them as far apart as the sRGB
/// gamut allows for normal vision and under simulated protanopia, deuteranopia and tritanopia at once (CIEDE2000),
/// while staying light and coloured enough to read on the navy board and apart from the stones' grey. The rest
/// serve only levels with more pieces, each chosen as far as possible from all before it.
/// </summary>
public static class CellPalette
{
    /// <summary>The most pieces (decoys included) one level holds; the shipped levels are checked against it.</summary>
    public const int LevelColours = 11;

    public static readonly string[] Colors =
    [
        "#FBF11A", // lemon
        "#594CFE", // iris
        "#F8671E", // orange
        "#B3F2D8", // mint
        "#AA4928", // rust
        "#568CBC", // steel blue
        "#FFD3FC", // blossom
        "#8BAE7E", // sage
        "#DDF7A8", // pale lime
        "#D59FBA", // mauve
        "#B9AAFF", // periwinkle
        "#73D862", // leaf green
        "#10AE48", // emerald
        "#C76CF8", // orchid
        "#B3D4A8", // celadon
        "#9052B3", // plum
        "#0FE1DE", // turquoise
        "#76A7D0", // cornflower
    ];

    public static (float R, float G, float B) Rgb(int id)
    {
        var hex = Colors[id];
        var v = Convert.ToInt32(hex[1..], 16);
        return (((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
    }

    /// <summary>For each way of seeing, the closest pair among the first <paramref name="count"/> colours and its CIEDE2000.</summary>
    public static IEnumerable<(Vision Vision, double DeltaE, int A, int B)> ClosestPairs(int count = LevelColours)
    {
        foreach (var vision in Enum.GetValues<Vision>())
        {
            var closest = (DeltaE: double.MaxValue, A: 0, B: 0);
            for (var i = 0; i < count; i++)
                for (var j = i + 1; j < count; j++)
                {
                    var d = ColourVision.DeltaE(Rgb(i), Rgb(j), vision);
                    if (d < closest.DeltaE)
                        closest = (d, i, j);
                }
            yield return (vision, closest.DeltaE, closest.A, closest.B);
        }
    }
}
