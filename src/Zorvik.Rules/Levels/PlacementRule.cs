namespace Zorvik.Rules;

/// <summary>
/// The cells a piece covers when its reference cell (its first cell) lies on <paramref name="target"/>: the game's
/// own placement rule, handed to the solvers and the generator so all agree by construction.
/// </summary>
public delegate IReadOnlyList<Cell> PlacementRule(IReadOnlyList<Cell> pieceCells, Cell target);
