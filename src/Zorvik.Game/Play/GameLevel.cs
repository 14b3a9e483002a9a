using System.Text.Json;
using Zorvik.Rules;
using Zorvik.Game.Services;

namespace Zorvik.Game.Play;

/// <summary>A level record: the board's cells and the pieces with their tray places, in the level text grammar.</summary>
public sealed class GameLevel
{
    public string positions = "";
    public string pieces = "";

    /// <summary>The play record of (world, level) from the app package, or null when the package has none.</summary>
    public static GameLevel? Load(int world, int level) =>
        Zorvik.Engine.Resources.Load(PlayPath(world, level), PackageJson.Default.GameLevel);

    /// <summary>
    /// The play record of (world, level) when it is there and both its texts read, else null with the reason. A
    /// record is checked whole before the board is built from it, so a broken one never leaves half a board.
    /// </summary>
    public static GameLevel? LoadPlayable(int world, int level, out string? problem)
    {
        var path = PlayPath(world, level);
        var text = Zorvik.Engine.Resources.LoadText(path);
        if (text is null)
        {
            problem = $"The level record {path} is not in the app package.";
            return null;
        }
        return ReadPlayable(text, path, out problem);
    }

    /// <summary>The record in <paramref name="text"/> when both its texts read, else null with the reason.</summary>
    public static GameLevel? ReadPlayable(string text, string path, out string? problem)
    {
        try
        {
            var record = JsonSerializer.Deserialize(text, PackageJson.Default.GameLevel)
                ?? throw new JsonException("the record is empty");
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
