using System.Numerics;
using Zorvik.Engine;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Economy;

/// <summary>
/// The quit dialog with an offer: the feature picture (pressable), the message in its box, the install button
/// under it, the quit button at the foot and a close button in the corner.
/// </summary>
public static class PromoteQuitTemplate
{
    public static readonly Vector2 PanelSize = new(600, 780);
    public static readonly Vector2 FeatureSize = new(520, 260);

    /// <summary>Where the message box sits; without a message the install button rises into it.</summary>
    public static readonly Vector2 MessagePosition = new(0, -60);
    public static readonly Vector2 InstallPosition = new(0, -165);

    public static Template Build() => new("PromoteQuitDialog", root =>
    {
        var (dialog, canvas) = DialogTemplates.Frame<PromoteQuitDialog>(root, Tr.T("Leaving already?"), null, PanelSize);

        var feature = ShellUi.Rect("Feature", canvas, new Vector2(0, 120), FeatureSize).GameObject.AddComponent<Image>();
        feature.Color = Color.White;
        feature.GameObject.AddComponent<Button>().OnClick.AddListener(dialog.OnFeatureClick);
        dialog.feature = feature;

        var box = ShellUi.Rect("MessageBox", canvas, MessagePosition, new Vector2(400, 64)).GameObject.AddComponent<Image>();
        box.Sprite = ShellUi.UiSprite("panel.png", 30);
        box.Color = new Color(0.55f, 0.6f, 0.85f, 0.45f);
        box.RaycastTarget = false;
        dialog.promoteMessage = ShellUi.Label("PromoteMessage", box.Transform, "", 30, Vector2.Zero, new Vector2(520, 64),
            ShellUi.SoftTextColor);

        var install = ShellUi.PrimaryButton("InstallButton", canvas, Tr.T("Install"), InstallPosition, new Vector2(320, 92), "download");
        install.OnClick.AddListener(dialog.OnFeatureClick);
        dialog.installBtn = install.Transform;
        ShellUi.SecondaryButton("QuitButton", canvas, Tr.T("Quit game"), new Vector2(0, -290), new Vector2(320, 92), "close")
            .OnClick.AddListener(dialog.OnOkClick);

        DialogTemplates.CloseButton("CloseButton", canvas, PanelSize)
            .OnClick.AddListener(() => DialogTemplates.CloseWithClick(dialog));
    });
}
