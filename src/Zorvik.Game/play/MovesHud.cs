using System.Globalization;
using System.Numerics;
using Zorvik.Engine;

/// <summary>
/// The play screen's view of the attempt: the move count, the undo button (dimmed while there is nothing it may take
/// back), and for a level that opened on its solution the "Solved" mark by the title and the Play again button. It
/// reads the play scene's controller after every frame's moves.
/// </summary>
public sealed class MovesHud : Behaviour
{
    public const string MovesPrefix = "Moves ";
    public const string SolvedLabel = "Solved";

    /// <summary>How strongly a disabled button shows.</summary>
    public const float DisabledAlpha = 0.38f;

    public Text movesText = null!;
    public Button undoButton = null!;
    public Text levelText = null!;
    public RectTransform solvedMark = null!;
    public GameObject playAgainButton = null!;

    private int shownMoves = -1;

    protected override void LateUpdate()
    {
        if (MainController.instance is not { } controller || controller.gameLevel is null)
        {
            SetShown(false);
            return;
        }
        if (controller.moves != shownMoves)
        {
            shownMoves = controller.moves;
            movesText.Value = MovesPrefix + shownMoves.ToString(CultureInfo.InvariantCulture);
        }
        var canUndo = controller.CanUndo();
        undoButton.Interactable = canUndo;
        undoButton.GetComponent<CanvasGroup>()!.Alpha = canUndo ? 1f : DisabledAlpha;
        SetShown(controller.showsSolved);
    }

    private void SetShown(bool solved)
    {
        if (solved && !solvedMark.GameObject.ActiveSelf)
        {
            // By the title, whatever the title's length.
            var title = (RectTransform)levelText.Transform;
            solvedMark.AnchoredPosition = new Vector2(
                title.AnchoredPosition.X + levelText.PreferredWidth / 2 + 16 + solvedMark.SizeDelta.X / 2, solvedMark.AnchoredPosition.Y);
        }
        solvedMark.GameObject.SetActive(solved);
        playAgainButton.SetActive(solved);
    }
}
