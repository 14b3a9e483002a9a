using System.Text.Json;
using Zorvik.Engine;

namespace Zorvik.Game.Economy;

/// <summary>The offer list as its JSON text carries it: one object whose "promotes" holds the offers.</summary>
public sealed class Promotes
{
    public List<Promote> promotes { get; set; } = [];

    /// <summary>The text of <paramref name="offers"/> in the form <see cref="OfferText"/> reads.</summary>
    public static string ToJson(List<Promote> offers) =>
        JsonSerializer.Serialize(new Promotes { promotes = offers }, OfferJson.Default.Promotes);
}
