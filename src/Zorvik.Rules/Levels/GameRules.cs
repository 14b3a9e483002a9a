using System.Numerics;

namespace Zorvik.Rules;

/// <summary>The game's own level reader and placement rule, seen through the rules' cell type.</summary>
public static class GameRules
{
    /// <summary>The game's placement rule: the piece's cells relative to its first, moved onto the target.</summary>
    public static readonly PlacementRule Place = (cells, target) =>
    {
        var placed = new Cell[cells.Count];
        PlaceInto(Offsets(cells), cells[0].Col, target, placed);
        return placed;
    };

    /// <summary>A piece's cells relative to its first, as the game's rule takes them.</summary>
    internal static Vector2[] Offsets(IReadOnlyList<Cell> cells)
    {
        var offsets = new Vector2[cells.Count];
        for (var i = 0; i < offsets.Length; i++)
            offsets[i] = new Vector2(cells[i].Col - cells[0].Col, cells[i].Row - cells[0].Row);
        return offsets;
    }

    /// <summary>
    /// <see cref="Place"/> without allocating: the solver moves every piece onto every slot of a board, and keeps
    /// only the placements that fit.
    /// </summary>
    internal static void PlaceInto(ReadOnlySpan<Vector2> offsets, int referenceCol, Cell target, Span<Cell> into)
    {
        Span<Vector2> moved = offsets.Length <= 64 ? stackalloc Vector2[offsets.Length] : new Vector2[offsets.Length];
        HexLattice.MatchPositions(offsets, referenceCol, new Vector2(target.Col, target.Row), moved);
        for (var i = 0; i < moved.Length; i++)
            into[i] = ToCell(moved[i]);
    }

    /// <summary>
    /// A level record's two texts read by the game's reader; throws <see cref="FormatException"/> as the game would
    /// fail on them.
    /// </summary>
    public static LevelModel Read(string positions, string pieces)
    {
        var cells = LevelText.ParsePositions(positions);
        var parsed = LevelText.ParsePieces(pieces);
        return new LevelModel(
            cells.Where(static c => !c.IsStone).Select(static c => ToCell(c.Position)).ToList(),
            cells.Where(static c => c.IsStone).Select(static c => ToCell(c.Position)).ToList(),
            parsed.Select(static p => new PieceModel(p.Cells.Select(ToCell).ToList(), ToCell(p.BottomPosition), p.IsRedundant))
                .ToList());
    }

    /// <summary>What the board's cells span on screen at scale 1, in design pixels (one cell is 84 × 72.744).</summary>
    public static Vector2 BoardExtent(LevelModel level)
    {
        var centres = level.Slots.Concat(level.Stones).Select(static c => HexLattice.LocalPosition(c.Col, c.Row)).ToList();
        return new Vector2(centres.Max(static p => p.X) - centres.Min(static p => p.X) + 84f,
            centres.Max(static p => p.Y) - centres.Min(static p => p.Y) + 72.744f);
    }

    private static Cell ToCell(Vector2 v) => new((int)v.X, (int)v.Y);
}
