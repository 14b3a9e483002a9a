namespace Zorvik.Forge;

/// <summary>
/// The cells a piece covers when its reference cell (its first cell) lies on <paramref name="target"/>: the game's
/// own placement rule, handed to the forge so both agree by construction.
/// </summary>
public delegate IReadOnlyList<Cell> PlacementRule(IReadOnlyList<Cell> pieceCells, Cell target);
