using System.Globalization;
using Zorvik.Engine;
using Zorvik.Rules;
using StoredKeys = Zorvik.Rules.Keys;
using Zorvik.Game.Persistence;

namespace Zorvik.Game.Play;

/// <summary>
/// What the made levels keep in the encrypted preferences: the days solved, the day of the last daily gift, the
/// endless difficulty, numbering and the levels already played, and counts for the statistics. Every key here is
/// progress, which Reset progress forgets, but the daily gift's day.
/// </summary>
public static class PuzzleProgress
{
    /// <summary>
    /// Every key of this class but the day of the last daily gift, for Reset progress: that gift is given once a day,
    /// and a reset must not give it twice on one day.
    /// </summary>
    public static readonly IReadOnlyList<PrefKey> Keys =
    [
        StoredKeys.DailySolved, StoredKeys.EndlessStep, StoredKeys.EndlessNext, StoredKeys.EndlessSalt, StoredKeys.EndlessPlayed,
        StoredKeys.StatsEndlessSolved, StoredKeys.StatsCodesSolved, StoredKeys.StatsPlaySeconds, StoredKeys.StatsHintsUsed,
    ];

    /// <summary>Where the slider starts for a player who never moved it: "Hard"'s first step.</summary>
    public static readonly int DefaultEndlessStep = StoredKeys.EndlessStep.Default;

    private const string DateFormat = "yyyy-MM-dd";

    /// <summary>The player's local date now.</summary>
    public static DateOnly Today => DateOnly.FromDateTime(GameRuntime.Current.DeviceClock.Now);

