using System.Text.Json.Serialization;

namespace Zorvik.Rules;

/// <summary>
/// The saved board's and the unfinished attempt's reader and writer, in the serializer's default form, which is the
/// stored format; written at build time, since the game is compiled ahead of time, where reflection-built ones are not.
/// </summary>
[JsonSerializable(typeof(LevelPrefs))]
[JsonSerializable(typeof(AttemptPrefs))]
internal sealed partial class BoardJson : JsonSerializerContext;

/// <summary>The level records' reader: public fields included and names matched exactly, as the package writes them.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, PropertyNameCaseInsensitive = false)]
[JsonSerializable(typeof(GameLevel))]
internal sealed partial class LevelJson : JsonSerializerContext;
