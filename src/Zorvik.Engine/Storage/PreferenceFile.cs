using System.Globalization;
using System.Text.Json;

namespace Zorvik.Engine;

/// <summary>
/// The form of <c>prefs.json</c>: one JSON object whose every entry is <c>{"int": n}</c>, <c>{"float": "text"}</c> or
/// <c>{"text": "text"}</c>. Reading salvages: every entry that reads is kept, each one that does not is dropped with a
/// log line, and only a file that is not such an object at all is moved aside, under a name no other copy has.
/// </summary>
public static class PreferenceFile
{
    public const int DamagedCopiesKept = DataFile.DamagedCopiesKept;

    public const string DamagedInfix = DataFile.DamagedInfix;

    /// <summary>Far more than any player's store; a larger file is no store and is moved aside unread.</summary>
    public const int MaxFileBytes = 64 * 1024 * 1024;

    private static readonly JsonDocumentOptions ReadOptions = new() { MaxDepth = 64 };

    /// <summary>The entries of the file at <paramref name="path"/>; none when there is no file.</summary>
    public static Dictionary<string, object> Read(string path)
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        if (!File.Exists(path))
            return values;
        JsonDocument document;
        try
        {
            // Read as a regular file only: a pipe or device put in its place would block or never end. A link to a
            // regular file is the player's own way of keeping the store elsewhere, and is read (the write replaces it).
            document = JsonDocument.Parse(RegularFile.Read(path, MaxFileBytes, followLink: true), ReadOptions);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            MoveAside(path, e.Message);
            return values;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                MoveAside(path, $"it holds a JSON {document.RootElement.ValueKind}, not an object");
                return values;
            }
            var index = 0;
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                index++;
                if (!TryGetName(entry, out var name))
                {
                    Log.Warning($"Entry {index} in '{path}' is dropped: its name is not whole text.");
                    continue;
                }
                var (value, why) = ReadEntry(entry.Value);
                if (value is null)
                    Log.Warning($"Preference '{name}' in '{path}' is dropped: {why}.");
                else if (!values.TryAdd(name, value))
                {
                    Log.Warning($"Preference '{name}' is in '{path}' more than once; the last one is kept.");
                    values[name] = value;
                }
            }
        }
        return values;
    }

    /// <summary>
    /// Writes the file's text for <paramref name="values"/>, keys in ordinal order, through <paramref name="json"/>
    /// (which the store keeps and resets, so a write reuses its buffer instead of growing a new one).
    /// </summary>
    public static void Format(Dictionary<string, object> values, Utf8JsonWriter json)
    {
        json.WriteStartObject();
        foreach (var key in values.Keys.Order(StringComparer.Ordinal))
        {
            json.WriteStartObject(key);
            switch (values[key])
            {
                case int i:
                    json.WriteNumber("int", i);
                    break;
                case float f:
                    json.WriteString("float", f.ToString("R", CultureInfo.InvariantCulture));
                    break;
                default:
                    json.WriteString("text", (string)values[key]);
                    break;
            }
            json.WriteEndObject();
        }
        json.WriteEndObject();
        json.Flush();
    }

    /// <summary>An entry's value, or null with the reason it does not read (wrong type, several values, none).</summary>
    private static (object? Value, string Why) ReadEntry(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object)
            return (null, $"it is a JSON {entry.ValueKind}, not an entry");
        object? value = null;
        var count = 0;
        foreach (var field in entry.EnumerateObject())
        {
            count++;
            if (!TryGetName(field, out var kind))
                return (null, "a field's name is not whole text");
            var v = field.Value;
            value = kind switch
            {
                "int" when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) => i,
                "float" when v.ValueKind == JsonValueKind.String && TryGetText(v, out var ft)
                    && float.TryParse(ft, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) => f,
                "text" when v.ValueKind == JsonValueKind.String && TryGetText(v, out var t) => t,
                _ => null,
            };
            if (value is null)
                return (null, $"its '{kind}' is a JSON {v.ValueKind} that does not read as one");
        }
        return count == 1 ? (value, "") : (null, count == 0 ? "it holds no value" : "it holds more than one value");
    }

    /// <summary>A property's name; false for one that is not whole UTF-8 or UTF-16 (the parser leaves names unchecked).</summary>
    private static bool TryGetName(JsonProperty property, out string name)
    {
        try
        {
            name = property.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            name = "";
            return false;
        }
    }

    /// <summary>A JSON string as text; false for one whose bytes or escapes are not whole text.</summary>
    private static bool TryGetText(JsonElement v, out string text)
    {
        try
        {
            text = v.GetString()!;
            return true;
        }
        catch (InvalidOperationException)
        {
            text = "";
            return false;
        }
    }

    /// <summary>Keeps the unreadable file as <c>prefs.json.damaged-TIME-N</c>, never over another copy.</summary>
    private static void MoveAside(string path, string why)
    {
        try
        {
            var aside = DataFile.MoveAside(path);
            Log.Warning($"Preferences in '{path}' could not be read ({why}); moved to '{aside}', starting with defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new PreferenceFileKeptException(path, why, e.Message);
        }
    }
}

/// <summary>An unreadable preference file that could not be moved aside either: it must not be written over.</summary>
public sealed class PreferenceFileKeptException(string path, string why, string moveError)
    : IOException($"Preferences in '{path}' could not be read ({why}) nor moved aside ({moveError})");
