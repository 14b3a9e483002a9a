using System.Numerics;
using Zorvik.Engine;

/// <summary>
/// Development grids that nothing in the game calls: they show designers the coordinates the level texts use.
/// </summary>
public partial class TileRegion
{
    /// <summary>
    /// Fills the board with labelled slot cells, <c>size.y</c> columns by <c>size.x</c> rows, on the lattice shifted so
    /// that cell (0,0) sits at the origin.
    /// </summary>
    public virtual void Testing()
    {
        var utils = MonoUtils.instance!;
        for (var col = 0; col < size.Y; col++)
        {
            for (var row = 0; row < size.X; row++)
            {
                var local = new Vector3(63f * col, 72.744f * row + (HexGrid.IsOddColumn(col) ? 36.372f : 0f), 0);
                Label(CreateTile(utils.tile_background, utils.backgroundTilesTransform, new Vector2(col, row), 1f, local),
                    col, row, null);
            }
        }
    }

    /// <summary>Fills the tray with the 17 × 7 grid of labelled cells at tray scale.</summary>
    public virtual void Testing2()
    {
        var utils = MonoUtils.instance!;
        for (var col = 0; col <= 16; col++)
        {
            for (var row = 0; row <= 6; row++)
            {
                var tile = CreateTile(utils.tile_background, utils.bottomRegion, new Vector2(col, row), Const.SCALED_TILE,
                    GetLocalPosition(col, row) * Const.SCALED_TILE);
                Label(tile, col, row, 25);
            }
        }
    }

    protected static void Label(Tile tile, int col, int row, float? fontSize)
    {
        if (tile.GetComponentInChildren<Text>() is not { } label)
            return;
        label.Value = col + "," + row;
        if (fontSize is { } s)
            label.FontSize = s;
    }
}
