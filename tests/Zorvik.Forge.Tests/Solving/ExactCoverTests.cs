namespace Zorvik.Forge.Tests;

public class ExactCoverTests
{
    [Fact]
    public void Knuths_example_has_its_one_cover()
    {
        // Columns A..G; the rows of the classic example. Only {1, 4, 5} (0-based {0, 3, 4}) covers each once.
        var ec = new ExactCover(7, 0);
        ec.AddRow([2, 4, 5]);
        ec.AddRow([0, 3, 6]);
        ec.AddRow([1, 2, 5]);
        ec.AddRow([0, 3]);
        ec.AddRow([1, 6]);
        ec.AddRow([3, 4, 6]);

        var result = ec.Solve(maxSolutions: 10);

        Assert.Equal(1, result.Solutions);
        Assert.Equal([0, 3, 4], result.Found[0]);
        Assert.False(result.Capped);
        Assert.True(result.Nodes > 0);
    }

    [Theory]
    // A strip of n cells tiled by dominoes and monominoes without limits: Fibonacci numbers of covers.
    [InlineData(1, 1)]
    [InlineData(4, 5)]
    [InlineData(10, 89)]
    public void Counting_without_limits_follows_the_tiling_numbers(int cells, int expected)
    {
        var ec = new ExactCover(cells, 0);
        for (var i = 0; i < cells; i++)
            ec.AddRow([i]);
        for (var i = 0; i + 1 < cells; i++)
            ec.AddRow([i, i + 1]);

        Assert.Equal(expected, ec.Solve(maxSolutions: 1000).Solutions);
    }

    [Fact]
    public void A_secondary_column_may_stay_uncovered_but_never_twice()
    {
        // Two cells, one piece column: the piece may cover cell 0 or 1, a second piece must fill the other.
        var ec = new ExactCover(2, 2);
        ec.AddRow([0, 2]); // piece A on cell 0
        ec.AddRow([1, 2]); // piece A on cell 1
        ec.AddRow([1, 3]); // piece B on cell 1
        ec.AddRow([0, 1]); // a decoy covering both, no piece column

        var result = ec.Solve(maxSolutions: 10);

        // A on 0 + B on 1, or the decoy alone; A twice is refused by its column.
        Assert.Equal(2, result.Solutions);
    }

    [Fact]
    public void Solutions_folded_by_a_key_count_once_and_the_cap_and_node_limit_stop_early()
    {
        // Four cells, four identical monomino pieces: 24 raw covers, one distinct picture.
        var ec = new ExactCover(4, 4);
        for (var piece = 0; piece < 4; piece++)
            for (var cell = 0; cell < 4; cell++)
                ec.AddRow([cell, 4 + piece]);

        Assert.Equal(24, ec.Solve(100).Solutions);
        Assert.Equal(1, ec.Solve(100, keyOf: _ => "same shape everywhere").Solutions);
        var capped = ec.Solve(5);
        Assert.True(capped.Capped);
        Assert.Equal(5, capped.Solutions);
        Assert.True(ec.Solve(100, maxNodes: 3).Capped);
    }
}
