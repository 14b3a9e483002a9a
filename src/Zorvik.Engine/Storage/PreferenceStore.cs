using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zorvik.Engine;

/// <summary>
/// The key-value store behind <see cref="PlayerPrefs"/>: text, int and float values kept in memory and written to
/// <c>prefs.json</c> by <see cref="Save"/>. A file that does not parse is moved aside (and logged), and the store
/// starts empty; nothing is deleted.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private bool dirty;

    public PreferenceStore(string path)
    {
        FilePath = path;
        Load();
    }

    public string FilePath { get; }

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>Every key in the store, in no particular order.</summary>
    public IReadOnlyCollection<string> Keys => values.Keys;

    public void DeleteKey(string key) => dirty |= values.Remove(key);

    public void DeleteAll()
    {
        dirty |= values.Count > 0;
        values.Clear();
    }

    public void SetString(string key, string value) => Set(key, value ?? "");

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    /// <summary>The stored text, or <paramref name="defaultValue"/> when the key is missing or holds a number.</summary>
    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    /// <summary>Writes the store to disk if anything changed since the last save.</summary>
    public void Save()
    {
        if (!dirty)
            return;
        AtomicFile.WriteAllText(FilePath, Serialize());
        dirty = false;
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old.Equals(value))
            return;
        values[key] = value;
        dirty = true;
    }

    private string Serialize()
    {
        var root = new JsonObject();
        foreach (var (key, value) in values.OrderBy(static p => p.Key, StringComparer.Ordinal))
        {
            root[key] = value switch
            {
                int i => new JsonObject { ["int"] = i },
                float f => new JsonObject { ["float"] = f.ToString("R", CultureInfo.InvariantCulture) },
                _ => new JsonObject { ["text"] = (string)value },
            };
        }
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    private void Load()
    {
        if (!File.Exists(FilePath))
            return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(FilePath))?.AsObject()
                ?? throw new JsonException("the file holds no object");
            foreach (var (key, node) in root)
            {
                var entry = node?.AsObject() ?? throw new JsonException($"entry '{key}' is empty");
                if (entry["int"] is { } i)
                    values[key] = i.GetValue<int>();
                else if (entry["float"] is { } f)
                    values[key] = float.Parse(f.GetValue<string>(), NumberStyles.Float, CultureInfo.InvariantCulture);
                else if (entry["text"] is { } t)
                    values[key] = t.GetValue<string>();
                else
                    throw new JsonException($"entry '{key}' has no value");
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            values.Clear();
            var aside = $"{FilePath}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
            File.Move(FilePath, aside, overwrite: true);
            Log.Warning($"Preferences in '{FilePath}' could not be read ({e.Message}); moved to '{aside}', starting with defaults.");
        }
    }
}
