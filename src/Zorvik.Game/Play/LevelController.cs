using System.Globalization;
using Zorvik.Game.Common;
using Zorvik.Game.Persistence;

namespace Zorvik.Game.Play;

/// <summary>Per-world unlock progress, the random-level counter and a few counters kept for the store's surface.</summary>
public static class LevelController
{
    public const string UnlockKeyPrefix = "unlocked_level_world_";
    public const string RandomLevelKey = "random_level_num";

    /// <summary>The highest level of the world that may be played; levels below it are passed. Not clamped.</summary>
    public static int GetUnlockLevel(int world) => CPlayerPrefs.GetInt(UnlockKeyPrefix + Digits(world), 1);

    public static void SetUnlockLevel(int world, int level) => CPlayerPrefs.SetInt(UnlockKeyPrefix + Digits(world), level);

    /// <summary>Passed levels over all counted worlds.</summary>
    public static int GetCompleteLevel()
    {
        var total = 0;
        for (var world = 1; world <= Const.MAX_WORLD; world++)
            total += GetUnlockLevel(world) - 1;
        return total;
    }

    /// <summary>How many random and replayed levels were completed.</summary>
    public static int GetRandomLevel() => CPlayerPrefs.GetInt(RandomLevelKey, 0);

    public static void SetRandomLevel(int level) => CPlayerPrefs.SetInt(RandomLevelKey, level);

    public static int GetCurrentLevel() => CPlayerPrefs.GetInt(PrefKeys.CURRENT_LEVEL, 1);

    public static void SetCurrentLevel(int level) => CPlayerPrefs.SetInt(PrefKeys.CURRENT_LEVEL, level);

    public static int GetMovedLevel() => CPlayerPrefs.GetInt("moved_level", 1);

    public static void SetMovedLevel(int value) => CPlayerPrefs.SetInt("moved_level", value);

    /// <summary>Stars of a level; the key carries no world.</summary>
    public static int GetNumStar(int level, int defaultStar) => CPlayerPrefs.GetInt("num_star_level_" + Digits(level), defaultStar);

    /// <summary>Keeps the larger count: stars never decrease.</summary>
    public static void SetNumStar(int level, int value) =>
        CPlayerPrefs.SetInt("num_star_level_" + Digits(level), Math.Max(GetNumStar(level, 0), value));

    private static string Digits(int n) => n.ToString(CultureInfo.InvariantCulture);
}
