namespace Zorvik.Rules;

/// <summary>A grid coordinate: columns run right, rows up, odd columns sit half a row higher.</summary>
public readonly record struct Cell(int Col, int Row) : IComparable<Cell>
{
    public bool OddColumn => (Col & 1) == 1;

    /// <summary>The six cells sharing an edge with this one.</summary>
    public IEnumerable<Cell> Neighbours()
    {
        yield return new Cell(Col, Row + 1);
        yield return new Cell(Col, Row - 1);
        // The neighbouring columns' cells that touch this one are level with it and half a row up (odd column) or down.
        var side = OddColumn ? 1 : -1;
        yield return new Cell(Col - 1, Row);
        yield return new Cell(Col - 1, Row + side);
        yield return new Cell(Col + 1, Row);
        yield return new Cell(Col + 1, Row + side);
    }

    /// <summary>Column-major order: the order a blank maker grid lists its cells in.</summary>
    public int CompareTo(Cell other) => Col != other.Col ? Col.CompareTo(other.Col) : Row.CompareTo(other.Row);

    public override string ToString() => $"{Col},{Row}";
}
