using System.Numerics;
using System.Runtime.InteropServices;
using Zorvik.Engine;
using Zorvik.Rules;
using Zorvik.Game.Common;

namespace Zorvik.Game.Play;

/// <summary>
/// The play board: builds its slots and stones and then the pieces from a level, and decides where a piece may land.
/// Local units are design pixels; the snap distance of <see cref="CheckMatch"/> is in world units.
/// </summary>
public partial class TileRegion : Behaviour
{
    /// <summary>How near (world units) a piece's reference cell must come to a free slot to snap.</summary>
    public const float SNAP_DISTANCE = 0.4f;

    public static TileRegion? instance;

    static TileRegion() => GameRuntime.RegisterStaticReset(() => instance = null);

    /// <summary>Rows (x) and columns (y) of the development grid.</summary>
    public Vector2 size;

    /// <summary>The normal cells by grid coordinate, in the order of the level's positions text.</summary>
    public Dictionary<Vector2, Tile> slots = new();

    /// <summary>The pieces in the order of the level's pieces text: index = id.</summary>
    public List<Piece> pieces = new();

    public List<Piece> hintPieces = new();

    /// <summary>The level's saved state, shared with the play scene's controller.</summary>
    public LevelPrefs levelPrefs = new();

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    public static Vector3 GetLocalPosition(int col, int row) => HexGrid.GetLocalPosition(col, row);

    public static Vector3 GetLocalPosition(Vector2 position) => HexGrid.GetLocalPosition(position);

    /// <summary>
    /// Builds the board of <paramref name="gameLevel"/> and then its pieces; pieces saved in
    /// <paramref name="levelPrefs"/> start on the board. Runs once per play scene.
    /// </summary>
    public void Load(GameLevel gameLevel, LevelPrefs levelPrefs)
    {
        this.levelPrefs = levelPrefs;
        var utils = MonoUtils.instance!;
        var cells = LevelText.ParsePositions(gameLevel.positions);

        // The base layer first, so every slot and stone is drawn over its own base cell.
        foreach (var cell in cells)
            CreateTile(utils.tile_background2, utils.backgroundTilesTransform, cell.Position, 1f, GetLocalPosition(cell.Position));

        foreach (var cell in cells)
        {
            var tile = CreateTile(cell.IsStone ? utils.tile_stone : utils.tile_background,
                utils.backgroundTilesTransform, cell.Position, 1f, GetLocalPosition(cell.Position));
            if (!cell.IsStone)
                slots.Add(cell.Position, tile);
        }

        // Shifting by half the size puts the midpoint of the extreme cells where the board stands in the scene.
        var boardSize = HexGrid.BoardSize(cells.Select(c => c.Position));
        if (Transform is RectTransform rect)
            rect.SizeDelta = boardSize;
        Transform.LocalPosition -= new Vector3(boardSize.X / 2, boardSize.Y / 2, 0);

        LoadPieces(gameLevel);
    }

    /// <summary>The cells <paramref name="piece"/> would cover with its reference cell on <paramref name="centerPosition"/>.</summary>
    public List<Vector2> GetMatchPositions(Piece piece, Vector2 centerPosition) =>
        HexGrid.GetMatchPositions(piece.tilePositions, piece.tileCenter.position.X, centerPosition);

    /// <summary>
    /// The match test at the piece's current world position: the free slot nearest to the reference cell (the first
    /// listed wins a tie) must be nearer than <see cref="SNAP_DISTANCE"/>, and every cell must then fall on a free
    /// slot. <c>matches</c> holds the slots found; after a false result it holds fewer than the piece has cells.
    /// </summary>
    public bool CheckMatch(Piece piece)
    {
        piece.ResetMatchColor();
        if (!Match(slots, piece, SNAP_DISTANCE))
            return false;
        piece.HighlightMatchColor();
        return true;
    }

    /// <summary>
    /// Fills <c>piece.matches</c> with the free cells of <paramref name="cells"/> the piece would cover, taking the
    /// free cell nearest to its reference cell (the first listed wins a tie) if it is nearer than
    /// <paramref name="snapDistance"/> world units. True when every cell of the piece found one.
    /// </summary>
    protected bool Match(Dictionary<Vector2, Tile> cells, Piece piece, float snapDistance)
    {
        var reference = piece.tileCenter.Transform.Position;
        Tile? nearest = null;
        var nearestDistance = float.MaxValue;
        foreach (var cell in cells.Values)
        {
            if (cell.hasCover)
                continue;
            var distance = Vector3.Distance(cell.Transform.Position, reference);
            if (distance < nearestDistance)
            {
                nearestDistance = distance;
                nearest = cell;
            }
        }

        // The piece's own list, emptied, and its cells' places on the stack: the test runs on every drag event.
        piece.matches.Clear();
        if (nearest is null || !(nearestDistance < snapDistance))
            return false;
        Span<Vector2> places = stackalloc Vector2[piece.tilePositions.Count];
        HexGrid.GetMatchPositions(CollectionsMarshal.AsSpan(piece.tilePositions), piece.tileCenter.position.X, nearest.position, places);
        foreach (var q in places)
        {
            if (!cells.TryGetValue(q, out var cell) || cell.hasCover)
                return false;
            piece.matches.Add(cell);
        }
        return true;
    }

    /// <summary>Frees the slots the piece lists; its list stays as it is (picking the piece up empties it).</summary>
    public void ClearCovers(Piece piece)
    {
        foreach (var p in piece.boardPositions)
            if (slots.TryGetValue(p, out var slot))
                slot.hasCover = false;
    }

    /// <summary>The world position of a tray coordinate.</summary>
    public Vector3 GetBotPosition(Vector2 bottomPosition) =>
        MonoUtils.instance!.piecesBottomTransform.TransformPoint(GetLocalPosition(bottomPosition) * Const.SCALED_TILE);

    protected static Tile CreateTile(Template template, Transform parent, Vector2 position, float scale, Vector3 localPosition)
    {
        var go = template.Instantiate(parent);
        go.Transform.LocalScale = new Vector3(scale);
        go.Transform.LocalPosition = localPosition;
        var tile = go.GetComponent<Tile>()
            ?? throw new InvalidOperationException($"Template '{template.Name}' has no Tile on its root.");
        tile.position = position;
        return tile;
    }
}
