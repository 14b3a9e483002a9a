using System.Numerics;
using Zorvik.Engine;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Play;

/// <summary>
/// The level-completed window of the play scene: a title, a badge, the level's name, the moves with the best, for a
/// made level its code with a Copy button, replay and next.
/// </summary>
public static class CompleteDialogTemplate
{
    public static readonly string Title = Tr.T("Level complete!");

    public static Template Build() => new("CompleteDialog", root =>
    {
        var (dialog, canvas) = DialogTemplates.Frame<CompleteDialog>(root, Title, "");
        ShellUi.AccentBadge("Badge", canvas, new Vector2(0, 82), 124, "check", 72, iconName: "Check");
        var message = (RectTransform)dialog.message!.Transform;
        message.AnchoredPosition = new Vector2(0, -8);
        message.SizeDelta = new Vector2(560, 56);
        dialog.movesLine = ShellUi.Label("MovesLine", canvas, "", 34, new Vector2(0, -62), new Vector2(560, 50), ShellUi.SoftTextColor);

        // A made level's code and the Copy button beside it, in the moves line's place (its moves join the message).
        var codeRow = ShellUi.Rect("CodeRow", canvas, new Vector2(0, -66), new Vector2(560, 60));
        dialog.codeText = ShellUi.Label("Code", codeRow, "", 34, new Vector2(-105, 0), new Vector2(400, 56), ShellUi.AccentColor);
        dialog.codeText.Alignment = TextAlignment.MiddleRight;
        ShellUi.WideButton("CopyButton", codeRow, "button_secondary.png", null, CompleteDialog.CopyText, new Vector2(167, 0),
            new Vector2(130, 56), 30).OnClick.AddListener(dialog.OnCopyClick);
        dialog.codeRow = codeRow.GameObject;

        var size = new Vector2(240, 96);
        ShellUi.SecondaryButton("ReplayButton", canvas, Tr.T("Replay"), new Vector2(-135, -170), size, "replay")
            .OnClick.AddListener(dialog.OnReplayClick);
        FocusStart.On(ShellUi.PrimaryButton("NextButton", canvas, Tr.T("Next"), new Vector2(135, -170), size, "next"))
            .OnClick.AddListener(dialog.OnNextClick);
    });
}
