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
