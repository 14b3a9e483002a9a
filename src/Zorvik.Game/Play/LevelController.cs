using System.Globalization;
using Zorvik.Game.Common;
using Zorvik.Game.Persistence;

namespace Zorvik.Game.Play;
/// <summary>Per-world unlock progress, the random-level counter and a few counters kept for the store's surface.</summary>
public static class LevelController
{
    /// <summary>The highest level of the world that may be played; levels below it are passed. Not clamped.</summary>
    public static int GetUnlockLevel(int world) => GamePreferences.Progress.UnlockedLevel(world);

    public static void SetUnlockLevel(int world, int level) => GamePreferences.Progress.SetUnlockedLevel(world, level);

    /// <summary>Passed levels over all counted worlds.</summary>
    public static int GetCompleteLevel() => GamePreferences.Progress.CompletedLevels(Const.MAX_WORLD);

    /// <summary>How many random and replayed levels were completed.</summary>
    public static int GetRandomLevel() => GamePreferences.Progress.RandomLevels;

    public static void SetRandomLevel(int level) => GamePreferences.Progress.RandomLevels = level;

    public static int GetCurrentLevel() => GamePreferences.Progress.CurrentLevel;

    public static void SetCurrentLevel(int level) => GamePreferences.Progress.CurrentLevel = level;

    public static int GetMovedLevel() => GamePreferences.Progress.MovedLevel;

    public static void SetMovedLevel(int value) => GamePreferences.Progress.MovedLevel = value;

    /// <summary>Stars of a level; the key carries no world.</summary>
    public static int GetNumStar(int level, int defaultStar) => GamePreferences.Progress.Stars(level, defaultStar);

    /// <summary>Keeps the larger count: stars never decrease.</summary>
    public static void SetNumStar(int level, int value) => GamePreferences.Progress.RaiseStars(level, value);
}
