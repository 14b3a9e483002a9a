/*
 * Builds the pause window through a template callback that fills a dialog root with a frame, a row
 * of five round controls and the Resume button below. Replay and Resume act through listeners that
 * capture the framed dialog, so the frame has to come first. Home and Settings instead carry a
 * component whose fields are set here.
 */
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Game.Common;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Play;

/// <summary>The play scene's pause window, in the stock dialog frame.</summary>
public static class PauseDialogTemplate
{
    /// <summary>The pause dialog's round buttons: this far apart, each with its name under it.</summary>
    public const float PauseButtonSpacing = 112;
    public const float CaptionY = -74;

    /// <summary>Resume, the way home, starting the level over, the two sound switches and the settings.</summary>
    public static Template Build() => new("PauseDialog", root =>
    {
        var (dialog, canvas) = DialogTemplates.Frame<PauseDialog>(root, Tr.T("Paused"), null);
        var row = ShellUi.Rect("Buttons", canvas, new Vector2(0, 50), new Vector2(560, 170));
        // Slot 2 is the middle, so slots 0 to 4 land at -224, -112, 0, 112 and 224; another slot
        // means moving that middle and widening the row.
        float X(int i) => (i - 2) * PauseButtonSpacing;
        var home = CaptionedButton("HomeButton", row, "home", Tr.T("Home"), X(0)).GameObject.AddComponent<ButtonGotoScene>();
        home.sceneName = Consts.HomeScene;
        home.useScreenFader = true;
        CaptionedButton("ReplayButton", row, "replay", Tr.T("Replay"), X(1)).OnClick.AddListener(dialog.OnReplayClick);
        DialogTemplates.SoundSwitch<ButtonSoundToggle>("SoundToggle", row, "sound", new Vector2(X(2), 16));
        // This caption is parented to the row, not to its switch, so the switch's y of 16 is
        // added: 16 - 74 = -58.
        MenuUi.Caption("SoundCaption", row, Tr.T("Sound"), new Vector2(X(2), 16 + CaptionY));
        DialogTemplates.SoundSwitch<ButtonMusicToggle>("MusicToggle", row, "music", new Vector2(X(3), 16));
        MenuUi.Caption("MusicCaption", row, Tr.T("Music"), new Vector2(X(3), 16 + CaptionY));
        var settings = CaptionedButton("SettingsButton", row, "settings", Tr.T("Settings"), X(4)).GameObject.AddComponent<ButtonOpenDialog>();
        settings.dialogType = DialogType.Settings;
        settings.dialogShow = DialogShow.STACK;
        FocusStart.On(ShellUi.PrimaryButton("ResumeButton", canvas, Tr.T("Resume"), new Vector2(0, -170), new Vector2(360, 100), "play"))
            .OnClick.AddListener(() => DialogTemplates.CloseWithClick(dialog));
    });

    /// <summary>
    /// The caption is the button's child, so its x is 0 and CaptionY applies unshifted.
    /// </summary>
    private static Button CaptionedButton(string name, Transform row, string icon, string caption, float x)
    {
        var button = ShellUi.IconButton(name, row, icon, new Vector2(x, 16));
        MenuUi.Caption("Caption", button.Transform, caption, new Vector2(0, CaptionY));
        return button;
    }
}
