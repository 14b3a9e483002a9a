/*
 * Tests the difficulty figure from the bottom up: the person-like solver and the shape comparison
 * first, then the score on small boards, then the curve over the shipped levels. The small boards
 * are built by `Level`, `Box` and `Field`, while the shipped scores are computed once in `Shipped`
 * and shared. The last test runs the curve command and reads the header of the picture it writes.
 */
namespace Zorvik.Forge.Tests;

public class DifficultyTests
{
    /// <summary>
    /// Slots are sorted here, so callers may list them in any order.
    /// </summary>
    private static LevelModel Level(IEnumerable<Cell> slots, params (Cell[] Cells, bool Decoy)[] pieces) =>
        new(slots.Order().ToList(), [], pieces.Select(p => new PieceModel(p.Cells, new Cell(0, 0), p.Decoy)).ToList());

    private static IEnumerable<Cell> Box(int cols, int rows) =>
        from c in Enumerable.Range(0, cols) from r in Enumerable.Range(0, rows) select new Cell(c, r);

    /// <summary>A 4 × 3 field cut into pieces of three by the generator's own cutter.</summary>
    private static LevelModel Field(bool decoy)
    {
        // The fixed seed gives the same cut on each call, so the fields with and without a decoy
        // differ in the decoy alone. Twelve cells in threes make four pieces.
        var cut = Partition.Cut(new Random(3), Box(4, 3).ToList(), 3, 3)!;
        var pieces = cut.Select(p => (p.Order().ToArray(), false)).ToList();
        // The decoy would fit inside the field, which makes it tempting: 15 cells of pieces now
        // compete for 12 slots.
        if (decoy)
            pieces.Add(([new Cell(1, 0), new Cell(1, 1), new Cell(2, 1)], true));
        return Level(Box(4, 3), pieces.ToArray());
    }

    [Fact]
    public void The_person_like_search_makes_forced_placements_without_guessing_and_guesses_where_nothing_is_forced()
    {
        // A column of four cells and two upright pairs: the bottom cell can only take a pair one way, then the rest.
        var corridor = Level(Box(1, 4), ([new(0, 0), new(0, 1)], false), ([new(0, 2), new(0, 3)], false));
        var search = PersonSolver.Solve(corridor, GameRules.Place);
        Assert.Equal((2.0, 0.0, 0.0, true), (search.Forced, search.Guesses, search.Backtracks, search.Solved));

        // Two single cells for two cells: which one goes where is no choice to a person, since they look the same.
        var twins = PersonSolver.Solve(Level([new(0, 0), new(1, 0)], ([new(0, 0)], false), ([new(0, 0)], false)), GameRules.Place);
        Assert.Equal((2.0, 0.0), (twins.Forced, twins.Guesses));

        var field = PersonSolver.Solve(Field(decoy: true), GameRules.Place);
        Assert.True(field.Solved);
        Assert.True(field.Guesses > 0);
    }

    [Fact]
    public void Turned_and_mirrored_copies_look_alike_but_the_same_piece_moved_does_not()
    {
        Cell[] bent = [new(0, 0), new(0, 1), new(1, 1)];
        Cell[] bentMoved = [new(2, 3), new(2, 4), new(3, 4)];
        Cell[] line = [new(0, 0), new(0, 1), new(0, 2)];
        // This counts as a straight line although its last cell is in row 1, so a line running
        // across the columns of this grid does not keep one row number.
        Cell[] lineTurned = [new(0, 0), new(1, 0), new(2, 1)];
        Cell[] pair = [new(0, 0), new(0, 1)];
        Cell[] pairTurned = [new(0, 0), new(1, 0)];

        Assert.Equal(PieceShapes.Exact(bent), PieceShapes.Exact(bentMoved));
        // Two pieces of exactly the same shape are not confusing, since either will do. Only
        // shapes that differ but belong to one family count.
        Assert.Equal(0, PieceShapes.LookAlikes([bent, bentMoved]));
        Assert.Equal(PieceShapes.Family(line), PieceShapes.Family(lineTurned));
        Assert.NotEqual(PieceShapes.Family(line), PieceShapes.Family(bent));
        // The line and its turned copy share a family and count as 2, while the bent piece has no
        // partner.
        Assert.Equal(2, PieceShapes.LookAlikes([line, lineTurned, bent]));
        // Pieces of two cells are not counted, even when one is a turned copy of the other.
        Assert.Equal(0, PieceShapes.LookAlikes([pair, pairTurned]));
    }

