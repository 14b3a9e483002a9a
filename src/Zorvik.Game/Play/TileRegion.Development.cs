using System.Numerics;
using Zorvik.Engine;
using Zorvik.Rules;
using Zorvik.Game.Common;

namespace Zorvik.Game.Play;

/// <summary>
/// Development grids that nothing in the game calls: they show designers the coordinates the level texts use. The
/// level maker draws its tray on the same grid.
/// </summary>
public partial class TileRegion
{
    /// <summary>
    /// Fills the board with labelled slot cells, <c>size.y</c> columns by <c>size.x</c> rows, on the lattice shifted so
    /// that cell (0,0) sits at the origin.
    /// </summary>
    public virtual void Testing()
    {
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

    public const int TRAY_COLUMNS = 17;
    public const int TRAY_ROWS = 7;

    /// <summary>Fills the tray with the 17 × 7 grid of labelled cells at tray scale.</summary>
    public virtual void Testing2()
    {
        foreach (var tile in CreateTrayGrid())
            Label(tile, (int)tile.position.X, (int)tile.position.Y, 25);
    }

    /// <summary>The tray grid's <c>tile_background</c> cells at tray scale under <c>bottomRegion</c>, column by column.</summary>
    protected List<Tile> CreateTrayGrid()
    {
        var grid = new List<Tile>(TRAY_COLUMNS * TRAY_ROWS);
        for (var col = 0; col < TRAY_COLUMNS; col++)
            for (var row = 0; row < TRAY_ROWS; row++)
                grid.Add(CreateTile(utils.tile_background, utils.bottomRegion, new Vector2(col, row), Const.SCALED_TILE,
                    GetLocalPosition(col, row) * Const.SCALED_TILE));
        return grid;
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
