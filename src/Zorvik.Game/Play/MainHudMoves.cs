using System.Numerics;
using Zorvik.Engine;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Play;

/// <summary>
/// The play screen's attempt controls: the move count under the title, the undo button under the bar's left end
/// (mirroring the hint button), the "Solved" mark beside the title and the Play again button over the tray. Positions
/// are design pixels from the top centre, or from the top left for the undo button.
/// </summary>
public static class MainHudMoves
{
    public static readonly Vector2 UndoButtonPosition = new(70, -252);
    public const float MovesY = -238;

    /// <summary>In landscape the moves sit this far under the bar's middle, below the title.</summary>
    public const float MovesBelowBar = 62;

    /// <summary>The middle of the tray band (860–1180 px from the top), where a solved level's tray lies empty.</summary>
    public static readonly Vector2 PlayAgainPosition = new(0, -380);

    public static MovesHud Build(Transform canvas, Text levelText)
    {
        var hud = ShellUi.Rect("MovesHud", canvas, Vector2.Zero, Vector2.Zero).GameObject.AddComponent<MovesHud>();
        hud.levelText = levelText;
        hud.movesText = ShellUi.Label("MovesText", canvas, "", 34, new Vector2(0, MovesY), new Vector2(300, 50),
            ShellUi.SoftTextColor);
        var moves = (RectTransform)hud.movesText.Transform;
        moves.AnchorMin = moves.AnchorMax = new Vector2(0.5f, 1);
        moves.AnchoredPosition = new Vector2(0, MovesY);

        hud.undoButton = ShellUi.IconButton("UndoButton", canvas, "undo", UndoButtonPosition, new Vector2(0, 1), MainHud.HintButtonSize);
        hud.undoButton.GameObject.AddComponent<CanvasGroup>();
        hud.undoButton.GameObject.AddComponent<MyButton>();

        hud.solvedMark = SolvedMark(levelText.Transform.Parent!);
        return hud;
    }

    /// <summary>The Play again button, in the tray so that it draws over the empty tray places and under a dragged piece.</summary>
    public static GameObject PlayAgainButton(Transform tray)
    {
        var button = ShellUi.PrimaryButton("PlayAgainButton", tray, Tr.T("Play again"), Vector2.Zero, new Vector2(320, 96), "replay");
        button.Transform.LocalPosition = new Vector3(PlayAgainPosition, 0) - tray.LocalPosition;
        button.GameObject.AddComponent<MyButton>();
        button.GameObject.SetActive(false);
        return button.GameObject;
    }

    /// <summary>
    /// Replay and Next over the tray of a finished board once its completion window has gone: the board is never a dead
    /// end. Next is the keyboard's first stop, as in the window.
    /// </summary>
    public static (GameObject Row, Button Replay, Button Next) FinishedButtons(Transform tray)
    {
        var row = ShellUi.Rect("FinishedButtons", tray, Vector2.Zero, new Vector2(520, 96));
        row.LocalPosition = new Vector3(PlayAgainPosition, 0) - tray.LocalPosition;
        var size = new Vector2(240, 96);
        var replay = ShellUi.SecondaryButton("ReplayButton", row, "Replay", new Vector2(-135, 0), size, "replay");
        replay.GameObject.AddComponent<MyButton>();
        var next = FocusStart.On(ShellUi.PrimaryButton("NextButton", row, "Next", new Vector2(135, 0), size, "next"));
        next.GameObject.AddComponent<MyButton>();
        row.GameObject.SetActive(false);
        return (row.GameObject, replay, next);
    }

    /// <summary>The gold check badge and the word in gold, placed beside the title when shown.</summary>
    private static RectTransform SolvedMark(Transform bar)
    {
        var size = new Vector2(150, 46);
        var mark = ShellUi.Rect("SolvedMark", bar, Vector2.Zero, size);
        ShellUi.AccentBadge("Badge", mark, new Vector2(-size.X / 2 + 20, 0), 40, "check", 26);
        ShellUi.Label("Label", mark, MovesHud.SolvedLabel, 30, new Vector2(22, 0), new Vector2(size.X - 44, size.Y), ShellUi.AccentColor);
        mark.GameObject.SetActive(false);
        return mark;
    }
}
