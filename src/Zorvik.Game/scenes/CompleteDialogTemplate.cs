/*
 * Dresses the shared dialog frame with a badge, a message line and two buttons whose clicks go to
 * the CompleteDialog that the frame returns.
 */
using System.Numerics;
using Zorvik.Engine;

/// <summary>The level-completed window of the play scene: a title, a badge, the level's name, replay and next.</summary>
public static class CompleteDialogTemplate
{
    public const string Title = "Level complete!";

    public static Template Build() => new("CompleteDialog", root =>
    {
        // The message starts empty because CompleteDialog.Start writes the world and level into
        // it; it must exist here, since the next lines move and resize it.
        var (dialog, canvas) = DialogTemplates.Frame<CompleteDialog>(root, Title, "");
        ShellUi.AccentBadge("Badge", canvas, new Vector2(0, 55), 150, "check", 88, iconName: "Check");
        var message = (RectTransform)dialog.message!.Transform;
        message.AnchoredPosition = new Vector2(0, -62);
        message.SizeDelta = new Vector2(560, 60);

        var size = new Vector2(240, 96);
        ShellUi.SecondaryButton("ReplayButton", canvas, "Replay", new Vector2(-135, -170), size, "replay")
            .OnClick.AddListener(dialog.OnReplayClick);
        ShellUi.PrimaryButton("NextButton", canvas, "Next", new Vector2(135, -170), size, "next")
            .OnClick.AddListener(dialog.OnNextClick);
    });
}
