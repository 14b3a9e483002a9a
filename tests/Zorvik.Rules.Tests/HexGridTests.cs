/*
 * Pins the geometry of a hexagonal grid stored as columns and rows, where odd columns are drawn
 * half a row further along y. GetLocalPosition turns a cell into a drawn point, GetMatchPositions
 * gives the cells a piece covers after a move, and BoardSize gives the extent of a set of cells.
 * The table of moves states the parity rule by example, and the random test checks its purpose by
 * comparing drawn shapes before and after a move.
 */
using System.Numerics;

namespace Zorvik.Rules.Tests;

public class HexGridTests
{
    /// <summary>
    /// The values follow x = 42 + 63 * col and y = 36.372 + 72.744 * row, plus 36.372 in odd
    /// columns. Column -1 counts as odd: x = 42 - 63 = -21 and y = 72.744.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 42, 36.372)]
    [InlineData(1, 0, 105, 72.744)]
    [InlineData(2, 0, 168, 36.372)]
    [InlineData(0, 1, 42, 109.116)]
    [InlineData(1, 1, 105, 145.488)]
    [InlineData(-1, 0, -21, 72.744)]
    public void Cells_are_drawn_on_the_offset_column_lattice(int col, int row, float x, float y)
    {
        var p = HexGrid.GetLocalPosition(col, row);
        Assert.Equal(x, p.X, 3);
        Assert.Equal(y, p.Y, 3);
        Assert.Equal(0, p.Z);
    }

    /// <summary>
    /// Rounding down would differ for negatives: -0.9 becomes row 0 here, not -1, and -2.5 becomes
    /// -2, not -3.
    /// </summary>
    [Fact]
    public void A_vector_is_truncated_toward_zero()
    {
        Assert.Equal(HexGrid.GetLocalPosition(2, 0), HexGrid.GetLocalPosition(new Vector2(2.9f, -0.9f)));
        Assert.Equal(HexGrid.GetLocalPosition(-1, -2), HexGrid.GetLocalPosition(new Vector2(-1.9f, -2.5f)));
    }

    /// <summary>
    /// The first cell of each piece is its reference. Cells at an odd column offset change row by
    /// one when the reference moves between even and odd columns: from column 0 to 3, the neighbour
    /// at (1,0) lands on (4,3) instead of (4,2).
    /// </summary>
    public static TheoryData<float[], float[], float[]> MatchCases => new()
    {
        // cells of the piece (x0,y0,x1,y1,...), target of the reference cell, expected covered cells
        { [0, 0, 1, 0], [3, 2], [3, 2, 4, 3] },
        { [0, 0, 1, 0], [2, 2], [2, 2, 3, 2] },
        { [0, 0, 1, 0], [1, 0], [1, 0, 2, 1] },
        { [1, 0, 2, 0], [2, 0], [2, 0, 3, -1] },
        // The reference is not the leftmost cell: the odd offset -1 shifts too (up into an odd target column, down
        // into an even one), the even offset -2 does not.
        { [2, 1, 1, 1, 0, 1], [5, 0], [5, 0, 4, 1, 3, 0] },
        { [3, 1, 2, 1, 1, 1], [4, 0], [4, 0, 3, -1, 2, 0] },
        // A single cell covers exactly its target, whatever the move.
        { [3, 3], [-4, 7], [-4, 7] },
    };

    [Theory]
    [MemberData(nameof(MatchCases))]
    public void Match_positions_follow_the_parity_rule(float[] cells, float[] target, float[] expected)
    {
        var shape = Pairs(cells);
        var offsets = shape.Select(c => c - shape[0]).ToList();
        // The offsets alone do not tell whether the reference began in an odd column, so its
        // original column is passed as well.
        var covered = HexGrid.GetMatchPositions(offsets, shape[0].X, new Vector2(target[0], target[1]));
        Assert.Equal(Pairs(expected), covered);
    }

    [Fact]
    public void Any_move_keeps_the_drawn_shape_of_a_piece()
    {
        // The fixed seed repeats the same 500 trials on each run, so a failure can be reproduced.
        var random = new Random(1234);
        for (var trial = 0; trial < 500; trial++)
        {
            var shape = Enumerable.Range(0, random.Next(1, 6))
                .Select(_ => new Vector2(random.Next(-4, 5), random.Next(-4, 5))).ToList();
            var offsets = shape.Select(c => c - shape[0]).ToList();
            var target = new Vector2(random.Next(-9, 10), random.Next(-9, 10));

            var covered = HexGrid.GetMatchPositions(offsets, shape[0].X, target);

            for (var i = 0; i < shape.Count; i++)
            {
                // Both vectors run from the reference cell, which cancels the move itself and
                // leaves only the shape to compare.
                var written = HexGrid.GetLocalPosition(shape[i]) - HexGrid.GetLocalPosition(shape[0]);
                var moved = HexGrid.GetLocalPosition(covered[i]) - HexGrid.GetLocalPosition(covered[0]);
                Assert.True(Vector3.Distance(written, moved) < 1e-3f,
                    $"shape {string.Join(" ", shape)} moved to {target}: cell {i} drawn at {moved}, written at {written}");
            }
        }
    }

    /// <summary>
    /// Each side equals the smallest plus the largest cell centre, so the margin before the first
    /// cell is repeated after the last. Columns 2 and 3 have centres 168 and 231, giving a width of
    /// 399.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 0, 0 }, 84, 72.744)]
    [InlineData(new float[] { 2, 0, 3, 0 }, 399, 109.116)]
    [InlineData(new float[] { 0, 0, 0, 1, 1, 0, 1, 1 }, 147, 181.86)]
    public void Board_size_spans_the_cells_from_the_grid_origin(float[] cells, float width, float height)
    {
        var size = HexGrid.BoardSize(Pairs(cells));
        Assert.Equal(width, size.X, 3);
        Assert.Equal(height, size.Y, 3);
    }

    /// <summary>
    /// Values are read as x, y pairs; integer division drops an unpaired last value.
    /// </summary>
    private static List<Vector2> Pairs(float[] values) =>
        Enumerable.Range(0, values.Length / 2).Select(i => new Vector2(values[2 * i], values[2 * i + 1])).ToList();

    [Fact]
    public void A_board_of_no_cells_has_no_size()
    {
        Assert.Equal("A board needs at least one cell. (Parameter 'cells')",
            Assert.Throws<ArgumentException>(() => HexGrid.BoardSize([])).Message);
    }
}
