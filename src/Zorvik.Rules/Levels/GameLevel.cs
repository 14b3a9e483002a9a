using System.Text.Json;

namespace Zorvik.Rules;

/// <summary>A level record: the board's cells and the pieces with their tray places, in the level text grammar.</summary>
public sealed class GameLevel
{
    public string positions = "";
    public string pieces = "";

    /// <summary>A record's JSON, its fields named exactly; null for the JSON null. Throws <see cref="JsonException"/>.</summary>
    public static GameLevel? FromJson(string text) => JsonSerializer.Deserialize(text, LevelJson.Default.GameLevel);

    /// <summary>The record in <paramref name="text"/> when both its texts read, else null with the reason.</summary>
    public static GameLevel? ReadPlayable(string text, string path, out string? problem)
    {
        try
        {
            var record = FromJson(text) ?? throw new JsonException("the record is empty");
            LevelText.ParsePositions(record.positions);
            LevelText.ParsePieces(record.pieces);
            problem = null;
            return record;
        }
        catch (Exception e) when (e is JsonException or FormatException or ArgumentException)
        {
            problem = $"The level record {path} does not read: {e.Message}";
            return null;
        }
    }

    /// <summary>The package name of a play level record: "Levels/World_{world}/Level_{level}".</summary>
    public static string PlayPath(int world, int level) => "Levels/World_" + world + "/Level_" + level;
}
