namespace Zorvik.Rules;

/// <summary>
/// The level of a date: made from the date alone, so every player has the same one, offline. Monday is about World 1's
/// middle and each day is harder, to Sunday above World 4's middle.
/// </summary>
public static class DailyPuzzle
{
    /// <summary>The step of each weekday, Monday first.</summary>
    public static readonly IReadOnlyList<int> WeekdaySteps = [1, 4, 7, 10, 13, 16, 20];

    /// <summary>Days before today that can still be played; older ones stay on the calendar as they are.</summary>
    public const int PlayableDaysBack = 30;

    /// <summary>Keeps the dates' seeds apart from the endless levels' numbering.</summary>
    private const ulong DateSalt = 0x5A56_4441_494C_5900UL;

    public static int StepOf(DayOfWeek day) => WeekdaySteps[((int)day + 6) % 7];

    public static PuzzleRecipe For(DateOnly date) =>
        PuzzleRecipe.Current(StepOf(date.DayOfWeek), (int)(PuzzleRandom.Mix((ulong)date.DayNumber ^ DateSalt) % PuzzleRecipe.SeedCount));

    /// <summary>Today and the 30 days before it; no day to come.</summary>
    public static bool IsPlayable(DateOnly date, DateOnly today) =>
        date <= today && date.DayNumber >= today.DayNumber - PlayableDaysBack;
}

/// <summary>
/// Runs of days solved one after another. The current run ends today, or yesterday while today is still open (it is
/// not broken before the day is over); the best is the longest run there has been.
/// </summary>
public static class DailyStreaks
{
    public static (int Current, int Best) Of(IReadOnlyCollection<DateOnly> solved, DateOnly today)
    {
        var days = solved.Select(static d => d.DayNumber).Distinct().Order().ToList();
        int best = 0, run = 0, previous = int.MinValue;
        foreach (var day in days)
        {
            run = day == previous + 1 ? run + 1 : 1;
            best = Math.Max(best, run);
            previous = day;
        }
        var set = days.ToHashSet();
        var end = set.Contains(today.DayNumber) ? today.DayNumber : today.DayNumber - 1;
        var current = 0;
        while (set.Contains(end - current))
            current++;
        return (current, best);
    }
}
