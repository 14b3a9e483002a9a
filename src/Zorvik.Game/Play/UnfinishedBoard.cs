using System.Text.Json;
using Zorvik.Engine;
using Zorvik.Rules;
using Zorvik.Game.Persistence;

namespace Zorvik.Game.Play;

/// <summary>
/// The attempt in progress on a level, kept under "level_attempt_" + world + "_" + level in the encrypted store as
/// the pieces on the board, this attempt's moves and whether it began on an empty board. Leaving the level in any way
/// keeps it, and the level opens on it again; a completion or a replay clears it. The last completed board stays
/// under its own key all along.
/// </summary>
public static class UnfinishedBoard
{
    /// <summary>The stored attempt, or null when there is none; one that does not read is logged and ignored.</summary>
    public static AttemptPrefs? Read(int world, int level)
    {
        var text = CPlayerPrefs.GetString(Keys.LevelAttempt(world, level));
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            return AttemptPrefs.FromJson(text);
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException or NotSupportedException)
        {
            Log.Warning($"The unfinished board of world {world} level {level} does not read ({e.Message}); it is left out.");
            return null;
        }
    }

    /// <summary>Keeps the pieces that lie on <paramref name="board"/> now with the attempt's counts.</summary>
    public static void Write(int world, int level, BoardModel board)
    {
        var attempt = board.Attempt();
        CPlayerPrefs.SetString(Keys.LevelAttempt(world, level), attempt.ToJson());
        Log.Info($"Unfinished board of world {world} level {level} kept with {attempt.piecesPrefs.Count} pieces");
    }

    public static void Clear(int world, int level) => CPlayerPrefs.DeleteKey(Keys.LevelAttempt(world, level));
}
