using System.Text.Json;
using Zorvik.Engine;

/// <summary>The offer list as its JSON text carries it: one object whose "promotes" holds the offers.</summary>
public sealed class Promotes
{
    public List<Promote> promotes { get; set; } = [];

    /// <summary>The offers of an offer text; a text that is not one throws <see cref="JsonException"/>.</summary>
    public static List<Promote> Parse(string data)
    {
        var list = JsonSerializer.Deserialize<Promotes>(data, Resources.JsonOptions)
            ?? throw new JsonException("The offer text holds no offer list.");
        // A missing list is none; an empty entry is no offer.
        return list.promotes?.Where(static p => p is not null).ToList() ?? [];
    }
}
