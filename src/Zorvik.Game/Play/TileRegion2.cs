using System.Numerics;
using Zorvik.Engine;
using Zorvik.Rules;
using Zorvik.Game.Common;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Play;

/// <summary>
/// The level maker's board. It draws a level's cells (or a blank grid for a new level) with their coordinates written
/// on them, and under it a 17 × 7 tray grid on which the maker's pieces are arranged: a piece dropped near a tray cell
/// snaps to the grid, and its tray cells are what the pieces text records. Nothing is covered, completed, saved or
/// played aloud here; stones are not drawn.
/// </summary>
public class TileRegion2 : TileRegion
{
    /// <summary>How near (world units) a piece's reference cell must come to a tray cell to snap; half the play board's.</summary>
    public const float TRAY_SNAP_DISTANCE = 0.2f;

    /// <summary>The tray grid is drawn faint, so the pieces on it stand out.</summary>
    public const float TRAY_CELL_ALPHA = 0.4f;

    /// <summary>The name of the board's child that holds the board cells (the registry's board cell container).</summary>
    public const string BACKGROUNDS = "Backgrounds";

    public static new TileRegion2? instance => GameSession.Current.MakerBoard;

    /// <summary>The tray grid cells by tray coordinate; in the maker, <c>boardPositions</c> of a piece are keys of this.</summary>
    public Dictionary<Vector2, Tile> bottomSlots = new();

    /// <summary>The record being edited, the maker controller's.</summary>
    public GameLevel gameLevel = new();

    protected override void Awake()
    {
        base.Awake();
        GameSession.Current.MakerBoard = this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (GameSession.Current.MakerBoard == this)
            GameSession.Current.MakerBoard = null;
    }

    /// <summary>
    /// Draws the record's normal cells (into <c>slots</c>, in the order of its positions text) or, when it has none, a
    /// blank grid of <c>size.y</c> columns by <c>size.x</c> rows. Each cell shows its coordinate. The board keeps the
    /// place the scene gives it, so a cell sits at the same spot in both cases.
    /// </summary>
    public override void Testing()
    {
        gameLevel = GameSession.Current.Maker!.gameLevel;
        if (!string.IsNullOrEmpty(gameLevel.positions))
        {
            foreach (var cell in LevelText.ParsePositions(gameLevel.positions))
                if (!cell.IsStone)
                    slots.Add(cell.Position, DrawCell(utils.backgroundTilesTransform, (int)cell.Position.X, (int)cell.Position.Y));
            return;
        }
        var backgrounds = Transform.Find(BACKGROUNDS)
            ?? throw new InvalidOperationException($"The maker board has no '{BACKGROUNDS}' child to draw its grid into.");
        for (var col = 0; col < size.Y; col++)
            for (var row = 0; row < size.X; row++)
                DrawCell(backgrounds, col, row);
    }

    /// <summary>Draws the faint tray grid, column by column, and keys it by tray coordinate.</summary>
    public override void Testing2()
    {
        foreach (var tile in CreateTrayGrid())
        {
            if (tile.GetComponent<Image>() is { } image)
                image.Color = image.Color.WithAlpha(TRAY_CELL_ALPHA);
            tile.type = Tile.Type.Background;
            bottomSlots.Add(tile.position, tile);
        }
    }

    /// <summary>
    /// Adds the record's pieces to the tray grid, each with its first cell on the tray cell of its tray place, ids
    /// counted from 0. Nothing is cleared first: loading again adds a second set.
    /// </summary>
    public void LoadPieces(GameLevel gameLevel)
    {
        var id = 0;
        foreach (var definition in LevelText.ParsePieces(gameLevel.pieces))
        {
            var piece = (Piece2)CreatePiece(definition.Cells.ToList(), utils.bottomRegion);
            piece.boardPositions = GetMatchPositions(piece, definition.BottomPosition);
            piece.isRedundant = definition.IsRedundant;
            pieces.Add(piece);
            piece.bottomPosition = definition.BottomPosition;
            piece.id = id++;
            piece.Transform.LocalScale = new Vector3(Const.SCALED_TILE);
            piece.Transform.LocalPosition = GetLocalPosition(piece.bottomPosition) * Const.SCALED_TILE;
            // Until its first good drop, a piece let go anywhere goes back to where it was loaded.
            piece.botPosition = piece.Transform.Position;
        }
    }

    /// <summary>A maker piece: its cells answer to it as <c>piece2</c>, and it has no shadows.</summary>
    public override Piece CreatePiece(List<Vector2> positions, Transform parent)
    {
        var template = utils.piece2Prefab ?? throw new InvalidOperationException("The maker scene has no piece2Prefab.");
        var piece = EngineObject.Instantiate<Piece2>(template, parent);
        AddCells(piece, positions);
        foreach (var tile in piece.tiles)
            tile.piece2 = piece;
        return piece;
    }

    /// <summary>
    /// The snap test of a dragged maker piece over the tray grid: the nearest tray cell must be nearer than
    /// <see cref="TRAY_SNAP_DISTANCE"/> and every cell of the piece must fall on the grid. Nothing in the maker covers
    /// a tray cell, so pieces may be dropped over one another.
    /// </summary>
    public bool CheckMatch(Piece2 piece) => Match(bottomSlots, piece, TRAY_SNAP_DISTANCE);

    private Tile DrawCell(Transform parent, int col, int row)
    {
        var tile = CreateTile(utils.tile_background, parent, new Vector2(col, row), 1f, GetLocalPosition(col, row));
        Label(tile, col, row, null);
        tile.type = Tile.Type.Background;
        return tile;
    }
}
