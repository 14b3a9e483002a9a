using System.Numerics;
using Zorvik.Engine;
using Zorvik.Rules;

namespace Zorvik.Game.Play;

/// <summary>
/// A group of cells the player moves as one. Its origin is its reference cell (the first), so placing the origin on
/// a cell's drawing position puts the reference cell there.
/// </summary>
public partial class Piece : Behaviour
{
    public enum Status
    {
        Dragging = 0,
        OnBoard = 1,
        OnBottom = 2,
        OnTween = 3,
    }

    /// <summary>The piece's position in the level's pieces text.</summary>
    public int id;

    /// <summary>This piece as the board's rules see it; null for a hint copy or a maker piece, which only show.</summary>
    public BoardPiece? model;

    /// <summary>The board that built the piece and decides where it may lie; handed in as it is built.</summary>
    public TileRegion? region;

    /// <summary>The scene's templates and containers, handed in by the board that built the piece.</summary>
    public MonoUtils utils = null!;

    /// <summary>The reference cell's place on the solved board.</summary>
    public Vector2 center;

    /// <summary>The cells' places on the solved board, in level order.</summary>
    public List<Vector2> defaultPositions = new();

    /// <summary>The slots covered while the piece lies on the board, one per cell, in cell order.</summary>
    public List<Vector2> boardPositions = new();

    /// <summary>Each cell relative to the reference cell; the first is (0,0).</summary>
    public List<Vector2> tilePositions = new();

    /// <summary>The slots found by the last match test.</summary>
    public List<Tile> matches = new();

    /// <summary>The cell tiles, in the order of <see cref="defaultPositions"/>.</summary>
    public List<Tile> tiles = new();

    /// <summary>The first cell's coordinate in the tray grid.</summary>
    public Vector2 bottomPosition;

    public Status status = Status.OnBottom;

    public Vector3 beginPosition;
    public Vector3 beginTouchPosition;
    public Vector3 upDelta;

    /// <summary>The solution leaves this piece out; only hints read it.</summary>
    public bool isRedundant;

    /// <summary>Holds the shadow cells, drawn while the piece waits in the tray.</summary>
    public GameObject shadows = null!;

    public Tile tileCenter => tiles[0];

    /// <summary>Shows the piece's colour and, while it waits in the tray, its shadows.</summary>
    protected override void Start()
    {
        PaintCells();
        AddMarks();
        UpdatePiece();
    }

    /// <summary>Gives every cell the picture of the piece's id; ids past the table reuse it from the start.</summary>
    protected void PaintCells()
    {
        var sprites = utils.tileSprites;
        if (sprites.Length == 0)
            return;
        var sprite = sprites[id % sprites.Length];
        foreach (var tile in tiles)
            if (tile.GetComponent<Image>() is { } image)
                image.Sprite = sprite;
    }

    public void UpdateTileBoardPosition()
    {
        for (var i = 0; i < tiles.Count; i++)
            tiles[i].boardPosition = boardPositions[i];
    }

    /// <summary>Shadows show exactly while the piece waits in the tray.</summary>
    public void UpdatePiece() => shadows.SetActive(status == Status.OnBottom);

    /// <summary>
    /// A marker's picture holds a halo round a slot-sized centre (7 of the cell's 36.5 px from centre to flat), so it is
    /// drawn this much larger than a cell and its halo shows round the piece held over it.
    /// </summary>
    public const float MarkerScale = 36.5f / (36.5f - 7f);

    /// <summary>A marker from the scene's pool over every slot in <see cref="matches"/>.</summary>
    public void HighlightMatchColor()
    {
        var pool = MatchMarkerPool();
        var container = utils.highlightsTransform;
        foreach (var slot in matches)
        {
            var marker = pool.GetPooledObject();
            marker.Transform.SetParent(container, false);
            marker.Transform.LocalScale = new Vector3(MarkerScale);
            marker.Transform.Position = slot.Transform.Position;
        }
    }

    /// <summary>Returns every shown marker to the pool; all pieces share the one container, so this clears the board.</summary>
    public void ResetMatchColor()
    {
        // Indexed and without a list of its own: the match test runs on every drag event. Hiding a marker leaves
        // the container's children as they are.
        var markers = utils.highlightsTransform.Children;
        for (var i = 0; i < markers.Count; i++)
            if (markers[i].GameObject.ActiveSelf)
                MatchMarkerPool().Push(markers[i].GameObject);
    }

    /// <summary>The scene's marker pool, once found: the match test runs on every drag event.</summary>
    private Pooler? markerPool;

    /// <summary>The markers belong to the play scene's controller object; there is one pool per scene.</summary>
    private Pooler MatchMarkerPool() =>
        markerPool is { IsDestroying: false } pool && pool.IsAlive()
            ? pool
            : markerPool = FindObjectOfType<Pooler>() ?? throw new InvalidOperationException("The scene has no match marker pool.");
}
