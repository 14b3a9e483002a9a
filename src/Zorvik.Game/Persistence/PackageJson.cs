using System.Text.Json.Serialization;
using Zorvik.Rules;

namespace Zorvik.Game.Persistence;

/// <summary>
/// The readers and writers of the package's records, written at build time (the game is compiled ahead of time, where
/// reflection-built ones are not): the package's reader rules, public fields included and names matched exactly. The
/// offer list has its own (<c>OfferJson</c>), with the economy that owns it.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, PropertyNameCaseInsensitive = false)]
[JsonSerializable(typeof(GameLevel))]
[JsonSerializable(typeof(QLite3Helper.SQLite3Version))]
internal sealed partial class PackageJson : JsonSerializerContext;
