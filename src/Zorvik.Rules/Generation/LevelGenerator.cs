namespace Zorvik.Rules;

/// <summary>A generated level with the figures that tell how hard it is.</summary>
public sealed record GeneratedLevel(int World, int Level, LevelModel Model, LevelSolution Solution, LevelDifficulty Difficulty,
    int Attempts);

/// <summary>
/// Makes levels deterministically from a seed: a board outline, stones, a cut into pieces (the written solution),
/// decoy pieces, and tray places. Every level is solved and given its difficulty figure before it is kept.
/// </summary>
public sealed class LevelGenerator(PlacementRule place, int seed)
{
    private const int MaxAttempts = 400;

    /// <summary>
    /// A world's 60 levels, numbered by difficulty: each level's slot of the world plan is made aiming at the plan's
    /// difficulty for it, and the levels are then put in order of their figures, so none is easier than the one before.
    /// </summary>
    public List<GeneratedLevel> GenerateWorld(int world) =>
        Enumerable.Range(1, WorldPlan.LevelsPerWorld).AsParallel().AsOrdered()
            .Select(level => Generate(world, level)).ToList()
            .OrderBy(static g => g.Difficulty.Score).ThenBy(static g => g.Level)
            .Select((g, i) => g with { Level = i + 1 }).ToList();

    /// <summary>
    /// The level made for slot <paramref name="level"/> of the world plan: of the candidate boards tried, the one whose
    /// difficulty comes nearest the plan's aim for the slot, never one at or below the world's floor.
    /// </summary>
    public GeneratedLevel Generate(int world, int level)
    {
        var plan = WorldPlan.Of(world);
        var rng = new Random(HashCode(seed, world, level));
        var aim = plan.DifficultyAt(level);
        GeneratedLevel? best = null;
        GeneratedLevel? hardest = null;
        var attempts = 0;
        var kept = 0;
        while (kept < plan.Candidates && attempts < MaxAttempts)
        {
            attempts++;
            var model = TryBuild(rng, plan, level, place);
            if (model is null)
                continue;
            var solution = LevelSolver.Solve(model, place, cap: DifficultyModel.SolutionCap);
            if (!solution.Solvable)
                continue;
            var made = new GeneratedLevel(world, level, model, solution, DifficultyModel.Of(model, place, solution.Solutions), attempts);
            if (hardest is null || made.Difficulty.Score > hardest.Difficulty.Score)
                hardest = made;
            if (made.Difficulty.Score <= plan.DifficultyFloor)
                continue;
            kept++;
            if (best is null || Math.Abs(made.Difficulty.Score - aim) < Math.Abs(best.Difficulty.Score - aim))
                best = made;
        }
        var chosen = best ?? hardest
            ?? throw new InvalidOperationException($"World {world} level {level}: no level fits after {attempts} attempts.");
        return chosen with { Attempts = attempts };
    }

    /// <summary>
    /// One candidate board for slot <paramref name="level"/> of <paramref name="plan"/>, unsolved; null when this
    /// attempt painted itself into a corner.
    /// </summary>
    internal static LevelModel? TryBuild(Random rng, WorldPlan plan, int level, PlacementRule place)
    {
        var cellCount = plan.CellsAt(level) + rng.Next(-1, 2);
        var symmetric = level % 3 != 0;
        var shape = symmetric ? BoardShapes.Symmetric(rng, cellCount) : BoardShapes.Organic(rng, cellCount);

        var stones = PickStones(rng, shape, plan.StonesAt(level));
        if (stones is null)
            return null;
        var slots = shape.Except(stones).Order().ToList();

        var (min, max) = plan.PieceSizesAt(level);
        var cut = Partition.Cut(rng, slots, min, max);
        if (cut is null)
            return null;
        var pieces = cut.Select(static p => (Cells: (IReadOnlyList<Cell>)p.Order().ToList(), Redundant: false)).ToList();

        for (var d = 0; d < plan.DecoysAt(level); d++)
            pieces.Insert(rng.Next(pieces.Count + 1), (Decoy(rng, slots, min, max), true));

        // Ids follow the board: pieces read in the order of their first cell, with the decoys mixed in among them.
        var ordered = pieces.OrderBy(static p => p.Cells[0]).ToList();
        var tray = TrayPacker.Pack(ordered.Select(static p => p.Cells).ToList(), place);
        if (tray is null)
            return null;
        var models = ordered.Select((p, i) => new PieceModel(p.Cells, tray[i], p.Redundant)).ToList();
        return new LevelModel(slots, stones.Order().ToList(), models);
    }

    /// <summary>Stones sit inside the board (never on a thin edge) and leave the open cells in one piece.</summary>
    private static List<Cell>? PickStones(Random rng, HashSet<Cell> shape, int count)
    {
        var stones = new List<Cell>();
        var candidates = shape.Where(c => c.Neighbours().Count(shape.Contains) >= 4).Order().ToList();
        while (stones.Count < count && candidates.Count > 0)
        {
            var pick = candidates[rng.Next(candidates.Count)];
            candidates.Remove(pick);
            if (pick.Neighbours().Any(stones.Contains))
                continue;
            var rest = shape.Except(stones).Where(c => c != pick).ToList();
            if (BoardShapes.IsConnected(rest))
                stones.Add(pick);
        }
        return stones.Count == count ? stones : null;
    }

    /// <summary>A decoy: a connected group of board cells, written where it would lie, that the solution does not use.</summary>
    private static IReadOnlyList<Cell> Decoy(Random rng, List<Cell> slots, int min, int max)
    {
        var set = slots.ToHashSet();
        var size = Math.Clamp(rng.Next(min, max + 1), 2, Math.Max(2, slots.Count));
        var cells = new List<Cell> { slots[rng.Next(slots.Count)] };
        while (cells.Count < size)
        {
            var options = cells.SelectMany(static c => c.Neighbours()).Where(n => set.Contains(n) && !cells.Contains(n))
                .Distinct().Order().ToList();
            if (options.Count == 0)
                break;
            cells.Add(options[rng.Next(options.Count)]);
        }
        return cells.Order().ToList();
    }

    private static int HashCode(int seed, int world, int level) => unchecked(seed * 7919 + world * 104729 + level * 31);
}
