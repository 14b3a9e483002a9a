using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using Zorvik.Engine;

namespace Zorvik.Game.Common;

/// <summary>
/// The deployment settings in the app package's <c>settings.json</c>: one object of named sections, each read into a
/// typed class whose field initializers are the defaults. A missing file, section or field keeps the default; a file
/// that does not parse is logged once and the defaults serve, so a bad setting never stops the game.
/// </summary>
public static class Settings
{
    public const string FileName = "settings.json";

    private static JsonObject? root { get => Run.Root; set => Run.Root = value; }
    private static Dictionary<string, object> sections => Run.Sections;

    /// <summary>The file and the sections read in this run, kept by the runtime so a new one reads them again.</summary>
    private static RunState Run => GameRuntime.Current.Services.GetOrAdd(static () => new RunState());

    private sealed class RunState
    {
        public readonly Dictionary<string, object> Sections = new(StringComparer.Ordinal);
        public JsonObject? Root;
    }

    /// <summary>The section <paramref name="name"/>, read once per run.</summary>
    public static T Section<T>(string name) where T : class, new()
    {
        if (sections.TryGetValue(name, out var cached))
            return (T)cached;
        var section = Read<T>(name);
        sections[name] = section;
        return section;
    }

    private static T Read<T>(string name) where T : class, new()
    {
        var node = Root()[name];
        if (node is null)
            return new T();
        try
        {
            var reader = SettingsJson.Default.GetTypeInfo(typeof(T)) as JsonTypeInfo<T>
                ?? throw new InvalidOperationException($"The settings section type {typeof(T).Name} has no reader in SettingsJson.");
            return node.Deserialize(reader) ?? new T();
        }
        catch (JsonException e)
        {
            Log.Warning($"The '{name}' settings could not be read ({e.Message}); the defaults are used.");
            return new T();
        }
    }

    private static JsonObject Root()
    {
        if (root is not null)
            return root;
        var text = Resources.LoadText(FileName);
        root = new JsonObject();
        if (text is null)
            return root;
        try
        {
            root = JsonNode.Parse(text) as JsonObject ?? throw new JsonException("the file holds no object");
        }
        catch (JsonException e)
        {
            Log.Warning($"{FileName} could not be read ({e.Message}); the defaults are used.");
        }
        return root;
    }
}
