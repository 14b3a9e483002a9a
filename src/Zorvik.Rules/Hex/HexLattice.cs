using System.Numerics;

namespace Zorvik.Rules;

/// <summary>
/// The flat-topped hexagon lattice in the board's local drawing units (design pixels). Columns run right, rows up,
/// odd columns (by the lowest bit, so −1 is odd) sit half a row higher. The board, the level tools and the generator
/// all place pieces by this one rule.
/// </summary>
public static class HexLattice
{
    public const float CellWidth = 84.0f;
    public const float CellHeight = 72.744f;

    /// <summary>The drawing position of a cell; cell (0,0) has its centre at (42, 36.372), so the grid starts at the origin.</summary>
    public static Vector2 LocalPosition(int col, int row)
    {
        var x = CellWidth / 2 * (1.5f * col + 1);
        var y = IsOddColumn(col) ? CellHeight * (row + 1) : CellHeight * (row + 0.5f);
        return new Vector2(x, y);
    }

    public static bool IsOddColumn(int col) => (col & 1) != 0;

    /// <summary>
    /// The cells a shape covers when its reference cell, written in column <paramref name="referenceCol"/>, lies on
    /// <paramref name="center"/>, into <paramref name="into"/>. <paramref name="offsets"/> are the cells relative to the
    /// reference, in cell order. An odd move flips every column's parity, which would tilt the drawn shape by half a row
    /// between columns of unlike parity; one row up (target column odd) or down (even) on the odd-offset columns puts
    /// it back.
    /// </summary>
    public static void MatchPositions(ReadOnlySpan<Vector2> offsets, float referenceCol, Vector2 center, Span<Vector2> into)
    {
        var moved = (int)(center.X - referenceCol);
        for (var i = 0; i < offsets.Length; i++)
            into[i] = MatchPosition(offsets[i], moved, center);
    }

    public static Vector2 MatchPosition(Vector2 offset, int moved, Vector2 center)
    {
        var delta = IsOddColumn((int)center.X) ? 1 : -1;
        return (!IsOddColumn(moved) || !IsOddColumn((int)offset.X) ? offset : new Vector2(offset.X, offset.Y + delta)) + center;
    }
}
