using System.Globalization;
using Zorvik.Game.Persistence;

namespace Zorvik.Game.Play;
/// <summary>Per-level records in the encrypted preferences: saved state, play counter, best moves, gift flag; and a hint counter.</summary>
public static partial class GameUtils
{
    /// <summary>The saved state of the level (its last completed board), or empty.</summary>
    public static string GetLevelData(int world, int level) => GamePreferences.Progress.LevelData(world, level);

    public static void SetLevelData(int world, int level, string data) => GamePreferences.Progress.SetLevelData(world, level, data);

    public static int GetNumHint() => GamePreferences.Progress.NumHint;

    public static void SetNumHint(int num) => GamePreferences.Progress.NumHint = num;

    public static void IncreaseNumMoves(int world, int level) => GamePreferences.Progress.IncreaseMoves(world, level);

    public static int GetNumMoves(int world, int level) => GamePreferences.Progress.Moves(world, level);

    /// <summary>The fewest moves that ever completed the level from an empty board, random openings included; null before.</summary>
    public static int? GetBestMoves(int world, int level) => GamePreferences.Progress.BestMoves(world, level);

    public static void SetBestMoves(int world, int level, int moves) => GamePreferences.Progress.SetBestMoves(world, level, moves);

    public static bool IsGiftReceived(int world, int level) => GamePreferences.Progress.IsGiftReceived(world, level);

    public static void ReceiveGift(int world, int level) => GamePreferences.Progress.ReceiveGift(world, level);
}
