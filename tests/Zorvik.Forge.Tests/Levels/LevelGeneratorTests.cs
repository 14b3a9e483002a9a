/*
 * Checks generated levels three ways: against the checker and the world plan, for repeatability by
 * seed, and against the shipped files. Levels are compared as the texts that get written to a
 * record.
 */
namespace Zorvik.Forge.Tests;

public class LevelGeneratorTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 30)]
    [InlineData(3, 45)]
    [InlineData(4, 60)]
    public void A_generated_level_passes_the_checker_and_follows_its_world_plan(int world, int level)
    {
        var generated = new LevelGenerator(GameRules.Place, seed: 11).Generate(world, level);
        var model = generated.Model;
        var record = new LevelRecord("generated", model.PositionsText(), model.PiecesText());
        var plan = WorldPlan.Of(world);

        Assert.Empty(LevelChecker.Check(record));
        Assert.Equal(plan.StonesAt(level), model.Stones.Count);
        Assert.Equal(plan.DecoysAt(level), model.Pieces.Count(p => p.Redundant));
        Assert.True(BoardShapes.IsConnected(model.Slots.ToList()));
        // Stones count as filled here, so a cell taken by a stone is not reported as a hole.
        Assert.Empty(BoardShapes.Holes(model.Slots.Concat(model.Stones).ToHashSet()));
    }

    [Fact]
    public void The_same_seed_gives_the_same_levels_and_another_seed_other_ones()
    {
        // Covers levels 10 to 60 of world 3 in tens, with a new generator for each, so nothing
        // carries over between levels.
        string Texts(int seed) => string.Join("\n", Enumerable.Range(1, 6).Select(l =>
        {
            var m = new LevelGenerator(GameRules.Place, seed).Generate(3, l * 10).Model;
            return m.PositionsText() + " " + m.PiecesText();
        }));

        Assert.Equal(Texts(5), Texts(5));
        Assert.NotEqual(Texts(5), Texts(6));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_shipped_levels_are_what_the_default_seed_generates(int world)
    {
        // Changing the generator or its default seed fails here until the shipped levels are
        // generated again.
        var made = new LevelGenerator(GameRules.Place, GenerateCommand.DefaultSeed).GenerateWorld(world);
        // The world must come back complete and in level order, starting at 1.
        Assert.Equal(Enumerable.Range(1, WorldPlan.LevelsPerWorld), made.Select(g => g.Level));
        foreach (var g in made)
        {
            var file = Path.Combine(AppContext.BaseDirectory, "content", "Levels", $"World_{world}", $"Level_{g.Level}.json");
            var shipped = LevelRecord.Read(file, $"World {world} level {g.Level}");

            Assert.Equal((g.Model.PositionsText(), g.Model.PiecesText()), (shipped.Positions, shipped.Pieces));
        }
    }
}
