using System.Text.Json.Serialization;

namespace Zorvik.Game.Common;

/// <summary>
/// The readers of the settings sections, written at build time: the first frame reads several sections, and the
/// reflection-built readers would cost tens of milliseconds to make on the main thread. Same rules as the package's
/// reader options: public fields included, names matched exactly.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, PropertyNameCaseInsensitive = false)]
[JsonSerializable(typeof(HostSettings))]
[JsonSerializable(typeof(PrefsSettings))]
[JsonSerializable(typeof(NetworkSettings))]
[JsonSerializable(typeof(PromotionSettings))]
[JsonSerializable(typeof(AdSettings))]
internal sealed partial class SettingsJson : JsonSerializerContext;
