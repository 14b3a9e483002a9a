using System.Text.Json.Serialization;
using Zorvik.Game.Persistence;

namespace Zorvik.Game.Economy;

/// <summary>
/// The writer of the offer list, made at build time by the rules of the package's records
/// (<see cref="Persistence.PackageJson"/>): public fields included and names matched exactly.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, PropertyNameCaseInsensitive = false)]
[JsonSerializable(typeof(Promotes))]
internal sealed partial class OfferJson : JsonSerializerContext;
