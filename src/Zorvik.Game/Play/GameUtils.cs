using System.Globalization;
using Zorvik.Game.Persistence;

namespace Zorvik.Game.Play;

/// <summary>Per-level records in the encrypted preferences: saved state, play counter, best moves, gift flag; and a hint counter.</summary>
public static partial class GameUtils
{
    public const string LevelDataPrefix = "level_data_";
    public const string NumMovePrefix = "num_move_";
    public const string BestMovesPrefix = "best_moves_";
    public const string NumHintKey = "num_hint";

    /// <summary>The saved state of the level (its last completed board), or empty.</summary>
    public static string GetLevelData(int world, int level) => CPlayerPrefs.GetString(LevelKey(LevelDataPrefix, world, level));

    public static void SetLevelData(int world, int level, string data) =>
        CPlayerPrefs.SetString(LevelKey(LevelDataPrefix, world, level), data);

    public static int GetNumHint() => CPlayerPrefs.GetInt(NumHintKey, 5);

    public static void SetNumHint(int num) => CPlayerPrefs.SetInt(NumHintKey, num);

    public static void IncreaseNumMoves(int world, int level) =>
        CPlayerPrefs.SetInt(LevelKey(NumMovePrefix, world, level), unchecked(GetNumMoves(world, level) + 1));

    public static int GetNumMoves(int world, int level) => CPlayerPrefs.GetInt(LevelKey(NumMovePrefix, world, level), 0);

    /// <summary>The fewest moves that ever completed the level from an empty board, random openings included; null before.</summary>
    public static int? GetBestMoves(int world, int level)
    {
        var key = LevelKey(BestMovesPrefix, world, level);
        return CPlayerPrefs.HasKey(key) ? CPlayerPrefs.GetInt(key, 0) : null;
    }

    public static void SetBestMoves(int world, int level, int moves) => CPlayerPrefs.SetInt(LevelKey(BestMovesPrefix, world, level), moves);

    public static bool IsGiftReceived(int world, int level) =>
        CPlayerPrefs.GetBool(LevelKey("received_gift_", world, level), false);

    public static void ReceiveGift(int world, int level) => CPlayerPrefs.SetBool(LevelKey("received_gift_", world, level), true);

    /// <summary>prefix + world + "_" + level, in plain decimal digits.</summary>
    internal static string LevelKey(string prefix, int world, int level) =>
        prefix + world.ToString(CultureInfo.InvariantCulture) + "_" + level.ToString(CultureInfo.InvariantCulture);
}
