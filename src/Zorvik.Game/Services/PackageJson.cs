using System.Text.Json.Serialization;
using Zorvik.Game.Economy;
using Zorvik.Game.Play;

namespace Zorvik.Game.Services;

/// <summary>
/// The readers and writers of the package's records and the offer list, written at build time (the game is compiled
/// ahead of time, where reflection-built ones are not): the package's reader rules, public fields included and names
/// matched exactly.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, PropertyNameCaseInsensitive = false)]
[JsonSerializable(typeof(GameLevel))]
[JsonSerializable(typeof(QLite3Helper.SQLite3Version))]
[JsonSerializable(typeof(Promotes))]
internal sealed partial class PackageJson : JsonSerializerContext;

/// <summary>A saved board's and an unfinished attempt's reader and writer, in the serializer's default form, which is the stored format.</summary>
[JsonSerializable(typeof(LevelPrefs))]
[JsonSerializable(typeof(UnfinishedBoard.Attempt))]
internal sealed partial class LevelPrefsJson : JsonSerializerContext;
