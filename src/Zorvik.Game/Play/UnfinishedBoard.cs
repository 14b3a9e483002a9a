using System.Text.Json;
using Zorvik.Engine;
using Zorvik.Game.Persistence;
using Zorvik.Game.Services;

namespace Zorvik.Game.Play;

/// <summary>
/// The attempt in progress on a level, kept under "level_attempt_" + world + "_" + level in the encrypted store as
/// the pieces on the board, this attempt's moves and whether it began on an empty board. Leaving the level in any way
/// keeps it, and the level opens on it again; a completion or a replay clears it. The last completed board stays
/// under its own key all along.
/// </summary>
public static class UnfinishedBoard
{
    public const string KeyPrefix = "level_attempt_";

    /// <summary>The stored form; its JSON is the serializer's default, as the saved state's is.</summary>
    public sealed class Attempt
    {
        public List<PiecePrefs> piecesPrefs { get; set; } = new();
        public int moves { get; set; }
        public bool fromEmpty { get; set; }

        /// <summary>The pieces on the board as a saved state the board loads.</summary>
        public LevelPrefs Board() => new() { piecesPrefs = piecesPrefs };
    }

    /// <summary>The stored attempt, or null when there is none; one that does not read is logged and ignored.</summary>
    public static Attempt? Read(int world, int level)
    {
        var text = CPlayerPrefs.GetString(Key(world, level));
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            var attempt = JsonSerializer.Deserialize(text, LevelPrefsJson.Default.Attempt);
            if (attempt?.piecesPrefs is not { } pieces || pieces.Any(p => p is null) || attempt.moves < 0)
                throw new JsonException("The attempt is not whole.");
            return attempt;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException or NotSupportedException)
        {
            Log.Warning($"The unfinished board of world {world} level {level} does not read ({e.Message}); it is left out.");
            return null;
        }
    }

    /// <summary>Keeps the pieces that lie on <paramref name="board"/> now with the attempt's counts.</summary>
    public static void Write(int world, int level, TileRegion board, int moves, bool fromEmpty)
    {
        var attempt = new Attempt { moves = moves, fromEmpty = fromEmpty };
        foreach (var piece in board.pieces)
            if (piece.status == Piece.Status.OnBoard && piece.boardPositions.Count > 0)
                attempt.piecesPrefs.Add(new PiecePrefs { id = piece.id, boardPosition = GameUtils.ConvertToString(piece.boardPositions[0]) });
        CPlayerPrefs.SetString(Key(world, level), JsonSerializer.Serialize(attempt, LevelPrefsJson.Default.Attempt));
        Log.Info($"Unfinished board of world {world} level {level} kept with {attempt.piecesPrefs.Count} pieces");
    }

    public static void Clear(int world, int level) => CPlayerPrefs.DeleteKey(Key(world, level));

    private static string Key(int world, int level) => GameUtils.LevelKey(KeyPrefix, world, level);
}
