/*
 * Holds the shipped SQLite file and its version record against what the cash ladder source builds,
 * then checks the ladder's own shape. Both sides are read from the repository root, and the ladder
 * is read once and shared by the tests.
 */
using QLite3Helper;
using SQLite3TableDataTmp;

namespace Zorvik.Forge.Tests;

public class StaticDatabaseTests
{
    private static readonly string Content = Path.Combine(ContentFolders.RepositoryRoot(), "content");
    private static readonly List<CashConfig> Ladder = CashLadder.Read(CashLadder.SourceFile(ContentFolders.RepositoryRoot()));

    [Fact]
    public void The_shipped_database_and_its_digest_record_are_what_the_source_builds()
    {
        var built = StaticDatabase.Build(Ladder);

        Assert.True(built.SequenceEqual(File.ReadAllBytes(Path.Combine(Content, StaticDatabase.FileName))),
            "content/Static.db is out of step with its source: run forge database");
        Assert.Equal(StaticDatabase.VersionJson(built), File.ReadAllText(Path.Combine(Content, StaticDatabase.VersionFile)));
    }

    [Fact]
    public void The_shipped_rows_read_back_as_the_source_lists_them()
    {
        // Opening read-only leaves the bytes that the digest describes untouched.
        var db = new SQLite3Operate(Path.Combine(Content, StaticDatabase.FileName), SQLite3OpenFlags.ReadOnly);
        var rows = db.SelectArrayT<CashConfig>("")!;
        db.CloseDb();

        // Rows are compared by their text, in order, so a missing or swapped row fails too.
        Assert.Equal(Ladder.Select(r => r.ToString()), rows.Select(r => r.ToString()));
    }

    // The award rule pays a step once progress (completed levels) reaches LevelID - 2; the goal is $150.
    [Fact]
    public void The_ladder_pays_often_early_rarely_late_across_the_catalogue_and_stays_short_of_the_goal()
    {
        const int catalogue = 4 * 60;
        Assert.Equal(Enumerable.Range(1, Ladder.Count), Ladder.Select(r => r.Id));
        // By the rule above, LevelID 3 pays after 3 - 2 = 1 completed level.
        Assert.Equal(3, Ladder[0].LevelID);
        var gaps = Ladder.Zip(Ladder.Skip(1), (a, b) => b.LevelID - a.LevelID).ToList();
        Assert.All(gaps, g => Assert.True(g > 0));
        Assert.All(gaps.Zip(gaps.Skip(1)), p => Assert.True(p.Second >= p.First, "gaps must not shrink"));
        // The last step must pay between 180 and 240 completed levels.
        Assert.InRange(Ladder[^1].LevelID - 2, catalogue * 3 / 4, catalogue);
        Assert.All(Ladder.Zip(Ladder.Skip(1)), p => Assert.True(p.Second.Cash < p.First.Cash, "amounts must shrink"));
        // Summing as decimal keeps binary rounding from building up near the limit of 149.99.
        Assert.InRange(Ladder.Sum(r => (decimal)r.Cash), 130m, 149.99m);
    }
}
