using System.Numerics;

namespace Zorvik.Rules;

/// <summary>
/// A level's board as the rules see it: its slots and which of them are covered, its pieces and where they lie, the
/// placement rule, completion, and this attempt's moves with the undo history. It runs without a scene: the board's
/// view sends it "pick up", "let go", "landed" and "in the tray" and draws what it says. A piece holds its slots from
/// the moment it is let go onto them, not from its arrival, so a piece dropped while another is on its way is never
/// sent to the same slots.
/// </summary>
public sealed class BoardModel
{
    private readonly List<Vector2> slots = new();
    private readonly Dictionary<Vector2, bool> covers = new();
    private readonly List<BoardPiece> pieces = new();
    private readonly List<BoardMove> history = new();

    /// <summary>A board with no slots and no pieces: what the view holds before a level is loaded.</summary>
    public BoardModel()
    {
    }

    /// <summary>The board of <paramref name="level"/>, every piece in the tray. Throws <see cref="FormatException"/> for a text that does not read.</summary>
    public BoardModel(GameLevel level)
    {
        foreach (var cell in LevelText.ParsePositions(level.positions))
            if (!cell.IsStone && covers.TryAdd(cell.Position, false))
                slots.Add(cell.Position);
        var id = 0;
        foreach (var definition in LevelText.ParsePieces(level.pieces))
            pieces.Add(new BoardPiece(id++, definition));
    }

    /// <summary>A piece was let go onto the board or, taken from the board, back to the tray; told as the board takes it.</summary>
    public event Action<BoardMove>? Moved;

    /// <summary>The last slot was covered and the last piece has landed.</summary>
    public event Action? Completed;

    /// <summary>The normal cells, in the order of the level's positions text; stones are not slots.</summary>
    public IReadOnlyList<Vector2> Slots => slots;

    /// <summary>The pieces in the order of the level's pieces text: index = id.</summary>
    public IReadOnlyList<BoardPiece> Pieces => pieces;

    /// <summary>Pieces may be picked up: false once the level is complete until a replay, or when it did not open.</summary>
    public bool CanPlay { get; set; } = true;

    /// <summary>Landings in this attempt; a replay starts again at 0 and an undone landing takes one off.</summary>
    public int Moves { get; private set; }

    /// <summary>This attempt's moves, oldest first.</summary>
    public List<BoardMove> History => history;

    /// <summary>
    /// The attempt covered the board from an empty one. A level reopened on its solution is completed again with one
    /// move (a piece taken off and put back), which is no way to set a best.
    /// </summary>
    public bool FromEmpty { get; private set; }

    public bool IsSlot(Vector2 cell) => covers.ContainsKey(cell);

    public bool IsCovered(Vector2 slot) => covers.TryGetValue(slot, out var covered) && covered;

    /// <summary>A slot of this board that no piece holds.</summary>
    public bool IsFree(Vector2 cell) => covers.TryGetValue(cell, out var covered) && !covered;

    /// <summary>Every slot is covered: the level opened on its saved solution, or has just been solved.</summary>
    public bool AllCovered => slots.Count > 0 && slots.TrueForAll(IsCovered);

    /// <summary>The cells <paramref name="piece"/> covers with its reference cell on <paramref name="center"/>.</summary>
    public static List<Vector2> PlaceOf(BoardPiece piece, Vector2 center)
    {
        var cells = new Vector2[piece.Offsets.Length];
        HexGrid.GetMatchPositions(piece.Offsets, piece.ReferenceCol, center, cells);
        return [.. cells];
    }

    /// <summary>
    /// Where a saved piece goes back on the board, or null for the tray with the reason in <paramref name="problem"/>.
    /// A stored place that does not parse, or whose cells are not all free slots, is skipped rather than trusted: the
    /// saved text outlives level updates, and one bad entry must not stop the level from loading. The piece is put
    /// there.
    /// </summary>
    public Vector2? Restore(BoardPiece piece, PiecePrefs? saved, out string? problem)
    {
        problem = null;
        if (saved is null)
            return null;
        if (BoardPlace.TryParse(saved.boardPosition ?? "") is not { } at)
        {
            problem = $"Saved piece {saved.id} has no readable board place ('{saved.boardPosition}'); it starts in the tray.";
            return null;
        }
        var cells = PlaceOf(piece, at);
        if (!cells.TrueForAll(IsFree))
        {
            problem = $"Saved piece {saved.id} at {saved.boardPosition} does not fit the board; it starts in the tray.";
            return null;
        }
        Cover(piece, cells);
        piece.State = PieceState.OnBoard;
        return at;
    }

