using System.Text.Json.Serialization;

namespace Zorvik.Engine;

/// <summary>
/// One event as the local analytics sink kept it: when (device clock), its name, who, which visit, whether the visit
/// had lasted the minimum engagement time by then, and the user properties at that moment.
/// </summary>
public sealed record AnalyticsRecord(
    DateTime Time,
    string Name,
    string? UserId,
    int Visit,
    bool Engaged,
    IReadOnlyDictionary<string, string> UserProperties);

/// <summary>The analytics file's line writer, made at build time: camel-case names.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(AnalyticsRecord))]
internal sealed partial class AnalyticsJson : JsonSerializerContext;
