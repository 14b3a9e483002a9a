/*
 * Times one solve of each level record not marked Maker into a single Samples, from which the
 * total, the slowest level and the median all come.
 */
using Zorvik.Rules;
using Zorvik.Forge;

namespace Zorvik.Bench;

/// <summary>The forge's solver over every shipped play record, with the cap "forge solve" uses.</summary>
public static class SolverBench
{
    private const int Cap = 100;

    /// <summary>
    /// An iterator, so nothing is read or solved until the caller enumerates it.
    /// </summary>
    public static IEnumerable<Figure> Run()
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        var levels = ContentFolders.Records(content)
            .Where(static r => !r.Maker)
            .Select(static r => LevelRecord.Read(r.File, r.Name))
            .Select(static r => (r.Name, Model: GameRules.Read(r.Positions, r.Pieces)))
            .ToList();
        // One solve first, so the total is not the compiler's.
        LevelSolver.Solve(levels[0].Model, GameRules.Place, Cap);

        var total = new Samples();
        var worst = (Name: "", Ms: 0.0);
        foreach (var (name, model) in levels)
        {
            // Only the solve is timed; ToList above has already read and parsed the records.
            total.Measure(() => LevelSolver.Solve(model, GameRules.Place, Cap));
            if (total.LastMs > worst.Ms)
                worst = (name, total.LastMs);
        }
        yield return new Figure("forge solver", $"all {levels.Count} shipped levels", total.TotalMs, "ms");
        yield return new Figure("forge solver", $"worst: {worst.Name}", worst.Ms, "ms");
        // Nearest rank, not an average of the middle two: of 4 levels, the second fastest.
        yield return new Figure("forge solver", "median level", total.MedianMs, "ms");
    }
}
