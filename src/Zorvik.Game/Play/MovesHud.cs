using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Game.Play;

/// <summary>
/// The play screen's view of the attempt: the move count, the undo button (dimmed while there is nothing it may take
/// back), and for a level that opened on its solution the "Solved" mark by the title and the Play again button. It
/// reads the play scene's controller after every frame's moves.
/// </summary>
public sealed class MovesHud : Behaviour
{
    public static readonly string SolvedLabel = Tr.T("Solved");

    /// <summary>How strongly a disabled button shows.</summary>
    public const float DisabledAlpha = 0.38f;

    public Text movesText = null!;
    public Button undoButton = null!;
    public Text levelText = null!;
    public RectTransform solvedMark = null!;
    public GameObject playAgainButton = null!;

    /// <summary>Replay and Next, shown on a finished board once its completion window has gone.</summary>
    public GameObject finishedButtons = null!;


    private int shownMoves = -1;
    private CanvasGroup? undoLook;

    protected override void LateUpdate()
    {
        var controller = PlaySession.Current.Main is { gameLevel: not null } c ? c : null;
        if (controller is not null && controller.moves != shownMoves)
        {
            shownMoves = controller.moves;
            movesText.Say(() => Tr.F("Moves {0}", shownMoves));
        }
        // A level that could not be opened has nothing to count or take back.
        var canUndo = controller?.CanUndo() == true;
        if (canUndo != undoButton.Interactable || undoLook is null)
        {
            undoButton.Interactable = canUndo;
            undoLook ??= undoButton.GetComponent<CanvasGroup>()!;
            undoLook.Alpha = canUndo ? 1f : DisabledAlpha;
        }
        SetShown(controller?.showsSolved == true, controller?.IsFinishedBoard == true);
    }

    /// <summary>Design pixels between the title and the mark.</summary>
    private const float MarkGap = 16;

    private void SetShown(bool showsSolved, bool finished)
    {
        var solved = showsSolved || finished;
        if (solved != solvedMark.GameObject.ActiveSelf)
        {
            // The title and the mark share the middle of the bar, whatever the title's length.
            var title = (RectTransform)levelText.Transform;
            var shift = solved ? (MarkGap + solvedMark.SizeDelta.X) / 2 : 0;
            title.AnchoredPosition = new Vector2(-shift, title.AnchoredPosition.Y);
            solvedMark.AnchoredPosition = new Vector2(
                -shift + levelText.PreferredWidth / 2 + MarkGap + solvedMark.SizeDelta.X / 2, solvedMark.AnchoredPosition.Y);
        }
        solvedMark.GameObject.SetActive(solved);
        playAgainButton.SetActive(showsSolved);
        finishedButtons.SetActive(finished);
        // The empty tray places would peek out round the button; they come back as soon as a piece is picked up.
        if (PlaySession.Current.BoardParts?.bottomRegionBGTransform is { } trayPlaces && trayPlaces.GameObject.ActiveSelf == solved)
            trayPlaces.GameObject.SetActive(!solved);
    }
}
