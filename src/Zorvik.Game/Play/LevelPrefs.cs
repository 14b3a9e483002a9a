using System.Text.Json;
using Zorvik.Game.Services;

namespace Zorvik.Game.Play;

/// <summary>
/// The saved state of a level: the pieces that lie on the board. Its JSON is the serializer's default form, so the
/// property names and their order are the stored format.
/// </summary>
public sealed class LevelPrefs
{
    public List<PiecePrefs> piecesPrefs { get; set; } = new();

    /// <summary>The first saved element of piece <paramref name="id"/>, or null when the piece is not saved.</summary>
    public PiecePrefs? Find(int id) => piecesPrefs?.FirstOrDefault(p => p.id == id);

    public string ToJson() => JsonSerializer.Serialize(this, LevelPrefsJson.Default.LevelPrefs);

    /// <summary>Reads a stored text back; a missing list reads as an empty one, a null element does not read.</summary>
    public static LevelPrefs FromJson(string json)
    {
        var prefs = JsonSerializer.Deserialize(json, LevelPrefsJson.Default.LevelPrefs) ?? new LevelPrefs();
        prefs.piecesPrefs ??= new List<PiecePrefs>();
        if (prefs.piecesPrefs.Any(p => p is null))
            throw new JsonException("The saved pieces hold an empty element.");
        return prefs;
    }
}
