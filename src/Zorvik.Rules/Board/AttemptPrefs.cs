using System.Text.Json;

namespace Zorvik.Rules;

/// <summary>
/// The stored form of an attempt left unfinished: the pieces on the board, this attempt's moves and whether it began
/// on an empty board. Its JSON is the serializer's default, as the saved state's is.
/// </summary>
public sealed class AttemptPrefs
{
    public List<PiecePrefs> piecesPrefs { get; set; } = new();
    public int moves { get; set; }
    public bool fromEmpty { get; set; }

    /// <summary>The pieces on the board as a saved state the board loads.</summary>
    public LevelPrefs Board() => new() { piecesPrefs = piecesPrefs };

    public string ToJson() => JsonSerializer.Serialize(this, BoardJson.Default.AttemptPrefs);

    /// <summary>Reads a stored text back; throws <see cref="JsonException"/> for one that is not a whole attempt.</summary>
    public static AttemptPrefs FromJson(string json)
    {
        var attempt = JsonSerializer.Deserialize(json, BoardJson.Default.AttemptPrefs);
        if (attempt?.piecesPrefs is not { } pieces || pieces.Any(p => p is null) || attempt.moves < 0)
            throw new JsonException("The attempt is not whole.");
        return attempt;
    }
}