    /// <summary>
    /// True when nothing is saved, or when every saved piece is one of the record's, on open cells of it, none on
    /// another, and together they cover the board: the completed board the save was taken from. The first saved
    /// element of a piece is the one the board restores.
    /// </summary>
    public static bool Fits(GameLevel record, LevelPrefs saved)
    {
        if (saved.piecesPrefs.Count == 0)
            return true;
        var board = new BoardModel(record);
        var placed = new HashSet<int>();
        foreach (var prefs in saved.piecesPrefs)
        {
            if (!placed.Add(prefs.id))
                continue;
            if (prefs.id < 0 || prefs.id >= board.pieces.Count || BoardPlace.TryParse(prefs.boardPosition) is not { } at)
                return false;
            var cells = PlaceOf(board.pieces[prefs.id], at);
            if (cells.Distinct().Count() != cells.Count || !cells.TrueForAll(board.IsFree))
                return false;
            board.Cover(board.pieces[prefs.id], cells);
        }
        return board.AllCovered;
    }

    /// <summary>The placement rule at the held piece's place: see <see cref="Snap.Find{T}"/>, over this board's free slots.</summary>
    public bool CheckMatch<T>(BoardPiece piece, in T distance, float snapDistance, List<Vector2> into) where T : ISlotDistance =>
        Snap.Find(new SlotTargets<T>(this, distance), piece.Offsets, piece.ReferenceCol, snapDistance, into);

    /// <summary>Takes the piece into the hand from the tray or the board, freeing its slots. False when it is not at rest or play is over.</summary>
    public bool PickUp(BoardPiece piece)
    {
        if (!piece.AtRest || !CanPlay)
            return false;
        piece.PickedFrom = piece.State == PieceState.OnBoard ? piece.Place : null;
        ClearCovers(piece);
        piece.State = PieceState.Held;
        return true;
    }

    /// <summary>
    /// Lets the held piece go onto <paramref name="match"/>, the slots of its last match test, when they are one per
    /// cell and still free (a piece still landing may have covered them since): it holds them at once and is on its
    /// way. Otherwise it goes to the tray. True when it lands; either way a move of the board is recorded and told.
    /// </summary>
    public bool LetGo(BoardPiece piece, IReadOnlyList<Vector2> match)
    {
        if (piece.State != PieceState.Held)
            return false;
        var lands = match.Count == piece.Cells.Count && match.All(IsFree);
        if (lands)
        {
            Cover(piece, match);
            piece.State = PieceState.Landing;
            piece.TakingBack = false;
            Record(new BoardMove(piece, piece.PickedFrom, match[0]));
        }
        else
        {
            piece.State = PieceState.ToTray;
            // A piece taken off the board has moved; one dropped back into the tray has not.
            if (piece.PickedFrom is not null)
                Record(new BoardMove(piece, piece.PickedFrom, null));
        }
        return lands;
    }

    /// <summary>
    /// The piece has arrived on its slots. True when the landing was the player's (not an undo's). Completion is
    /// tested on every landing.
    /// </summary>
    public bool Landed(BoardPiece piece)
    {
        if (piece.State != PieceState.Landing)
            return false;
        piece.State = PieceState.OnBoard;
        var players = !piece.TakingBack;
        piece.TakingBack = false;
        CheckComplete();
        return players;
    }

    /// <summary>Tells <see cref="Completed"/> when every slot is covered and no piece is still on its way to its slots.</summary>
    public bool CheckComplete()
    {
        if (!AllCovered || pieces.Exists(static p => p.State == PieceState.Landing))
            return false;
        Completed?.Invoke();
        return true;
    }

    /// <summary>Sends a piece on the board, or on its way onto it, back to the tray (a replay, an undo), freeing its slots. False otherwise.</summary>
    public bool SendToTray(BoardPiece piece)
    {
        if (piece.State is not (PieceState.OnBoard or PieceState.Landing))
            return false;
        ClearCovers(piece);
        piece.TakingBack = false;
        piece.State = PieceState.ToTray;
        return true;
    }

    /// <summary>The piece is back in the tray.</summary>
    public void ArrivedInTray(BoardPiece piece)
    {
        if (piece.State == PieceState.ToTray)
            piece.State = PieceState.InTray;
    }

    /// <summary>
    /// Whether <see cref="MoveBack"/> can take the piece to <paramref name="from"/> (null: the tray): it is at rest (on
    /// the board, for a trip to the tray) and every slot of that place is free or its own. Whatever happened since the
    /// move, a piece never goes onto slots another piece holds.
    /// </summary>
    public bool CanMoveBack(BoardPiece piece, Vector2? from)
    {
        if (from is not { } place)
            return piece.State == PieceState.OnBoard;
        if (!piece.AtRest)
            return false;
        // Asked every frame while the undo button shows its state, so the cells are worked out on the stack.
        Span<Vector2> cells = piece.Offsets.Length <= 64 ? stackalloc Vector2[piece.Offsets.Length] : new Vector2[piece.Offsets.Length];
        HexGrid.GetMatchPositions(piece.Offsets, piece.ReferenceCol, place, cells);
        foreach (var q in cells)
            if (!IsSlot(q) || (IsCovered(q) && !piece.covered.Contains(q)))
                return false;
        return true;
    }

