/*
 * Exercises PlayerProgress, which keeps unlocked levels, counters and per-level records in a
 * preference store. Each test acts through the progress object, then reads it back or looks at the
 * raw entries of the store beneath it. xUnit creates a new instance of the class for each test, so
 * each starts with an empty store.
 */
namespace Zorvik.Rules.Tests;

/// <summary>The progress rules over a store in memory, with no game running.</summary>
public class PlayerProgressTests
{
    private readonly MemoryPreferences store = new();
    private readonly PlayerProgress progress;

    public PlayerProgressTests() => progress = new PlayerProgress(store);

    [Fact]
    public void A_fresh_store_reads_the_defaults()
    {
        Assert.All(Enumerable.Range(1, 5), world => Assert.Equal(1, progress.UnlockedLevel(world)));
        Assert.Equal(0, progress.CompletedLevels(5));
        Assert.Equal(0, progress.RandomLevels);
        Assert.Equal(5, progress.NumHint);
        Assert.Equal(1, progress.CurrentLevel);
        Assert.Equal(1, progress.MovedLevel);
        Assert.False(progress.IsGiftReceived(1, 4));
        Assert.Equal("", progress.LevelData(1, 1));
        // No record is null, not 0, because 0 is a value that can be recorded.
        Assert.Null(progress.BestMoves(1, 1));
        // The second argument of Stars is the answer for a level without a stored count.
        Assert.Equal(4, progress.Stars(7, 4));
        // Reading must not write the defaults into the store.
        Assert.Empty(store.Values);
    }

    [Fact]
    public void Completing_the_frontier_opens_the_next_level_and_anything_else_counts_as_random()
    {
        progress.SetUnlockedLevel(2, 5);

        Assert.True(progress.RecordCompletion(2, 5, random: false));
        Assert.Equal(6, progress.UnlockedLevel(2));
        Assert.Equal(0, progress.RandomLevels);

        Assert.False(progress.RecordCompletion(2, 3, random: false));
        Assert.Equal(6, progress.UnlockedLevel(2));
        Assert.Equal(1, progress.RandomLevels);

        // Level 6 is the frontier here, yet the random flag alone keeps it from opening level 7.
        Assert.False(progress.RecordCompletion(2, 6, random: true));
        Assert.Equal(6, progress.UnlockedLevel(2));
        Assert.Equal(2, progress.RandomLevels);
        // The raw entries show the stored names, and false shows that neither value went to the
        // plain store.
        Assert.Equal((6, false), store.Values["unlocked_level_world_2"]);
        Assert.Equal((2, false), store.Values["random_level_num"]);
    }

    [Fact]
    public void The_frontier_is_not_clamped_and_passed_levels_add_up_over_the_worlds()
    {
        progress.SetUnlockedLevel(1, 60);
        progress.RecordCompletion(1, 60, random: false);
        progress.SetUnlockedLevel(2, 10);

        Assert.Equal(61, progress.UnlockedLevel(1));
        // Each world adds its unlocked level minus one: 60 + 9 + 0 + 0 = 69.
        Assert.Equal(69, progress.CompletedLevels(4));
    }

    [Fact]
    public void Per_level_records_live_under_their_own_keys()
    {
        progress.IncreaseMoves(1, 1);
        progress.IncreaseMoves(1, 1);
        progress.SetLevelData(2, 15, "{}");
        progress.ReceiveGift(2, 15);
        progress.SetBestMoves(2, 15, 0);
        progress.RaiseStars(7, 3);
        // A lower count leaves the stored 3 in place.
        progress.RaiseStars(7, 2);

        Assert.Equal(2, progress.Moves(1, 1));
        Assert.Equal(0, progress.Moves(1, 2));
        Assert.Equal("{}", progress.LevelData(2, 15));
        Assert.True(progress.IsGiftReceived(2, 15));
        // World and level are not interchangeable: the gift belongs to 2, 15 and not to 15, 2.
        Assert.False(progress.IsGiftReceived(15, 2));
        Assert.Equal(0, progress.BestMoves(2, 15));
        Assert.Equal(3, progress.Stars(7, 0));
        Assert.Equal(
            ["best_moves_2_15", "level_data_2_15", "num_move_1_1", "num_star_level_7", "received_gift_2_15"],
            store.Values.Keys.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_move_counter_wraps_instead_of_failing()
    {
        // The counter starts at the largest int, so one more move wraps to the smallest without an
        // overflow exception.
        store.Set(Keys.NumMove(1, 1), int.MaxValue);
        progress.IncreaseMoves(1, 1);
        Assert.Equal(int.MinValue, progress.Moves(1, 1));
    }
}
