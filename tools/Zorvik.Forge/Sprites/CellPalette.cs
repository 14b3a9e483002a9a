namespace Zorvik.Forge;

/// <summary>
/// Piece colours by id, ordered so neighbouring ids differ in both hue and lightness; chosen to stay apart on the
/// navy board and under the common colour-vision deficiencies, and away from the grey of stones.
/// </summary>
public static class CellPalette
{
    public static readonly string[] Colors =
    [
        "#E69F00", // orange
        "#56B4E9", // sky blue
        "#CC3311", // brick red
        "#F0E442", // yellow
        "#AA4499", // purple
        "#44BB55", // green
        "#FF8FA3", // pink
        "#3A6FD8", // blue
        "#DDCC77", // sand
        "#117A65", // deep teal
        "#FF6A2B", // vermilion
        "#C9B3FF", // lavender
        "#8E5A2B", // brown
        "#B8E068", // lime
        "#7B4FC9", // violet
        "#F5B7D2", // blush
        "#1FA8A0", // sea green
        "#D4447A", // raspberry
    ];

    public static (float R, float G, float B) Rgb(int id)
    {
        var hex = Colors[id];
        var v = Convert.ToInt32(hex[1..], 16);
        return (((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
    }
}