    /// <summary>
    /// Takes the piece to the board place <paramref name="from"/>, holding its slots at once; its arrival is no move of
    /// the player's. The way back to the tray is <see cref="SendToTray"/>. False unless <see cref="CanMoveBack"/>.
    /// </summary>
    public bool MoveBack(BoardPiece piece, Vector2 from)
    {
        if (!CanMoveBack(piece, from))
            return false;
        ClearCovers(piece);
        Cover(piece, PlaceOf(piece, from));
        piece.State = PieceState.Landing;
        piece.TakingBack = true;
        return true;
    }

    /// <summary>Nothing to take back, a piece held or on its way, or the level complete: undo waits.</summary>
    public bool CanUndo()
    {
        if (!CanPlay || !pieces.TrueForAll(static p => p.AtRest))
            return false;
        // Asked every frame while the undo button shows its state: a loop, where a predicate would be made each time.
        foreach (var move in history)
            if (CanTakeBack(move))
                return true;
        return false;
    }

    /// <summary>
    /// Takes the last move out of the history, for its piece to go back to where it came from; an undone landing is one
    /// move fewer. A move that crossed another (two pieces held at once, by the keys and the mouse) may no longer be
    /// taken back: it leaves the history for the one before. Null when <see cref="CanUndo"/> is false.
    /// </summary>
    public BoardMove? Undo()
    {
        if (!CanUndo())
            return null;
        while (!CanTakeBack(history[^1]))
            history.RemoveAt(history.Count - 1);
        var last = history[^1];
        history.RemoveAt(history.Count - 1);
        if (last.Landed)
            Moves--;
        return last;
    }

    /// <summary>The piece lies where the move left it and can go back to where it came from.</summary>
    public bool CanTakeBack(BoardMove move) => move.StillShown && CanMoveBack(move.Piece, move.From);

    /// <summary>Starts counting an attempt over the board as it is now.</summary>
    public void BeginAttempt()
    {
        Moves = 0;
        history.Clear();
        FromEmpty = pieces.TrueForAll(static p => p.State != PieceState.OnBoard);
    }

    /// <summary>Carries on an attempt the player left: its moves and where it began; its undo steps are not kept.</summary>
    public void ResumeAttempt(int moves, bool fromEmpty)
    {
        Moves = moves;
        FromEmpty = fromEmpty;
    }

    /// <summary>Records the reference cell's slot of every piece on the board into <paramref name="into"/>; a load recomputes the other cells.</summary>
    public void SavePrefs(LevelPrefs into) => into.piecesPrefs = OnBoardPrefs();

    /// <summary>The attempt as it stands: the pieces on the board with this attempt's counts.</summary>
    public AttemptPrefs Attempt() => new() { piecesPrefs = OnBoardPrefs(), moves = Moves, fromEmpty = FromEmpty };

    private List<PiecePrefs> OnBoardPrefs()
    {
        var saved = new List<PiecePrefs>();
        foreach (var piece in pieces)
            if (piece.State == PieceState.OnBoard && piece.Place is { } at)
                saved.Add(new PiecePrefs { id = piece.Id, boardPosition = BoardPlace.Format(at) });
        return saved;
    }

    private void Record(BoardMove move)
    {
        history.Add(move);
        if (move.Landed)
            Moves++;
        Moved?.Invoke(move);
    }

    private void Cover(BoardPiece piece, IReadOnlyList<Vector2> cells)
    {
        piece.covered.Clear();
        foreach (var q in cells)
        {
            covers[q] = true;
            piece.covered.Add(q);
        }
    }

    /// <summary>Frees the slots the piece holds.</summary>
    public void ClearCovers(BoardPiece piece)
    {
        foreach (var q in piece.covered)
            if (covers.ContainsKey(q))
                covers[q] = false;
        piece.covered.Clear();
    }

    /// <summary>This board's slots, free or not, and the view's measure of their distance from the held piece.</summary>
    private readonly struct SlotTargets<T>(BoardModel board, T distance) : ISnapTargets where T : ISlotDistance
    {
        public int Count => board.slots.Count;

        public Vector2 CellAt(int index) => board.slots[index];

        public bool IsFree(Vector2 cell) => board.IsFree(cell);

        public float DistanceTo(int index) => distance.DistanceTo(board.slots[index]);
    }
}
