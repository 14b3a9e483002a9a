/*
 * Converts a level between its JSON file and memory: Read yields the two texts, and Write takes
 * them from a LevelModel and stores them under the same field names. The level's name is not in
 * the JSON, so Read's caller supplies it.
 */
using System.Text.Json;

namespace Zorvik.Forge;

/// <summary>A level record file: <c>{"positions": "...", "pieces": "..."}</c>.</summary>
public sealed record LevelRecord(string Name, string Positions, string Pieces)
{
    public static LevelRecord Read(string file, string name)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        // A missing field, a null or a number ends in FormatException; malformed JSON has already
        // thrown in Parse.
        string Text(string property) =>
            doc.RootElement.TryGetProperty(property, out var v) && v.ValueKind == JsonValueKind.String
                ? v.GetString()!
                : throw new FormatException($"the record has no text field \"{property}\"");
        return new LevelRecord(name, Text("positions"), Text("pieces"));
    }

    public static void Write(string file, LevelModel level)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // Written field by field: the forge is compiled ahead of time, where reflection-based serialization is not.
        using var text = new MemoryStream();
        using (var json = new Utf8JsonWriter(text, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("positions", level.PositionsText());
            json.WriteString("pieces", level.PiecesText());
            json.WriteEndObject();
        }
        // Disposing the writer above flushed its buffered JSON into the stream, so the newline
        // lands after the closing brace.
        text.WriteByte((byte)'\n');
        File.WriteAllBytes(file, text.ToArray());
    }
}
