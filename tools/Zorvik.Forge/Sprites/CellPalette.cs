namespace Zorvik.Forge.Sprites;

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
    public const int LevelColours = 10;

    public static readonly string[] Colors =
    [
        "#95FAF3", // aqua
        "#AFC4FF", // periwinkle
        "#CFE29A", // pale lime
        "#F7A6BC", // pink
        "#B04825", // rust
        "#B09C73", // khaki
        "#FFE926", // yellow
        "#FF6E0E", // orange
        "#365AFF", // blue
        "#2E99C2", // cerulean
        "#B98EFE", // lilac
        "#1C78A8", // sea blue
        "#B77443", // copper
        "#8ACA5F", // leaf green
        "#0AD6C4", // turquoise
        "#2320FE", // ultramarine
        "#B6E8C1", // mint
        "#9C2710", // oxblood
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
