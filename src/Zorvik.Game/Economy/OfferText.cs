using System.Text.Json;

namespace Zorvik.Game.Economy;

/// <summary>
/// Reads an offer text as outside input: any JSON at all comes back either as offers or as one sentence saying what is
/// wrong with it (nulls, wrong types, missing fields, too many offers, too deep). A text is taken whole or not at all.
/// </summary>
public static class OfferText
{
    public const int MaxOffers = 100;

    /// <summary>Deeper than any offer list needs; JSON nested further is refused while it is read.</summary>
    public const int MaxDepth = 8;

    /// <summary>The longest text any field may hold.</summary>
    public const int MaxFieldLength = 2048;

    private static readonly JsonDocumentOptions Options = new() { MaxDepth = MaxDepth };

    /// <summary>The offers of <paramref name="json"/>, or null with <paramref name="problem"/> saying why not.</summary>
    public static List<Promote>? Read(ReadOnlyMemory<byte> json, out string problem)
    {
        try
        {
            using var document = JsonDocument.Parse(json, Options);
            return Read(document.RootElement, out problem);
        }
        catch (JsonException e)
        {
            problem = $"it is not JSON ({e.Message})";
            return null;
        }
        catch (InvalidOperationException e)
        {
            // The parser leaves the text inside names and strings unchecked until it is read.
            problem = $"it holds text that is not whole ({e.Message})";
            return null;
        }
    }

    public static List<Promote>? Read(string json, out string problem) =>
        Read(System.Text.Encoding.UTF8.GetBytes(json), out problem);

    private static List<Promote>? Read(JsonElement root, out string problem)
    {
        problem = "";
        if (root.ValueKind != JsonValueKind.Object)
            return Fail($"it holds a JSON {Kind(root)}, not an object", out problem);
        if (!root.TryGetProperty("promotes", out var list) || list.ValueKind != JsonValueKind.Array)
            return Fail("it has no \"promotes\" array", out problem);
        if (list.GetArrayLength() > MaxOffers)
            return Fail($"it has {list.GetArrayLength()} offers, more than {MaxOffers}", out problem);
        var offers = new List<Promote>();
        var i = 0;
        foreach (var entry in list.EnumerateArray())
        {
            var where = $"promotes[{i++}]";
            if (entry.ValueKind != JsonValueKind.Object)
                return Fail($"{where} is a JSON {Kind(entry)}, not an offer", out problem);
            try
            {
                offers.Add(new Promote
                {
                    type = Enum<PromoteType>(entry, where, "type"),
                    package = Text(entry, where, "package", required: true),
                    featureUrl = Text(entry, where, "featureUrl", required: true, mayBeEmpty: true),
                    featureWidth = Whole(entry, where, "featureWidth"),
                    featureHeight = Whole(entry, where, "featureHeight"),
                    message = Text(entry, where, "message", required: false),
                    rewardType = Enum<RewardType>(entry, where, "rewardType"),
                    rewardValue = Whole(entry, where, "rewardValue"),
                });
            }
            catch (FormatException e)
            {
                return Fail(e.Message, out problem);
            }
        }
        return offers;
    }

    private static string Text(JsonElement entry, string where, string name, bool required, bool mayBeEmpty = false)
    {
        if (!entry.TryGetProperty(name, out var v))
            return required ? throw new FormatException($"{where} has no \"{name}\"") : "";
        if (v.ValueKind != JsonValueKind.String)
            throw new FormatException($"{where}.{name} is a JSON {Kind(v)}, not a text");
        string text;
        try
        {
            text = v.GetString()!;
        }
        catch (InvalidOperationException)
        {
            throw new FormatException($"{where}.{name} is not whole text");
        }
        if (text.Length > MaxFieldLength)
            throw new FormatException($"{where}.{name} is longer than {MaxFieldLength} characters");
        if (required && !mayBeEmpty && text.Length == 0)
            throw new FormatException($"{where}.{name} is empty");
        return text;
    }

    /// <summary>A whole number of 0 or more; a missing one is 0.</summary>
    private static int Whole(JsonElement entry, string where, string name)
    {
        if (!entry.TryGetProperty(name, out var v))
            return 0;
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out var n) || n < 0)
            throw new FormatException($"{where}.{name} is not a whole number of 0 or more");
        return n;
    }

    private static T Enum<T>(JsonElement entry, string where, string name) where T : struct, System.Enum
    {
        if (!entry.TryGetProperty(name, out var v))
            throw new FormatException($"{where} has no \"{name}\"");
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out var n) || !System.Enum.IsDefined(typeof(T), n))
            throw new FormatException($"{where}.{name} is not one of the {typeof(T).Name} numbers");
        return (T)(object)n;
    }

    private static string Kind(JsonElement e) => e.ValueKind.ToString().ToLowerInvariant();

    private static List<Promote>? Fail(string why, out string problem)
    {
        problem = why;
        return null;
    }
}
