using System.Numerics;
using Zorvik.Engine;

/// <summary>The level-completed window of the play scene: a title, a badge, the level's name, replay and next.</summary>
public static class CompleteDialogTemplate
{
    public const string Title = "Level complete!";

    public static Template Build() => new("CompleteDialog", root =>
    {
        var (dialog, canvas) = DialogTemplates.Frame<CompleteDialog>(root, Title, "");
        var badge = ShellUi.Rect("Badge", canvas, new Vector2(0, 55), new Vector2(150));
        var circle = badge.GameObject.AddComponent<Image>();
        circle.Sprite = ShellUi.UiSprite("button_circle_accent.png");
        circle.RaycastTarget = false;
        var check = ShellUi.Rect("Check", badge, Vector2.Zero, new Vector2(88)).GameObject.AddComponent<Image>();
        check.Sprite = ShellUi.Icon("check");
        check.RaycastTarget = false;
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
