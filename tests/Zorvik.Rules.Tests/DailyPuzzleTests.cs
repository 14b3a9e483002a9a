/*
 * Checks the dated puzzle rules: which recipe a day gets, which days can be played and how solved
 * days add up to streaks. Level tests pass a date through DailyPuzzle.For and
 * PuzzleGenerator.Make, then compare the model's text or its difficulty score. The weekday test
 * measures those scores against medians worked out from the level files of Worlds 1 and 4. The
 * other tests use 2027-01-04, a Monday, as today.
 */
using System.Text.Json;

namespace Zorvik.Rules.Tests;

public class DailyPuzzleTests
{
    [Fact]
    public void A_date_makes_the_same_level_every_time_and_the_next_date_another()
    {
        var day = new DateOnly(2027, 3, 17);
        // Both texts are joined so that two separately generated models are compared by content,
        // not by reference.
        string Texts(DateOnly d)
        {
            var m = PuzzleGenerator.Make(DailyPuzzle.For(d)).Model;
            return m.PositionsText() + " " + m.PiecesText();
        }

        Assert.Equal(Texts(day), Texts(day));
        Assert.NotEqual(Texts(day), Texts(day.AddDays(1)));
    }

    [Fact]
    public void The_week_rises_from_about_world_one_s_middle_on_monday_to_above_world_four_s_on_sunday()
    {
        // Eight weeks from a Monday: each weekday's median figure, as the model rates the level made for it.
        var monday = new DateOnly(2027, 1, 4);
        // Offset 7 * w + d is weekday d of week w, so d = 6 and w = 1 give day 13, the second
        // Sunday.
        var byWeekday = Enumerable.Range(0, 7).Select(d => PuzzleGeneratorTests.Median(Enumerable.Range(0, 8).AsParallel()
            .Select(w => PuzzleGenerator.Make(DailyPuzzle.For(monday.AddDays(7 * w + d))).Difficulty.Score))).ToList();

        // Equality with the sorted list allows ties; the distinct count below rules them out, so
        // the rise is strict.
        Assert.Equal(byWeekday.Order(), byWeekday);
        Assert.Equal(7, byWeekday.Distinct().Count());
        Assert.InRange(byWeekday[0], WorldMedian(1) - 2, WorldMedian(1) + 2);
        Assert.True(byWeekday[6] > WorldMedian(4), $"Sunday {byWeekday[6]:0.0}, World 4's median {WorldMedian(4):0.0}");
    }

    [Theory]
    [InlineData("2027-01-04", true)]
    [InlineData("2027-01-03", true)]
    [InlineData("2026-12-05", true)]
    [InlineData("2026-12-04", false)]
    [InlineData("2027-01-05", false)]
    public void Today_and_the_thirty_days_before_can_be_played(string date, bool playable) =>
        Assert.Equal(playable, DailyPuzzle.IsPlayable(Day(date), Day("2027-01-04")));

    /// <summary>
    /// With 4 January as today, a run ending on the 3rd is still current, but one ending on the 2nd
    /// gives 0 and only counts towards the best. Order does not matter, and a day listed twice
    /// counts once.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0)]
    [InlineData("2027-01-04", 1, 1)]
    [InlineData("2027-01-03", 1, 1)]
    [InlineData("2027-01-02", 0, 1)]
    [InlineData("2027-01-01 2027-01-02 2027-01-03", 3, 3)]
    [InlineData("2027-01-02 2027-01-03 2027-01-04", 3, 3)]
    [InlineData("2026-12-01 2026-12-02 2026-12-03 2026-12-04 2027-01-03 2027-01-04", 2, 4)]
    [InlineData("2027-01-04 2027-01-04 2027-01-03", 2, 2)]
    public void Streaks_count_days_solved_one_after_another(string solved, int current, int best)
    {
        // Dropping empty entries turns "" into an empty list; otherwise Day would be given "" and
        // throw.
        var days = solved.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Day).ToList();
        Assert.Equal((current, best), DailyStreaks.Of(days, Day("2027-01-04")));
    }

    private static DateOnly Day(string text) => DateOnly.Parse(text, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The median figure of a world's 60 shipped levels.</summary>
    private static double WorldMedian(int world) => PuzzleGeneratorTests.Median(Enumerable.Range(1, 60).Select(level =>
    {
        // Levels are read from beside the test binaries, so the content folder has to be in the
        // output directory.
        var file = Path.Combine(AppContext.BaseDirectory, "content", "Levels", $"World_{world}", $"Level_{level}.json");
        using var record = JsonDocument.Parse(File.ReadAllText(file));
        var model = GameRules.Read(record.RootElement.GetProperty("positions").GetString()!,
            record.RootElement.GetProperty("pieces").GetString()!);
        return DifficultyModel.Of(model, GameRules.Place).Score;
    }));
}
