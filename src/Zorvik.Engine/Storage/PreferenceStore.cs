using System.Buffers;
using System.Text.Json;

namespace Zorvik.Engine;

/// <summary>
/// The key-value store behind <see cref="PlayerPrefs"/>: text, int and float values kept in memory and written to
/// <c>prefs.json</c>. The runtime writes what changed at the end of every frame, so each finished action is on disk
/// one frame later and a burst of changes in one frame is one write; <see cref="Save"/> writes at once. A write that
/// fails never stops the game: it is logged once per kind of failure, the values stay in memory, and the next change
/// or save tries again. Reading salvages what it can (<see cref="PreferenceFile"/>).
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>Failed writes in a row after which <see cref="WritesFailing"/> tells the game.</summary>
    public const int FailuresBeforeNotice = 3;

    private readonly Dictionary<string, object> values;
    private readonly HashSet<string> reportedFailures = new(StringComparer.Ordinal);
    private readonly ArrayBufferWriter<byte> buffer = new();
    private Utf8JsonWriter? json;
    private readonly string? keptBecause;
    private bool dirty;
    private bool changedSinceAttempt;
    private int failuresInRow;

    public PreferenceStore(string path)
    {
        FilePath = path;
        AtomicFile.RemoveLeftovers(path);
        try
        {
            values = PreferenceFile.Read(path);
        }
        catch (PreferenceFileKeptException e)
        {
            // Writing now would replace the only copy of the player's progress; it stays as it is for this run.
            values = new Dictionary<string, object>(StringComparer.Ordinal);
            keptBecause = e.Message + "; it is left as it is and nothing is saved this run";
            Log.Error(keptBecause);
        }
    }

    public string FilePath { get; }

    /// <summary>Raised once when <see cref="FailuresBeforeNotice"/> writes in a row have failed (again after a success).</summary>
    public event Action? WritesFailing;

    /// <summary>Writes that reached the disk in this run.</summary>
    public int Writes { get; private set; }

    /// <summary>True when the disk holds everything the store holds.</summary>
    public bool IsSaved => !dirty;

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>Every key in the store, in no particular order.</summary>
    public IReadOnlyCollection<string> Keys => values.Keys;

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
            Changed();
    }

    public void DeleteAll()
    {
        if (values.Count == 0)
            return;
        values.Clear();
        Changed();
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

    /// <summary>Writes the store to disk if anything changed since it was last written; false when that failed.</summary>
    public bool Save()
    {
        if (!dirty)
            return true;
        changedSinceAttempt = false;
        if (keptBecause is not null)
            return Failed("kept", keptBecause);
        try
        {
            buffer.ResetWrittenCount();
            json ??= new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true });
            json.Reset(buffer);
            PreferenceFile.Format(values, json);
            AtomicFile.WriteAllBytes(FilePath, buffer.WrittenSpan);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Failed($"{e.GetType().Name} {e.HResult}", e.Message);
        }
        dirty = false;
        Writes++;
        failuresInRow = 0;
        reportedFailures.Clear();
        return true;
    }

    /// <summary>The end of a frame: writes once if anything changed since the last write or attempt.</summary>
    public void FlushChanges()
    {
        if (changedSinceAttempt)
            Save();
    }

    /// <summary>Only whole text is taken (it is what the file can hold), so a bad value is refused where it is set.</summary>
    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!WholeText.IsWhole(key) || value is string text && !WholeText.IsWhole(text))
            throw new ArgumentException($"Preference '{key}' must be whole UTF-16 text.", nameof(value));
        if (values.TryGetValue(key, out var old) && old.Equals(value))
            return;
        values[key] = value;
        Changed();
    }

    private void Changed()
    {
        dirty = true;
        changedSinceAttempt = true;
    }

    private bool Failed(string kind, string message)
    {
        if (reportedFailures.Add(kind))
            Log.Error($"Progress cannot be saved in the folder '{Path.GetDirectoryName(Path.GetFullPath(FilePath))}': "
                + $"{message}. The game goes on and tries again at the next change.");
        if (++failuresInRow == FailuresBeforeNotice)
            WritesFailing?.Invoke();
        return false;
    }
}
