/*
 * Carries a level between its JSON file and memory: Read takes out the two texts without parsing
 * their cells, and Write has a LevelModel produce them.
 */
using System.Text.Json;

namespace Zorvik.Forge;

/// <summary>A level record file: <c>{"positions": "...", "pieces": "..."}</c>.</summary>
public sealed record LevelRecord(string Name, string Positions, string Pieces)
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>
    /// The name comes from the caller, not from the file. A missing or non-string field throws
    /// FormatException, while malformed JSON throws JsonException out of Parse, so callers meet two
    /// kinds of failure.
    /// </summary>
    public static LevelRecord Read(string file, string name)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        string Text(string property) =>
            doc.RootElement.TryGetProperty(property, out var v) && v.ValueKind == JsonValueKind.String
                ? v.GetString()!
                : throw new FormatException($"the record has no text field \"{property}\"");
        return new LevelRecord(name, Text("positions"), Text("pieces"));
    }

    public static void Write(string file, LevelModel level)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var json = JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["positions"] = level.PositionsText(),
            ["pieces"] = level.PiecesText(),
        }, Indented);
        File.WriteAllText(file, json + "\n");
    }
}
