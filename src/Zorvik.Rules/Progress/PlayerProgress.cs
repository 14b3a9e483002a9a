namespace Zorvik.Rules;

/// <summary>
/// The player's progress through the worlds, over a preference store: the levels opened, each level's saved board,
/// counters and gift, and the rule that a completion opens the next level or counts as a random one. It keeps nothing
/// in memory: every read goes to the store.
/// </summary>
public sealed class PlayerProgress(IPreferenceStore store)
{
    /// <summary>The highest level of the world that may be played (1 on a fresh store); levels below it are passed. Not clamped.</summary>
    public int UnlockedLevel(int world) => store.Get(Keys.UnlockedLevel(world));

    public void SetUnlockedLevel(int world, int level) => store.Set(Keys.UnlockedLevel(world), level);

    /// <summary>Passed levels over worlds 1 to <paramref name="worlds"/>.</summary>
    public int CompletedLevels(int worlds)
    {
        var total = 0;
        for (var world = 1; world <= worlds; world++)
            total += UnlockedLevel(world) - 1;
        return total;
    }

    /// <summary>How many random and replayed levels were completed.</summary>
    public int RandomLevels
    {
        get => store.Get(Keys.RandomLevel);
        set => store.Set(Keys.RandomLevel, value);
    }

    public int CurrentLevel
    {
        get => store.Get(Keys.CurrentLevel);
        set => store.Set(Keys.CurrentLevel, value);
    }

    public int MovedLevel
    {
        get => store.Get(Keys.MovedLevel);
        set => store.Set(Keys.MovedLevel, value);
    }

    public int Stars(int level, int defaultStars) => store.Get(Keys.NumStar(level) with { Default = defaultStars });

    /// <summary>Keeps the larger count: stars never decrease.</summary>
    public void RaiseStars(int level, int stars) => store.Set(Keys.NumStar(level), Math.Max(Stars(level, 0), stars));

    /// <summary>The saved state of the level (its last completed board), or empty.</summary>
    public string LevelData(int world, int level) => store.Get(Keys.LevelData(world, level));

    public void SetLevelData(int world, int level, string data) => store.Set(Keys.LevelData(world, level), data);

    public int Moves(int world, int level) => store.Get(Keys.NumMove(world, level));

    /// <summary>One more start or landing; the counter only grows (and wraps past the largest int).</summary>
    public void IncreaseMoves(int world, int level) => store.Set(Keys.NumMove(world, level), unchecked(Moves(world, level) + 1));

    /// <summary>The fewest moves that ever completed the level from an empty board; null before.</summary>
    public int? BestMoves(int world, int level)
    {
        var key = Keys.BestMoves(world, level);
        return store.Has(key) ? store.Get(key) : null;
    }

    public void SetBestMoves(int world, int level, int moves) => store.Set(Keys.BestMoves(world, level), moves);

    public bool IsGiftReceived(int world, int level) => store.Get(Keys.ReceivedGift(world, level));

    public void ReceiveGift(int world, int level) => store.Set(Keys.ReceivedGift(world, level), true);

    public int NumHint
    {
        get => store.Get(Keys.NumHint);
        set => store.Set(Keys.NumHint, value);
    }

    /// <summary>
    /// A world's level is completed (its board already saved unless it was a random one): at the world's frontier it
    /// opens the next level; a random level, or one passed before, counts towards the random-level total instead.
    /// True when the next level opened.
    /// </summary>
    public bool RecordCompletion(int world, int level, bool random)
    {
        var randomLevels = RandomLevels;
        if (!random)
        {
            var unlocked = UnlockedLevel(world);
            if (level == unlocked)
            {
                SetUnlockedLevel(world, unlocked + 1);
                return true;
            }
        }
        RandomLevels = randomLevels + 1;
        return false;
    }
}
