using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

public class SettingsReaderTests
{
    private static readonly JsonObject Shipped =
        JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", Settings.FileName)))!.AsObject();

    /// <summary>
    /// Each section's compile-time reader reads what the reflection reader of the package's options reads, for the
    /// shipped section, for one with every plain field changed from its default, for one with unknown and missing
    /// fields, and for the empty one (all defaults).
    /// </summary>
    [Theory]
    [InlineData("host", typeof(HostSettings))]
    [InlineData("prefs", typeof(PrefsSettings))]
    [InlineData("network", typeof(NetworkSettings))]
    [InlineData("promotion", typeof(PromotionSettings))]
    [InlineData("ads", typeof(AdSettings))]
    public void Built_reader_reads_as_the_reflection_reader(string section, Type type)
    {
        var shipped = Shipped[section]!.ToJsonString();
        var trimmed = Shipped[section]!.AsObject().DeepClone().AsObject();
        if (trimmed.Count > 0)
            trimmed.Remove(trimmed.First().Key);
        trimmed["notASetting"] = 7;
        foreach (var json in new[] { shipped, Changed(type), trimmed.ToJsonString(), "{}" })
        {
            var built = JsonNode.Parse(json)!.Deserialize(SettingsJson.Default.GetTypeInfo(type)!);
            var reflected = JsonNode.Parse(json)!.Deserialize(type, Resources.JsonOptions);
            Assert.Equal(JsonSerializer.Serialize(reflected, type, Resources.JsonOptions),
                JsonSerializer.Serialize(built, type, Resources.JsonOptions));
        }
    }

    /// <summary>The defaults of <paramref name="type"/>, each text and number field changed.</summary>
    private static string Changed(Type type)
    {
        var defaults = JsonSerializer.SerializeToNode(Activator.CreateInstance(type), type, Resources.JsonOptions)!.AsObject();
        foreach (var (name, value) in defaults.ToList())
            defaults[name] = value?.GetValueKind() switch
            {
                JsonValueKind.String => value.GetValue<string>() + "-changed",
                JsonValueKind.Number => value.GetValue<double>() + 2,
                _ => value?.DeepClone(),
            };
        return defaults.ToJsonString();
    }

    [Fact]
    public void A_wrongly_typed_section_is_still_refused_by_the_built_reader()
    {
        var node = JsonNode.Parse("""{ "salt": "not a number" }""")!;
        Assert.Throws<JsonException>(() => node.Deserialize(SettingsJson.Default.PrefsSettings));
    }
}
