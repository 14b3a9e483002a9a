using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Game.Play;

/// <summary>
/// The board part of the play scene: the board and tray containers and the template registry. Positions are design
/// pixels under a canvas whose origin is the centre of the 720 × 1280 design area.
/// </summary>
public static class BoardSceneData
{
    /// <summary>Where the board's cells are centred: the middle of the band 220–820 px from the top.</summary>
    public static readonly Vector3 BoardCentre = new(0, 120, 0);

    /// <summary>The lower-left corner of the 17 × 7 tray grid at tray scale, centred in the band 860–1180 px.</summary>
    public static readonly Vector3 TrayOrigin = new(-290, -525, 0);

    /// <summary>The size of that grid: the tray's origin is its lower-left corner.</summary>
    public static readonly Vector2 TrayGridSize = new(580, 290);

    /// <summary>Builds the board under <paramref name="canvas"/> and returns the registry the board reads, and the board.</summary>
    public static (MonoUtils Utils, TileRegion Board) Build(Transform canvas)
    {
        var board = new GameObject("Board", canvas);
        board.Transform.LocalPosition = BoardCentre;
        // The board's rectangle starts at its lower left, where the grid's origin is, and is sized by the level.
        var rect = board.AddComponent<RectTransform>();
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = Vector2.Zero;
        var region = board.AddComponent<TileRegion>();
        var backgrounds = new GameObject("Backgrounds", board.Transform);
        var highlights = new GameObject("Highlights", board.Transform);
        var piecesOnBoard = new GameObject("Pieces", board.Transform);
        var hints = HintLayer(board.Transform);

        var tray = new GameObject("Tray", canvas);
        tray.Transform.LocalPosition = TrayOrigin;
        var trayPlaces = new GameObject("TrayPlaces", tray.Transform);
        var trayPieces = new GameObject("TrayPieces", tray.Transform);

        // Last, so a dragged or moving piece is drawn above everything else on the board.
        var drag = new GameObject("DragRegion", canvas);

        var utils = new GameObject("MonoUtils", canvas).AddComponent<MonoUtils>();
        utils.tile_background = BoardTemplates.Slot();
        utils.tile_background2 = BoardTemplates.Cell("TileBackground2", Tile.Type.Background, "Base.png");
        utils.tile_background_bottom = BoardTemplates.Cell("TileBackgroundBottom", Tile.Type.Background, "TrayPlace.png");
        utils.tile_shadow = BoardTemplates.Shadow();
        utils.tile_stone = BoardTemplates.Cell("TileStone", Tile.Type.Stone, "Stone.png");
        utils.tile_normal = BoardTemplates.PieceCell();
        utils.piecePrefab = BoardTemplates.Piece();
        utils.tileSprites = PieceSprites();
        utils.glyphSprites = GlyphSprites();
        utils.edgeSprite = BoardTemplates.CellSprite("Edge.png");
        utils.dragRegion = drag.Transform;
        utils.bottomRegion = tray.Transform;
        utils.hintPiecesTransform = hints.Transform;
        utils.backgroundTilesTransform = backgrounds.Transform;
        utils.piecesTransform = piecesOnBoard.Transform;
        utils.piecesBottomTransform = trayPieces.Transform;
        utils.bottomRegionBGTransform = trayPlaces.Transform;
        utils.highlightsTransform = highlights.Transform;
        region.utils = utils;
        return (utils, region);
    }

    /// <summary>The board's layer of hint copies, which are only shown: presses pass through them to the cells below.</summary>
    public static GameObject HintLayer(Transform board)
    {
        var hints = new GameObject("Hints", board);
        hints.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        hints.AddComponent<HintEffect>();
        return hints;
    }

    /// <summary>The piece cell pictures of the package, by id: Sprites/Cells/Piece_00.png, Piece_01.png, ….</summary>
    public static Sprite[] PieceSprites() => Numbered("Piece");

    /// <summary>The pieces' glyphs, by id: Sprites/Cells/Glyph_00.png, Glyph_01.png, ….</summary>
    public static Sprite[] GlyphSprites() => Numbered("Glyph");

    private static Sprite[] Numbered(string kind)
    {
        var sprites = new List<Sprite>();
        while (Sprite.Load($"{BoardTemplates.CellSprites}{kind}_{sprites.Count:00}.png") is { } sprite)
            sprites.Add(sprite);
        return sprites.ToArray();
    }
}