    [Fact]
    public void The_figure_orders_boards_as_a_person_would()
    {
        var corridor = Level(Box(1, 4), ([new(0, 0), new(0, 1)], false), ([new(0, 2), new(0, 3)], false));
        var ranked = new[] { corridor, Field(decoy: false), Field(decoy: true) }
            .Select(l => DifficultyModel.Of(l, GameRules.Place).Score).ToList();
        // The list equals its own sorted copy only if the scores never fall. Ties would pass.
        Assert.Equal(ranked.Order(), ranked);
        Assert.True(ranked[2] - ranked[1] >= 3, "a decoy adds at least its own three points");
    }

    /// <summary>
    /// Scoring all the levels is costly, so it happens on first use and only once. The work runs in
    /// parallel, and AsOrdered keeps index i at level i + 1, which the tests below rely on.
    /// </summary>
    private static readonly Lazy<List<List<LevelDifficulty>>> Shipped = new(() => WorldPlan.All.Select(plan =>
        Enumerable.Range(1, WorldPlan.LevelsPerWorld).AsParallel().AsOrdered().Select(level =>
        {
            var file = Path.Combine(AppContext.BaseDirectory, "content", "Levels", $"World_{plan.World}", $"Level_{level}.json");
            var record = LevelRecord.Read(file, $"World {plan.World} level {level}");
            return DifficultyModel.Of(GameRules.Read(record.Positions, record.Pieces), GameRules.Place);
        }).ToList()).ToList());

    [Fact]
    public void Shipped_difficulty_rises_within_each_world_and_each_world_starts_above_the_last_ones_middle()
    {
        var worlds = Shipped.Value;
        for (var w = 0; w < worlds.Count; w++)
        {
            var scores = worlds[w].Select(d => d.Score).ToList();
            // Each level is compared with the one just before it, and a dip of up to `ALittle` is
            // allowed.
            for (var i = 1; i < scores.Count; i++)
                Assert.True(scores[i] >= scores[i - 1] - DifficultyModel.ALittle,
                    $"World {w + 1} level {i + 1} ({scores[i]:0.0}) is more than a little easier than level {i} ({scores[i - 1]:0.0})");
            if (w == 0)
                continue;
            // Sorting gives the median at Count / 2, the upper of the two middle scores when the
            // count is even: index 30 of 60. The easiest level of this world must lie strictly
            // above it.
            var before = worlds[w - 1].Select(d => d.Score).Order().ToList();
            Assert.True(scores.Min() > before[before.Count / 2],
                $"World {w + 1}'s easiest level ({scores.Min():0.0}) is not above World {w}'s median ({before[before.Count / 2]:0.0})");
        }
    }

    [Fact]
    public void The_first_levels_of_the_first_world_teach_with_two_or_three_pieces_and_no_decoys()
    {
        foreach (var d in Shipped.Value[0].Take(5))
        {
            Assert.InRange(d.Terms.Pieces, 2, 3);
            Assert.Equal(0, d.Terms.Decoys);
        }
    }

    [Fact]
    public void The_curve_of_the_shipped_levels_is_drawn_as_a_png()
    {
        var file = Path.Combine(Path.GetTempPath(), $"zorvik-curve-{Guid.NewGuid():N}.png");
        try
        {
            var content = Path.Combine(AppContext.BaseDirectory, "content");
            Assert.Equal(0, CurveCommand.Run(new Options(["--content", content, "--out", file])));
            var png = File.ReadAllBytes(file);
            Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
            // Width and height, big-endian, in the header chunk.
            Assert.Equal((1280, 620), (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)),
                System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20))));
        }
        finally
        {
            // File.Delete does not throw when the file is missing, so this also works if the
            // command failed before writing.
            File.Delete(file);
        }
    }
}
