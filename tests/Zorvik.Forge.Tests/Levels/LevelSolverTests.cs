namespace Zorvik.Forge.Tests;

public class LevelSolverTests
{
    private static LevelSolution Solve(string positions, string pieces, int cap = 100) =>
        LevelSolver.Solve(GameRules.Read(positions, pieces), GameRules.Place, cap);

    [Theory]
    // A domino written upright in column 0 fills the upright pair in column 1 on its own.
    [InlineData("0,0|0,1|", "0,0-0,1-0,0|", 1)]
    // The level-maker's worked board: two vertical dominoes, and a decoy that is never needed.
    [InlineData("0,0|0,1|1,0|1,1|", "0,0-0,1-0,0|1,0-1,1-2,0|1,1-4,0-r|", 1)]
    // A straight strip of three cells along an even row, two monominoes and a domino: the domino at either end.
    [InlineData("0,0|2,0|4,0|", "0,0-0,0|2,0-2,0|4,0-4,0|", 1)]
    public void Small_boards_have_the_counted_number_of_distinct_solutions(string positions, string pieces, int expected)
    {
        var result = Solve(positions, pieces);

        Assert.Equal(expected, result.Solutions);
        Assert.False(result.Capped);
    }

    [Fact]
    public void A_shape_that_fits_only_after_an_odd_column_move_is_found()
    {
        // The piece is written as (0,0)-(1,0): an even column and the odd column beside it, drawn half a row apart.
        // The board holds that drawn shape only at (1,0)-(2,1), one column to the right, where the parity rule must
        // lift the second cell a row; without it the piece would look for (2,0) and find no slot.
        var result = Solve("1,0|2,1|", "0,0-1,0-0,0|");

        Assert.Equal(1, result.Solutions);
        Assert.Equal([new Cell(1, 0), new Cell(2, 1)], result.First![0]);
    }

    [Fact]
    public void A_decoy_that_can_replace_two_pieces_makes_a_second_solution()
    {
        // Two monominoes cover the vertical pair; so does the decoy domino alone.
        var without = Solve("0,0|0,1|", "0,0-0,0|0,1-2,0|");
        var with = Solve("0,0|0,1|", "0,0-0,0|0,1-2,0|0,0-0,1-4,0-r|");

        Assert.Equal(1, without.Solutions);
        Assert.Equal(2, with.Solutions);
    }

    [Fact]
    public void Pieces_of_the_same_shape_swapped_are_one_solution_and_an_impossible_board_has_none()
    {
        Assert.Equal(1, Solve("0,0|0,1|0,2|0,3|", "0,0-0,1-0,0|0,2-0,3-2,0|").Solutions);
        Assert.False(Solve("0,0|0,1|0,2|", "0,0-0,1-0,0|0,2-0,3-2,0|").Solvable);
    }

    [Fact]
    public void The_game_rule_moved_by_parity_finds_what_asking_it_for_every_target_finds()
    {
        // The solver asks the game's rule once per column parity; a rule it does not know it asks for every target.
        PlacementRule askedEveryTime = (cells, target) => GameRules.Place(cells, target);
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        foreach (var (name, file, _) in ContentFolders.Records(content).Where(static r => !r.Maker))
        {
            var record = LevelRecord.Read(file, name);
            var level = GameRules.Read(record.Positions, record.Pieces);
            var fast = LevelSolver.Solve(level, GameRules.Place);
            var slow = LevelSolver.Solve(level, askedEveryTime);
            Assert.Equal((slow.Solutions, slow.Nodes), (fast.Solutions, fast.Nodes));
            Assert.Equal(slow.First!.Select(static c => c is null ? "" : string.Join(" ", c)),
                fast.First!.Select(static c => c is null ? "" : string.Join(" ", c)));
        }
    }

    [Fact]
    public void A_search_stopped_by_its_node_limit_says_so()
    {
        var level = GameRules.Read("0,0|0,1|0,2|0,3|", "0,0-0,0|0,1-2,0|0,2-4,0|0,3-6,0|");

        var stopped = LevelSolver.Solve(level, GameRules.Place, maxNodes: 2);
        var finished = LevelSolver.Solve(level, GameRules.Place);

        Assert.True(stopped.NodeLimitReached);
        Assert.True(stopped.Capped);
        Assert.False(finished.NodeLimitReached);
        Assert.Equal(1, finished.Solutions);
    }
}
