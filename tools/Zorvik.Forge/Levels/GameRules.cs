using System.Numerics;

namespace Zorvik.Forge;

/// <summary>The game's own level reader and placement rule, seen through the forge's cell type.</summary>
public static class GameRules
{
    /// <summary>The game's placement rule: the piece's cells relative to its first, moved onto the target.</summary>
    public static readonly PlacementRule Place = (cells, target) =>
    {
        var reference = cells[0];
        var offsets = cells.Select(c => new Vector2(c.Col - reference.Col, c.Row - reference.Row)).ToList();
        return HexGrid.GetMatchPositions(offsets, reference.Col, new Vector2(target.Col, target.Row))
            .Select(ToCell).ToList();
    };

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
        var centres = level.Slots.Concat(level.Stones).Select(static c => HexGrid.GetLocalPosition(c.Col, c.Row)).ToList();
        return new Vector2(centres.Max(static p => p.X) - centres.Min(static p => p.X) + 84f,
            centres.Max(static p => p.Y) - centres.Min(static p => p.Y) + 72.744f);
    }

    private static Cell ToCell(Vector2 v) => new((int)v.X, (int)v.Y);
}
