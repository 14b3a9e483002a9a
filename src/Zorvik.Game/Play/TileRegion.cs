using System.Numerics;
using System.Runtime.InteropServices;
using Zorvik.Engine;
using Zorvik.Rules;
using Zorvik.Game.Common;

namespace Zorvik.Game.Play;

/// <summary>
/// The play board: builds its slots and stones and then the pieces from a level, and holds the board's rules
/// (<see cref="board"/>), which decide where a piece may land; it measures how far a held piece is from each slot and
/// draws the result. Local units are design pixels; the snap distance of <see cref="CheckMatch"/> is in world units.
/// </summary>
public partial class TileRegion : Behaviour
{
    /// <summary>How near (world units) a piece's reference cell must come to a free slot to snap.</summary>
    public const float SNAP_DISTANCE = 0.4f;

    /// <summary>The open level's board, kept by the session.</summary>
    public static TileRegion? instance => PlaySession.Current.Board;

    /// <summary>The scene's templates and containers, handed in by the scene's builder.</summary>
    public MonoUtils utils = null!;

    /// <summary>Rows (x) and columns (y) of the development grid.</summary>
    public Vector2 size;

    /// <summary>The normal cells by grid coordinate, in the order of the level's positions text.</summary>
    public Dictionary<Vector2, Tile> slots = new();

    /// <summary>The pieces in the order of the level's pieces text: index = id.</summary>
    public List<Piece> pieces = new();

    public List<Piece> hintPieces = new();

    /// <summary>The level's saved state, shared with the play scene's controller.</summary>
    public LevelPrefs levelPrefs = new();

    /// <summary>The board's rules: covers, placement, completion and this attempt's moves; empty until a level loads.</summary>
    public BoardModel board = new();

    /// <summary>A piece sound to play, at a volume (always 1).</summary>
    public event Action<PieceSound, float>? PieceSounded;

    /// <summary>The board is covered: told once with the number of cells that fade out.</summary>
    public event Action<int>? Completed;

    /// <summary>
    /// The player has let a piece go onto the board or, taken from the board, back to the tray. <c>from</c> and
    /// <c>to</c> are the board places of its reference cell before and after; null is the tray. Told as the piece is
    /// let go, when the slots change hands, not as it arrives: moves are told in the order the board's rules took them
    /// (<see cref="BoardModel.Moved"/>).
    /// </summary>
    public event Action<Piece, Vector2?, Vector2?>? PieceMoved;

    /// <summary>The slots found by the last match test, reused: the test runs on every drag event.</summary>
    private readonly List<Vector2> matchPlaces = new();

    protected override void Awake() => PlaySession.Current.Board = this;

    protected override void OnDestroy()
    {
        if (PlaySession.Current.Board == this)
            PlaySession.Current.Board = null;
    }

    public void PlaySound(PieceSound sound) => PieceSounded?.Invoke(sound, 1.0f);

    public static Vector3 GetLocalPosition(int col, int row) => HexGrid.GetLocalPosition(col, row);

    public static Vector3 GetLocalPosition(Vector2 position) => HexGrid.GetLocalPosition(position);

    /// <summary>
    /// Builds the board of <paramref name="gameLevel"/> and then its pieces; pieces saved in
    /// <paramref name="levelPrefs"/> start on the board. Runs once per play scene.
    /// </summary>
    public void Load(GameLevel gameLevel, LevelPrefs levelPrefs)
    {
        this.levelPrefs = levelPrefs;
        var cells = LevelText.ParsePositions(gameLevel.positions);
        board = new BoardModel(gameLevel);
        board.Moved += move => PieceMoved?.Invoke(pieces[move.Piece.Id], move.From, move.To);
        board.Completed += OnCompleted;

        // The base layer first, so every slot and stone is drawn over its own base cell.
        foreach (var cell in cells)
            CreateTile(utils.tile_background2, utils.backgroundTilesTransform, cell.Position, 1f, GetLocalPosition(cell.Position));

        foreach (var cell in cells)
        {
            var tile = CreateTile(cell.IsStone ? utils.tile_stone : utils.tile_background,
                utils.backgroundTilesTransform, cell.Position, 1f, GetLocalPosition(cell.Position));
            if (!cell.IsStone)
            {
                slots.Add(cell.Position, tile);
                tile.coversOf = board;
            }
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
    /// slot. <c>matches</c> holds the slots found; after a false result it holds fewer than the piece has cells. The
    /// rule is the board model's; this view measures the distances on screen and shows the markers. A hint copy, no
    /// piece of the model's, matches nowhere.
    /// </summary>
    public bool CheckMatch(Piece piece)
    {
        piece.ResetMatchColor();
        piece.matches.Clear();
        if (piece.model is not { } model)
            return false;
        var found = board.CheckMatch(model, new WorldDistance(slots, piece.tileCenter.Transform.Position), SNAP_DISTANCE, matchPlaces);
        foreach (var q in matchPlaces)
            piece.matches.Add(slots[q]);
        if (!found)
            return false;
        piece.HighlightMatchColor();
        return true;
    }

    /// <summary>
    /// Fills <c>piece.matches</c> with the free cells of <paramref name="cells"/> the piece would cover, by
    /// <see cref="Snap.Find{T}"/> with <paramref name="snapDistance"/> in world units. True when every cell of the piece
    /// found one.
    /// </summary>
    protected bool Match(Dictionary<Vector2, Tile> cells, Piece piece, float snapDistance)
    {
        var found = Snap.Find(new TileTargets(cells, piece.tileCenter.Transform.Position), CollectionsMarshal.AsSpan(piece.tilePositions),
            piece.tileCenter.position.X, snapDistance, matchPlaces);
        piece.matches.Clear();
        foreach (var q in matchPlaces)
            piece.matches.Add(cells[q]);
        return found;
    }

    /// <summary>Frees the slots the piece holds; its list stays as it is (picking the piece up empties it).</summary>
    public void ClearCovers(Piece piece)
    {
        if (piece.model is { } model)
            board.ClearCovers(model);
    }

    /// <summary>The world position of a tray coordinate.</summary>
    public Vector3 GetBotPosition(Vector2 bottomPosition) =>
        utils.piecesBottomTransform.TransformPoint(GetLocalPosition(bottomPosition) * Const.SCALED_TILE);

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

    /// <summary>How far a slot's drawing is from a world point.</summary>
    private readonly struct WorldDistance(Dictionary<Vector2, Tile> slots, Vector3 from) : ISlotDistance
    {
        public float DistanceTo(Vector2 slot) => Vector3.Distance(slots[slot].Transform.Position, from);
    }

    /// <summary>A grid of drawn cells as snap targets, in their listed order; a cell is free while nothing covers it.</summary>
    private readonly struct TileTargets(Dictionary<Vector2, Tile> cells, Vector3 from) : ISnapTargets
    {
        private readonly List<Tile> order = [.. cells.Values];

        public int Count => order.Count;

        public Vector2 CellAt(int index) => order[index].position;

        public bool IsFree(Vector2 cell) => cells.TryGetValue(cell, out var tile) && !tile.hasCover;

        public float DistanceTo(int index) => Vector3.Distance(order[index].Transform.Position, from);
    }
}
