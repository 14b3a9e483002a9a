using System.Text.Json.Serialization;
using Zorvik.Rules;
using Zorvik.Game.Economy;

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
