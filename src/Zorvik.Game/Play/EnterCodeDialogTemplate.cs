/*
 * Builds the window for entering a level code, as a template whose callback fills the root it is
 * given. The frame supplies the EnterCodeDialog, which then receives the texts it writes to and
 * has its click methods wired to the buttons. The dialog never creates those texts itself, so they
 * must be set here before its first Update.
 */
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Rules;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Play;

/// <summary>The home screen's "Enter code" window: the title, the code field with its hint, the problem line, Paste and Play.</summary>
public static class EnterCodeDialogTemplate
{
    public static readonly Vector2 PanelSize = new(600, 520);

    public static Template Build() => new("EnterCodeDialog", root =>
    {
        var (dialog, canvas) = DialogTemplates.Frame<EnterCodeDialog>(root, EnterCodeDialog.Title, null, PanelSize);
        DialogTemplates.CloseButton("Close", canvas, PanelSize).OnClick.AddListener(() => DialogTemplates.CloseWithClick(dialog));
        ShellUi.Label("Hint", canvas, Tr.T("Type or paste the code of a level"), 30, new Vector2(0, 100), new Vector2(540, 44),
            ShellUi.SoftTextColor);

        var box = ShellUi.Rect("Field", canvas, new Vector2(0, 20), new Vector2(480, 96));
        var face = box.GameObject.AddComponent<Image>();
        face.Sprite = ShellUi.UiSprite("slider_track.png", 15);
        face.Color = new Color(0.05f, 0.07f, 0.2f, 0.8f);
        // Shares place and size with the typed text below; the dialog shows it only while nothing
        // is typed, so the two never overlap.
        dialog.placeholder = ShellUi.Label("Placeholder", box, LevelCode.Example, 46, new Vector2(0, 2), new Vector2(460, 90),
            new Color(1, 1, 1, 0.25f));
        dialog.field = ShellUi.Label("Text", box, "", 46, new Vector2(0, 2), new Vector2(460, 90));
        dialog.problemLine = ShellUi.Label("Problem", canvas, "", 26, new Vector2(0, -60), new Vector2(560, 44),
            Color.FromHex("#FF9E80"));

        // With centres at -135 and 135, a width of 240 leaves a gap of 30 between the buttons.
        var size = new Vector2(240, 96);
        ShellUi.SecondaryButton("PasteButton", canvas, EnterCodeDialog.PasteText, new Vector2(-135, -160), size)
            .OnClick.AddListener(dialog.OnPasteClick);
        FocusStart.On(ShellUi.PrimaryButton("PlayButton", canvas, EnterCodeDialog.PlayText, new Vector2(135, -160), size, "play"))
            .OnClick.AddListener(dialog.OnPlayClick);
    });
}
