namespace Zorvik.Rules;

/// <summary>
/// The difficulty figure of a level: points for what makes a board hard for a person, each term on its own so the
/// forge can show why a level scores what it does. The weights are set so one point is about one easy placement.
/// </summary>
public static class DifficultyModel
{
    /// <summary>Distinct solutions are counted up to this; more than this many is as easy as it gets.</summary>
    public const int SolutionCap = 50;

    /// <summary>
    /// "A little" easier: one point, about one forced placement. No level of a world may be easier than the one
    /// before it by more than this.
    /// </summary>
    public const double ALittle = 1.0;

    public static LevelDifficulty Of(LevelModel level, PlacementRule place, int? knownSolutions = null)
    {
        var used = level.Pieces.Where(static p => !p.Redundant).ToList();
        var slots = level.Slots.ToHashSet();
        var solutions = knownSolutions ?? LevelSolver.Solve(level, place, SolutionCap).Solutions;
        var search = PersonSolver.Solve(level, place);
        // A cell whose six neighbours are all open: a wide field gives every piece many places, a corridor few.
        var inner = level.Slots.Count(c => c.Neighbours().All(slots.Contains));

        var terms = new DifficultyTerms(
            Pieces: used.Count,
            PieceSize: used.Count == 0 ? 0 : Math.Max(0, used.Average(static p => p.Cells.Count) - 2),
            LookAlikes: PieceShapes.LookAlikes(level.Pieces.Select(static p => p.Cells).ToList()),
            Decoys: level.Pieces.Count - used.Count,
            Stones: level.Stones.Count,
            Cells: level.Slots.Count,
            Openness: level.Slots.Count == 0 ? 0 : inner / (double)level.Slots.Count,
            Solutions: Math.Max(1, solutions),
            Search: search);
        return new LevelDifficulty(terms, Score(terms));
    }

    /// <summary>
    /// The figure itself. Every placement is work (1 point a piece); bigger pieces have more ways to be turned wrong
    /// in the mind (1.5 a cell above two, on average); a piece that looks like another but is turned or mirrored
    /// invites the wrong one (1.5 each); a decoy makes the player doubt every piece and breaks the count of cells
    /// (3 each); a stone makes a pocket to plan around (0.5 each); a large board is more to keep in view (0.15 a cell)
    /// and an open one leaves pieces many places (3 × the share of inner cells); every doubling of the solutions
    /// halves how lucky a guess must be (−1.5 per doubling); and the search a person needs counts most: 4 points per
    /// doubling of guesses and backtracks, a backtrack weighing twice a guess since it means undoing.
    /// </summary>
    public static double Score(DifficultyTerms t) =>
        1.0 * t.Pieces
        + 1.5 * t.PieceSize
        + 1.5 * t.LookAlikes
        + 3.0 * t.Decoys
        + 0.5 * t.Stones
        + 0.15 * t.Cells
        + 3.0 * t.Openness
        - 1.5 * Math.Log2(t.Solutions)
        + 4.0 * Math.Log2(1 + t.Search.Guesses + 2 * t.Search.Backtracks);
}

/// <summary>What the figure is made of.</summary>
public sealed record DifficultyTerms(
    int Pieces,
    double PieceSize,
    int LookAlikes,
    int Decoys,
    int Stones,
    int Cells,
    double Openness,
    int Solutions,
    PersonSearch Search);

/// <summary>A level's difficulty figure with its terms.</summary>
public sealed record LevelDifficulty(DifficultyTerms Terms, double Score);
