using System.Numerics;
using Zorvik.Rules;

namespace Zorvik.Forge;

/// <summary>
/// A contact sheet of levels: each board drawn solved (every piece in its colour on its written cells, stones grey)
/// with its tray underneath, so shapes, colours and the rise in difficulty can be judged at a glance.
/// </summary>
public static class LevelSheet
{
    private const float Scale = 0.34f;
    private const int TileWidth = 260;
    private const int TileHeight = 330;

    public static Canvas Render(IReadOnlyList<IReadOnlyList<(string Label, LevelModel Level)>> rows)
    {
        var columns = rows.Max(static r => r.Count);
        var sheet = new Canvas(columns * TileWidth, rows.Count * TileHeight);
        sheet.Paint(p => Rgba.Lerp(Palette.BackgroundTop, Palette.BackgroundBottom, p.Y / sheet.Height));
        for (var r = 0; r < rows.Count; r++)
            for (var c = 0; c < rows[r].Count; c++)
                DrawLevel(sheet, rows[r][c].Level, c * TileWidth, r * TileHeight);
        return sheet;
    }

    private static void DrawLevel(Canvas sheet, LevelModel level, int left, int top)
    {
        var stones = level.Stones.ToHashSet();
        var owner = new Dictionary<Cell, int>();
        for (var id = 0; id < level.Pieces.Count; id++)
            if (!level.Pieces[id].Redundant)
                foreach (var cell in level.Pieces[id].Cells)
                    owner[cell] = id;

        // The board, centred in the upper part of the tile (y down on the sheet, rows run up on the board).
        var all = level.Slots.Concat(level.Stones).ToList();
        var size = GameRules.BoardExtent(level) * Scale;
        var lowest = all.Select(static c => HexGrid.GetLocalPosition(c.Col, c.Row)).Aggregate(
            new Vector2(float.MaxValue), static (m, p) => Vector2.Min(m, new Vector2(p.X, p.Y)));
        var origin = new Vector2(left + (TileWidth - size.X) / 2 - (lowest.X - 42) * Scale,
            top + 20 + (200 - size.Y) / 2 + size.Y + (lowest.Y - 36.372f) * Scale);
        foreach (var cell in all)
        {
            var colour = stones.Contains(cell) ? Palette.Stone
                : owner.TryGetValue(cell, out var id) ? Palette.Piece(id) : Palette.Slot;
            Hex(sheet, origin, cell, Scale, colour);
        }

        // The tray: 17 × 7 at 0.53 of the board scale, every piece (decoys too) at its tray place.
        var trayScale = Scale * 0.53f;
        var trayOrigin = new Vector2(left + (TileWidth - 17 * 63 * trayScale) / 2, top + TileHeight - 12);
        for (var id = 0; id < level.Pieces.Count; id++)
            foreach (var cell in GameRules.Place(level.Pieces[id].Cells, level.Pieces[id].Tray))
                Hex(sheet, trayOrigin, cell, trayScale, Palette.Piece(id).WithAlpha(level.Pieces[id].Redundant ? 0.55f : 1f));
    }

    private static void Hex(Canvas sheet, Vector2 origin, Cell cell, float scale, Rgba colour)
    {
        var local = HexGrid.GetLocalPosition(cell.Col, cell.Row);
        var centre = new Vector2(origin.X + local.X * scale, origin.Y - local.Y * scale);
        var radius = 40f * scale;
        var height = 70f * scale;
        sheet.Fill(Shapes.Hexagon(centre, radius, height), p => colour.Shade((centre.Y - p.Y) / height * 0.5f),
            new RectangleBounds(centre.X - radius - 1, centre.Y - height / 2 - 1, centre.X + radius + 1, centre.Y + height / 2 + 1));
    }
}