    public static List<DateOnly> SolvedDays()
    {
        var days = new List<DateOnly>();
        foreach (var text in CPlayerPrefs.GetString(StoredKeys.DailySolved).Split(',', StringSplitOptions.RemoveEmptyEntries))
            if (DateOnly.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day))
                days.Add(day);
        return days;
    }

    public static bool IsSolved(DateOnly day) => SolvedDays().Contains(day);

    public static (int Current, int Best) Streaks() => DailyStreaks.Of(SolvedDays(), Today);

    /// <summary>
    /// A made level is solved: a daily one marks its day, and gives the level gift when none was given today yet (a
    /// past day solved today counts for today); endless and shared ones count for the statistics. True when the gift
    /// is due.
    /// </summary>
    public static bool RecordSolved(PlayedPuzzle puzzle)
    {
        switch (puzzle.Kind)
        {
            case PuzzleKind.Daily when puzzle.Day is { } day:
                MarkSolved(day);
                Log.Info($"Daily level of {day.ToString(DateFormat, CultureInfo.InvariantCulture)} solved");
                var today = Today.ToString(DateFormat, CultureInfo.InvariantCulture);
                if (CPlayerPrefs.GetString(StoredKeys.DailyGiftDay) == today)
                    return false;
                CPlayerPrefs.SetString(StoredKeys.DailyGiftDay, today);
                return true;
            case PuzzleKind.Endless:
                CPlayerPrefs.SetInt(StoredKeys.StatsEndlessSolved, CPlayerPrefs.GetInt(StoredKeys.StatsEndlessSolved) + 1);
                return false;
            default:
                CPlayerPrefs.SetInt(StoredKeys.StatsCodesSolved, CPlayerPrefs.GetInt(StoredKeys.StatsCodesSolved) + 1);
                return false;
        }
    }

    /// <summary>Marks the day's level solved, once.</summary>
    public static void MarkSolved(DateOnly day)
    {
        var days = SolvedDays();
        if (days.Contains(day))
            return;
        days.Add(day);
        CPlayerPrefs.SetString(StoredKeys.DailySolved,
            string.Join(",", days.Order().Select(d => d.ToString(DateFormat, CultureInfo.InvariantCulture))));
    }

    public static int EndlessStep
    {
        get => DifficultyScale.Clamp(CPlayerPrefs.GetInt(StoredKeys.EndlessStep));
        set => CPlayerPrefs.SetInt(StoredKeys.EndlessStep, DifficultyScale.Clamp(value));
    }

    /// <summary>
    /// What making the next endless level needs, read on the main thread: the step, the next number, this player's
    /// start and the levels played.
    /// </summary>
    public static EndlessRun NextEndless()
    {
        if (!CPlayerPrefs.HasKey(StoredKeys.EndlessSalt))
            CPlayerPrefs.SetInt(StoredKeys.EndlessSalt, RandomRange.Range(0, int.MaxValue));
        var played = CPlayerPrefs.GetString(StoredKeys.EndlessPlayed).Split(',', StringSplitOptions.RemoveEmptyEntries).ToHashSet();
        return new EndlessRun(EndlessStep, CPlayerPrefs.GetInt(StoredKeys.EndlessNext), CPlayerPrefs.GetInt(StoredKeys.EndlessSalt), played);
    }

    /// <summary>An endless level opens: its number is used up and it is never made again.</summary>
    public static void RecordEndlessPlayed(EndlessLevel made)
    {
        CPlayerPrefs.SetInt(StoredKeys.EndlessNext, made.Number + 1);
        var played = CPlayerPrefs.GetString(StoredKeys.EndlessPlayed);
        CPlayerPrefs.SetString(StoredKeys.EndlessPlayed, played.Length == 0 ? made.Fingerprint : played + "," + made.Fingerprint);
        Log.Info($"Endless level {made.Number} played ({made.Fingerprint})");
    }

    /// <summary>A level's fingerprint: its two texts hashed (FNV-1a, 64 bits), the same for the same board and pieces.</summary>
    public static string Fingerprint(LevelModel model)
    {
        var hash = 14695981039346656037UL;
        foreach (var c in model.PositionsText() + "/" + model.PiecesText())
            hash = (hash ^ c) * 1099511628211UL;
        return hash.ToString("x16", CultureInfo.InvariantCulture);
    }

    public static int EndlessSolved => CPlayerPrefs.GetInt(StoredKeys.StatsEndlessSolved);

    public static int CodesSolved => CPlayerPrefs.GetInt(StoredKeys.StatsCodesSolved);

    public static int HintsUsed => CPlayerPrefs.GetInt(StoredKeys.StatsHintsUsed);

    public static void CountHintUsed() => CPlayerPrefs.SetInt(StoredKeys.StatsHintsUsed, HintsUsed + 1);

    public static int PlaySeconds => CPlayerPrefs.GetInt(StoredKeys.StatsPlaySeconds);

    public static void AddPlaySeconds(int seconds)
    {
        if (seconds > 0)
            CPlayerPrefs.SetInt(StoredKeys.StatsPlaySeconds, (int)Math.Min(int.MaxValue, (long)PlaySeconds + seconds));
    }
}

/// <summary>Where the endless numbering stands, taken on the main thread for the worker that makes the level.</summary>
public sealed record EndlessRun(int Step, int Next, int Salt, IReadOnlySet<string> Played)
{
    /// <summary>Numbers tried past levels already played before the run gives up (a seed space of 16 million each step).</summary>
    public const int MaxSkips = 1000;

    /// <summary>The first number from <see cref="Next"/> on whose level was never played; runs on any thread.</summary>
    public EndlessLevel Make()
    {
        for (var number = Next; number < Next + MaxSkips; number++)
        {
            var seed = (int)(PuzzleRandom.Mix((ulong)(uint)Salt << 32 | (uint)number) % PuzzleRecipe.SeedCount);
            var made = PuzzleGenerator.Make(PuzzleRecipe.Current(Step, seed));
            var fingerprint = PuzzleProgress.Fingerprint(made.Model);
            if (!Played.Contains(fingerprint))
                return new EndlessLevel(made, number, fingerprint);
        }
        throw new InvalidOperationException($"Every endless level from number {Next} on has been played.");
    }
}

/// <summary>A made endless level with its number and fingerprint, to be recorded once it opens.</summary>
public sealed record EndlessLevel(MadePuzzle Made, int Number, string Fingerprint);
