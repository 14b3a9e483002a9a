/*
 * Tests the puzzle generator by building real levels from a difficulty step and a seed, then
 * judging the result independently. One test solves each level afresh and compares the generator's
 * own answer with the board, while the others check repeatability, rising difficulty scores and
 * the step names. Seeds fix the input, so a failure can be repeated.
 */
namespace Zorvik.Rules.Tests;

public class PuzzleGeneratorTests
{
    /// <summary>Seeds per named difficulty; `ZORVIK_PUZZLE_SEEDS=N` runs N.</summary>
    private static int Seeds => int.TryParse(Environment.GetEnvironmentVariable("ZORVIK_PUZZLE_SEEDS"), out var n) ? n : 1000;

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(10)]
    [InlineData(15)]
    [InlineData(20)]
    public void Every_level_of_a_thousand_seeds_has_exactly_one_solution(int step)
    {
        // Seeds run in parallel and each yields null or a message, so one run reports all the
        // failing levels by code instead of stopping at the first.
        var faults = Enumerable.Range(0, Seeds).AsParallel().Select(seed =>
        {
            var made = PuzzleGenerator.Make(PuzzleRecipe.Current(step, seed));
            var model = made.Model;
            // Counted up to 50, past the generator's own check, with the search run to its end.
            var solved = LevelSolver.Solve(model, GameRules.Place, cap: 50);
            // Both lists are sorted and compared with duplicates kept: an overlap shows as a
            // repeated cell and a gap as a missing one. Redundant pieces are left out because they
            // are not part of the cover.
            var written = model.Pieces.Where(p => !p.Redundant).SelectMany(p => p.Cells).Order().ToList();
            if (solved.Solutions != 1 || solved.NodeLimitReached)
                return $"{made.Code}: {solved.Solutions} solutions";
            return written.SequenceEqual(model.Slots.Order()) ? null : $"{made.Code}: the written solution is not a cover";
        }).Where(f => f is not null).ToList();

        Assert.Empty(faults);
    }

    [Fact]
    public void The_same_spec_makes_the_same_level_and_other_seeds_other_levels()
    {
        string Texts(int seed)
        {
            var m = PuzzleGenerator.Make(PuzzleRecipe.Current(9, seed)).Model;
            return m.PositionsText() + " " + m.PiecesText();
        }

        Assert.Equal(Texts(5), Texts(5));
        Assert.Equal(10, Enumerable.Range(1, 10).Select(Texts).Distinct().Count());
    }

    [Fact]
    public void The_steps_rise_along_the_model_from_easy_to_fiendish()
    {
        // Spreads the bands evenly over the slider: the first gets step 0 and the last MaxStep. At
        // least two names are needed, or the divisor is zero.
        var medians = Enumerable.Range(0, DifficultyScale.Names.Count)
            .Select(band => DifficultyScale.MaxStep * band / (DifficultyScale.Names.Count - 1))
            .Select(step => Median(Enumerable.Range(0, 40).AsParallel()
                .Select(seed => PuzzleGenerator.Make(PuzzleRecipe.Current(step, seed)).Difficulty.Score)))
            .ToList();

        // Sorted order alone would let two equal medians pass; the distinct count below makes the
        // rise strict.
        Assert.Equal(medians.Order(), medians);
        Assert.Equal(medians.Count, medians.Distinct().Count());
    }

    [Theory]
    [InlineData(0, "Easy")]
    [InlineData(2, "Easy")]
    [InlineData(3, "Medium")]
    [InlineData(10, "Hard")]
    [InlineData(15, "Expert")]
    [InlineData(17, "Expert")]
    [InlineData(18, "Fiendish")]
    [InlineData(20, "Fiendish")]
    public void The_slider_names_its_bands(int step, string name) => Assert.Equal(name, DifficultyScale.NameOf(step));

    /// <summary>
    /// An even count takes the mean of the two middle values, so 1, 2, 4, 10 gives 3. The sequence
    /// must not be empty, since there is then no middle element to read.
    /// </summary>
    internal static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }
}
