using Zorvik.Engine;

namespace Zorvik.Game.Play;

/// <summary>What the board needs from its scene: the cell and piece templates, the containers and the piece pictures.</summary>
public sealed class MonoUtils : Behaviour
{
    /// <summary>The open level's registry, kept by the session; the board and its pieces are handed theirs.</summary>
    public static MonoUtils? instance => PlaySession.Current.BoardParts;

    /// <summary>A board slot.</summary>
    public Template tile_background = null!;

    /// <summary>The base layer drawn under every board cell.</summary>
    public Template tile_background2 = null!;

    /// <summary>A tray place.</summary>
    public Template tile_background_bottom = null!;

    /// <summary>The shadow of a piece cell in the tray.</summary>
    public Template tile_shadow = null!;

    /// <summary>A blocked cell.</summary>
    public Template tile_stone = null!;

    /// <summary>A piece cell.</summary>
    public Template tile_normal = null!;

    public Template piecePrefab = null!;

    /// <summary>The level maker's piece; not used in play.</summary>
    public Template? piece2Prefab;

    /// <summary>Holds a piece while it is dragged or moving.</summary>
    public Transform dragRegion = null!;

    /// <summary>The tray area.</summary>
    public Transform bottomRegion = null!;

    /// <summary>Piece cell pictures by piece id.</summary>
    public Sprite[] tileSprites = [];

    /// <summary>The glyph each cell of a piece carries with "Symbols on pieces", by piece id.</summary>
    public Sprite[] glyphSprites = [];

    /// <summary>The outline stroke along a cell's top edge, turned to each edge a piece's outline runs along.</summary>
    public Sprite? edgeSprite;

    public Transform hintPiecesTransform = null!;
    public Transform backgroundTilesTransform = null!;
    public Transform piecesTransform = null!;
    public Transform piecesBottomTransform = null!;
    public Transform bottomRegionBGTransform = null!;
    public Transform highlightsTransform = null!;

    protected override void Awake() => PlaySession.Current.BoardParts = this;

    protected override void OnDestroy()
    {
        if (PlaySession.Current.BoardParts == this)
            PlaySession.Current.BoardParts = null;
    }
}
