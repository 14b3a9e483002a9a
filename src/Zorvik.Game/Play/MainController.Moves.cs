using System.Numerics;
using Zorvik.Engine;
using Zorvik.Rules;

namespace Zorvik.Game.Play;

/// <summary>
/// This attempt's moves: the landings counted for the HUD and the completion dialog, the steps undo takes back one
/// by one, the fewest moves ever per level, and the "solved" look of a level that opens on its saved solution. The
/// board's rules count and keep the moves; the controller stores them and sends the pieces back.
/// </summary>
public partial class MainController
{
    /// <summary>Landings in this attempt; a replay starts again at 0 and an undone landing takes one off.</summary>
    public int moves => tileRegion.board.Moves;

    /// <summary>This attempt's moves, oldest first.</summary>
    public List<BoardMove> history => tileRegion.board.History;

    /// <summary>The level opened on its saved solution and nothing has moved since.</summary>
    public bool showsSolved;

    /// <summary>At the last completion: the fewest moves before it (null: none yet) and whether this one beat it.</summary>
    public int? bestBefore;
    public bool newBest;

    /// <summary>Nothing to take back, a piece held or on its way, or the level complete: undo waits.</summary>
    public bool CanUndo() => tileRegion.board.CanUndo();

    /// <summary>
    /// Takes back the last move: the piece glides to where it came from; an undone landing is one move fewer. Moves
    /// are told in the order the board took them, so they undo one by one; the board's rules pass over a move that
    /// can no longer be taken back.
    /// </summary>
    public void Undo()
    {
        if (tileRegion.board.Undo() is not { } last)
            return;
        tileRegion.pieces[last.Piece.Id].MoveBack(last.From);
        attemptChanged = true;
    }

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
            UnfinishedBoard.Write(world, level, tileRegion.board);
        }
    }

    /// <summary>
    /// Only a world's level keeps an unfinished board: a random opening and a made level (daily, endless, shared) are
    /// played once, and the world and level chosen before a made level name another level.
    /// </summary>
    private bool KeepsUnfinishedBoard => puzzle is null && !GameState.isRandomLevel;

    /// <summary>Carries on an attempt the player left: its moves and where it began; its undo steps are not kept.</summary>
    private void ResumeAttempt(AttemptPrefs attempt) => tileRegion.board.ResumeAttempt(attempt.moves, attempt.fromEmpty);

    /// <summary>Starts counting an attempt over the board as it is now.</summary>
    private void BeginAttempt()
    {
        tileRegion.board.BeginAttempt();
        completionShown = false;
        attemptChanged = false;
    }

    /// <summary>The level opened with every slot covered: its saved solution.</summary>
    private void ShowSolvedIfComplete() => showsSolved = tileRegion.board.AllCovered;

    /// <summary>The board has counted and kept the move; what changes here is the look and what is kept.</summary>
    private void OnPieceMoved(Piece piece, Vector2? from, Vector2? to)
    {
        showsSolved = false;
        attemptChanged = true;
        if (to is not null)
            FirstLevelGuide.Landed();
    }

    /// <summary>Compares this completion with the level's best and stores it when it is fewer moves.</summary>
    private void RecordBest()
    {
        bestBefore = GameUtils.GetBestMoves(world, level);
        newBest = tileRegion.board.FromEmpty && (bestBefore is not { } best || moves < best);
        if (newBest)
            GameUtils.SetBestMoves(world, level, moves);
    }
}
