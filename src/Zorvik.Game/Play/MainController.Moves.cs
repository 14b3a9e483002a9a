using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Game.Play;

/// <summary>
/// This attempt's moves: the landings counted for the HUD and the completion dialog, the steps undo takes back one
/// by one, the fewest moves ever per level, and the "solved" look of a level that opens on its saved solution.
/// </summary>
public partial class MainController
{
    /// <summary>One move of the player's: the piece and the board places it came from and went to (null: the tray).</summary>
    public readonly record struct Move(Piece Piece, Vector2? From, Vector2? To)
    {
        public bool Landed => To is not null;

        /// <summary>The piece lies where this move left it: on its landing place, or in the tray.</summary>
        public bool StillShown => To is { } to
            ? Piece.status == Piece.Status.OnBoard && Piece.boardPositions.Count > 0 && Piece.boardPositions[0] == to
            : Piece.status == Piece.Status.OnBottom;
    }

    /// <summary>Landings in this attempt; a replay starts again at 0 and an undone landing takes one off.</summary>
    public int moves;

    /// <summary>This attempt's moves, oldest first.</summary>
    public readonly List<Move> history = new();

    /// <summary>The level opened on its saved solution and nothing has moved since.</summary>
    public bool showsSolved;

    /// <summary>At the last completion: the fewest moves before it (null: none yet) and whether this one beat it.</summary>
    public int? bestBefore;
    public bool newBest;

    /// <summary>
    /// The attempt covered the board from an empty one. A level reopened on its solution is completed again with
    /// one move (a piece taken off and put back), which is no way to set a best.
    /// </summary>
    private bool attemptFromEmpty;

    /// <summary>Nothing to take back, a piece held or on its way, or the level complete: undo waits.</summary>
    public bool CanUndo() =>
        GameState.canPlay && tileRegion.pieces.TrueForAll(p => p.status is Piece.Status.OnBoard or Piece.Status.OnBottom)
        && history.Exists(CanTakeBack);

    /// <summary>
    /// Takes back the last move: the piece glides to where it came from; an undone landing is one move fewer. Moves
    /// are told in the order the board took them, so they undo one by one. A move that crossed another (two pieces
    /// held at once, by the keys and the mouse) may no longer be taken back: it leaves the history for the one before.
    /// </summary>
    public void Undo()
    {
        if (!CanUndo())
            return;
        while (!CanTakeBack(history[^1]))
            history.RemoveAt(history.Count - 1);
        var last = history[^1];
        history.RemoveAt(history.Count - 1);
        if (last.Landed)
            moves--;
        last.Piece.MoveBack(last.From);
        attemptChanged = true;
    }

    /// <summary>The piece lies where the move left it and can go back to where it came from.</summary>
    private static bool CanTakeBack(Move move) => move.StillShown && move.Piece.CanMoveBack(move.From);

    /// <summary>A move or an undo since the unfinished board was last kept.</summary>
    private bool attemptChanged;

    /// <summary>
    /// A piece picked up from the solved board has moved it: the solved look goes at once, not on arrival. A changed
    /// board is kept as the unfinished one once no piece is on its way, so a kill loses at most a glide.
    /// </summary>
    protected override void LateUpdate()
    {
        if (showsSolved && tileRegion.pieces.Exists(p => p.status is Piece.Status.Dragging or Piece.Status.OnTween))
            showsSolved = false;
        if (attemptChanged && GameState.canPlay && KeepsUnfinishedBoard && gameLevel is not null
            && !tileRegion.pieces.Exists(static p => p.status == Piece.Status.OnTween))
        {
            attemptChanged = false;
            UnfinishedBoard.Write(world, level, tileRegion, moves, attemptFromEmpty);
        }
    }

    /// <summary>
    /// Only a world's level keeps an unfinished board: a random opening and a made level (daily, endless, shared) are
    /// played once, and the world and level chosen before a made level name another level.
    /// </summary>
    private bool KeepsUnfinishedBoard => puzzle is null && !GameState.isRandomLevel;

    /// <summary>Carries on an attempt the player left: its moves and where it began; its undo steps are not kept.</summary>
    private void ResumeAttempt(UnfinishedBoard.Attempt attempt)
    {
        moves = attempt.moves;
        attemptFromEmpty = attempt.fromEmpty;
    }

    /// <summary>Starts counting an attempt over the board as it is now.</summary>
    private void BeginAttempt()
    {
        moves = 0;
        history.Clear();
        completionShown = false;
        attemptChanged = false;
        attemptFromEmpty = tileRegion.pieces.TrueForAll(p => p.status != Piece.Status.OnBoard);
    }

    /// <summary>The level opened with every slot covered: its saved solution.</summary>
    private void ShowSolvedIfComplete() => showsSolved = tileRegion.slots.Count > 0 && tileRegion.slots.Values.All(s => s.hasCover);

    private void OnPieceMoved(Piece piece, Vector2? from, Vector2? to)
    {
        var move = new Move(piece, from, to);
        history.Add(move);
        showsSolved = false;
        attemptChanged = true;
        if (!move.Landed)
            return;
        moves++;
        FirstLevelGuide.Landed();
    }

    /// <summary>Compares this completion with the level's best and stores it when it is fewer moves.</summary>
    private void RecordBest()
    {
        bestBefore = GameUtils.GetBestMoves(world, level);
        newBest = attemptFromEmpty && (bestBefore is not { } best || moves < best);
        if (newBest)
            GameUtils.SetBestMoves(world, level, moves);
    }
}
