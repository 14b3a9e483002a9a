namespace Zorvik.Rules;

/// <summary>
/// The difficulty a player chooses for a made level: a step on the difficulty model's own scale, from Easy (about
/// World 1's middle) to Fiendish (beyond World 4's hardest). Each step aims at a figure of the model and borrows the
/// board plan (cells, piece sizes, stones, decoys) of the shipped level slot with that aim.
/// </summary>
public static class DifficultyScale
{
    public const int MinStep = 0;
    public const int MaxStep = 20;

    /// <summary>The model's figure at step 0 and the points each step adds: 12 (World 1's middle) to 52 (above World 4's).</summary>
    public const double FirstFigure = 12;
    public const double FigurePerStep = 2.0;

    /// <summary>
    /// The last slot of a world whose plan the steps borrow. World 4's later slots hold so many cells and decoys that
    /// most boards drawn for them do not fit the tray (one in fifty at its last slot); at slot 30 two in three do, and
    /// the hardest steps reach their aim by choosing among more candidates instead.
    /// </summary>
    public const int LastBorrowedSlot = 30;

    /// <summary>The names along the slider, evenly spaced from the first step to the last.</summary>
    public static readonly IReadOnlyList<string> Names = ["Easy", "Medium", "Hard", "Expert", "Fiendish"];

    public static double FigureAt(int step) => FirstFigure + FigurePerStep * Clamp(step);

    public static int Clamp(int step) => Math.Clamp(step, MinStep, MaxStep);

    /// <summary>The name of the band a step lies in: "Easy" up to the first fifth of the scale, …, "Fiendish" at its top.</summary>
    public static string NameOf(int step)
    {
        var band = (int)Math.Round(Clamp(step) / (double)MaxStep * (Names.Count - 1), MidpointRounding.AwayFromZero);
        return Names[band];
    }

    /// <summary>
    /// The shipped level slot whose plan aims nearest <paramref name="figure"/>: the hardest world whose easiest aim
    /// is at or below it, at the slot of that world where the aim is reached, never beyond <see cref="LastBorrowedSlot"/>.
    /// </summary>
    public static (WorldPlan Plan, int Level) SlotFor(double figure)
    {
        var plan = WorldPlan.All.LastOrDefault(p => p.Difficulty.First <= figure) ?? WorldPlan.All[0];
        var share = (figure - plan.Difficulty.First) / (plan.Difficulty.Last - plan.Difficulty.First);
        var level = 1 + (int)Math.Round(Math.Clamp(share, 0, 1) * (WorldPlan.LevelsPerWorld - 1), MidpointRounding.AwayFromZero);
        return (plan, Math.Min(level, LastBorrowedSlot));
    }
}
