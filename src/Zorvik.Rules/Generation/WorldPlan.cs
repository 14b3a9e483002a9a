namespace Zorvik.Rules;

/// <summary>
/// How a world's levels grow from its first to its sixtieth: board cells, piece sizes, stones and decoys rise
/// linearly with the level's place in the world.
/// </summary>
public sealed record WorldPlan(
    int World,
    string Name,
    (int First, int Last) Cells,
    (int Min, int Max) FirstPieceSizes,
    (int Min, int Max) LastPieceSizes,
    (int First, int Last) Stones,
    (int First, int Last) Decoys,
    /// <summary>The difficulty figure aimed at, rising from the world's first slot to its last.</summary>
    (double First, double Last) Difficulty,
    /// <summary>How many candidate boards are tried per level; the generator keeps the one nearest the aim.</summary>
    int Candidates)
{
    public const int LevelsPerWorld = 60;

    public static readonly IReadOnlyList<WorldPlan> All =
    [
        new(1, "Beginner", (5, 22), (2, 3), (2, 4), (0, 0), (0, 0), (4, 24), 8),
        new(2, "Advanced", (14, 30), (2, 4), (3, 5), (1, 3), (0, 0), (18, 36), 8),
        new(3, "Master", (20, 36), (3, 4), (3, 5), (1, 3), (1, 1), (30, 48), 8),
        new(4, "Expert", (26, 42), (3, 5), (4, 6), (2, 4), (1, 3), (42, 58), 8),
    ];

    public static WorldPlan Of(int world) => All[world - 1];

    /// <summary>0 for the first level of the world, 1 for the last.</summary>
    public static double Progress(int level) => (level - 1) / (double)(LevelsPerWorld - 1);

    public int CellsAt(int level) => Lerp(Cells, level);

    public double DifficultyAt(int level) => Difficulty.First + (Difficulty.Last - Difficulty.First) * Progress(level);

    /// <summary>No level of the world is this easy or easier: the world's first aim, above the last world's middle.</summary>
    public double DifficultyFloor => Difficulty.First;

    public int StonesAt(int level) => Lerp(Stones, level);

    public int DecoysAt(int level) => Lerp(Decoys, level);

    public (int Min, int Max) PieceSizesAt(int level) =>
        (Lerp((FirstPieceSizes.Min, LastPieceSizes.Min), level), Lerp((FirstPieceSizes.Max, LastPieceSizes.Max), level));

    private static int Lerp((int First, int Last) range, int level) =>
        (int)Math.Round(range.First + (range.Last - range.First) * Progress(level), MidpointRounding.AwayFromZero);
}
