using System.Numerics;
using Zorvik.Rules;

namespace Zorvik.Game.Play;

/// <summary>
/// The flat-topped hexagon lattice in the board's local drawing units (design pixels). Columns run right, rows up,
/// odd columns (by the lowest bit, so −1 is odd) sit half a row higher. The geometry is the rules' <see cref="HexLattice"/>;
/// this is the board's view of it, in its vector types.
/// </summary>
public static class HexGrid
{
    /// <summary>The drawing position of a cell; cell (0,0) has its centre at (42, 36.372), so the grid starts at the origin.</summary>
    public static Vector3 GetLocalPosition(int col, int row) => new(HexLattice.LocalPosition(col, row), 0);

    /// <summary>The drawing position of a grid coordinate, its parts truncated toward zero.</summary>
    public static Vector3 GetLocalPosition(Vector2 position) => GetLocalPosition((int)position.X, (int)position.Y);

    public static bool IsOddColumn(int col) => HexLattice.IsOddColumn(col);

    /// <summary>
    /// The cells a shape covers when its reference cell, written in column <paramref name="referenceCol"/>, lies on
    /// <paramref name="center"/>. <paramref name="offsets"/> are the cells relative to the reference, in cell order.
    /// An odd move flips every column's parity, which would tilt the drawn shape by half a row between columns of
    /// unlike parity; one row up (target column odd) or down (even) on the odd-offset columns puts it back.
    /// </summary>
    public static List<Vector2> GetMatchPositions(IReadOnlyList<Vector2> offsets, float referenceCol, Vector2 center)
    {
        var result = new List<Vector2>(offsets.Count);
        var moved = (int)(center.X - referenceCol);
        foreach (var t in offsets)
            result.Add(HexLattice.MatchPosition(t, moved, center));
        return result;
    }

    /// <summary>The same as the list form, into <paramref name="into"/>: the level tools ask it for every cell of a board.</summary>
    public static void GetMatchPositions(ReadOnlySpan<Vector2> offsets, float referenceCol, Vector2 center, Span<Vector2> into) =>
        HexLattice.MatchPositions(offsets, referenceCol, center, into);

    /// <summary>
    /// The size of the rectangle that holds cells whose centres span [minX, maxX] × [minY, maxY], measured from the
    /// grid's origin: the extent of the cells plus the same margin on the far side as the origin leaves on the near one.
    /// </summary>
    private static Vector2 BoardSize(float minX, float maxX, float minY, float maxY)
    {
        var width = (maxX - minX + 84.0f) + 2 * (minX - 42.0f);
        var height = (maxY - minY + 72.744f) + 2 * (minY - 36.372f);
        return new Vector2(width, height);
    }

    /// <summary>The board size of a set of cells (stones included), as the board is sized when it loads.</summary>
    public static Vector2 BoardSize(IEnumerable<Vector2> cells)
    {
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        var any = false;
        foreach (var cell in cells)
        {
            any = true;
            var p = GetLocalPosition(cell);
            if (p.X < minX) minX = p.X;
            if (p.X > maxX) maxX = p.X;
            if (p.Y < minY) minY = p.Y;
            if (p.Y > maxY) maxY = p.Y;
        }
        if (!any)
            throw new ArgumentException("A board needs at least one cell.", nameof(cells));
        return BoardSize(minX, maxX, minY, maxY);
    }
}
