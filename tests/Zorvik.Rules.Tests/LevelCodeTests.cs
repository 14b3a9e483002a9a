/*
 * Checks the short text codes that stand for a puzzle recipe of generator version, step and seed.
 * LevelCode.Format writes a recipe as a code, and TryParse either gives the recipe back or returns
 * false with a one-line problem. The tests cover the round trip, loose typing, the message for
 * each kind of damage, and the detection of small typing slips.
 */
namespace Zorvik.Rules.Tests;

public class LevelCodeTests
{
    /// <summary>
    /// Covers both ends of the step range, and the seeds 0 and SeedCount - 1 besides ordinary ones.
    /// </summary>
    public static TheoryData<int, int> Recipes => new()
    {
        { 0, 0 }, { 0, 1 }, { 7, 4242 }, { 12, 5283 }, { 20, PuzzleRecipe.SeedCount - 1 }, { DifficultyScale.MaxStep, 31337 },
    };

    [Theory]
    [MemberData(nameof(Recipes))]
    public void A_code_reads_back_as_the_spec_it_was_made_from(int step, int seed)
    {
        var recipe = PuzzleRecipe.Current(step, seed);
        var code = LevelCode.Format(recipe);

        // The symbols leave out 0, 1, I, L and O. Prefix, dashes and eight symbols make 12
        // characters, within the limit of 16 below.
        Assert.Matches("^ZV-[23456789A-HJKMNP-Z]{4}-[23456789A-HJKMNP-Z]{4}$", code);
        Assert.True(code.Length <= 16);
        Assert.True(LevelCode.TryParse(code, out var read, out var problem), problem);
        Assert.Equal(recipe, read);
    }

    [Theory]
    [InlineData("zv-4f7m-3qay")]
    [InlineData("4F7M3QAY")]
    [InlineData("  ZV 4F7M 3QAY ")]
    [InlineData("ZV4F7M-3QAY")]
    public void A_typed_code_may_be_in_any_case_with_or_without_its_dashes_and_prefix(string typed)
    {
        Assert.True(LevelCode.TryParse(typed, out var recipe, out var problem), problem);
        Assert.Equal(new PuzzleRecipe(1, 12, 5283), recipe);
    }

    /// <summary>
    /// The rows separate the kinds of failure: nothing typed, a wrong count of symbols, a symbol
    /// outside the alphabet, a failed check, and a code that names no level. F47M is 4F7M with two
    /// neighbours swapped, so it has valid symbols but fails the check.
    /// </summary>
    [Theory]
    [InlineData(null, LevelCode.EmptyMessage)]
    [InlineData("  ", LevelCode.EmptyMessage)]
    [InlineData("ZV-4F7M-3QA", LevelCode.LengthMessage)]
    [InlineData("ZV-4F7M-3QAYY", LevelCode.LengthMessage)]
    [InlineData("ZV-4F7M-3QA0", "Codes have no '0': check that letter.")]
    [InlineData("ZV-4F7M-3QAO", "Codes have no 'O': check that letter.")]
    [InlineData("ZV-4F7M-3QAZ", LevelCode.CheckMessage)]
    [InlineData("ZV-F47M-3QAY", LevelCode.CheckMessage)]
    [InlineData("ZV-2222-2222", LevelCode.NoLevelMessage)]
    public void A_damaged_code_gets_one_line_saying_what_is_wrong(string? typed, string message)
    {
        Assert.False(LevelCode.TryParse(typed, out _, out var problem));
        Assert.Equal(message, problem);
        Assert.DoesNotContain('\n', problem);
        // New messages must also stay on one line and within 42 characters.
        Assert.True(problem.Length <= 42, problem);
    }

    [Fact]
    public void A_code_of_a_later_generator_asks_for_an_update()
    {
        // Format accepts a version above the current one, which lets the test build such a code;
        // the refusal comes from TryParse.
        var later = LevelCode.Format(new PuzzleRecipe(PuzzleGenerator.Version + 1, 3, 99));

        Assert.False(LevelCode.TryParse(later, out _, out var problem));
        Assert.Equal(LevelCode.NewerMessage, problem);
    }

    [Fact]
    public void Every_single_wrong_symbol_and_every_swap_of_neighbours_is_caught()
    {
        foreach (var (step, seed) in new[] { (0, 1), (12, 5283), (20, 9_876_543) })
        {
            // Without the prefix and dashes, the fourth and fifth symbols become neighbours, so a
            // swap across the middle dash is tried too.
            var symbols = LevelCode.Format(PuzzleRecipe.Current(step, seed)).Replace("ZV-", "").Replace("-", "");
            for (var i = 0; i < symbols.Length; i++)
            {
                foreach (var other in LevelCode.Alphabet.Where(c => c != symbols[i]))
                    Assert.False(LevelCode.TryParse(symbols[..i] + other + symbols[(i + 1)..], out _, out _));
                // Swapping two equal symbols would give the same valid code, so such pairs are
                // skipped, and the last symbol has no right neighbour.
                if (i + 1 < symbols.Length && symbols[i] != symbols[i + 1])
                    Assert.False(LevelCode.TryParse(
                        symbols[..i] + symbols[i + 1] + symbols[i] + symbols[(i + 2)..], out _, out _));
            }
        }
    }
}
