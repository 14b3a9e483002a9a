using Zorvik.Game.Services;

namespace Zorvik.Game.Shell;

/// <summary>
/// The player's settings: the two volumes, the switches, the controls page, and starting over. Each control stores its setting as it
/// changes, so closing the dialog has nothing left to save. Resetting progress asks first, naming what goes.
/// </summary>
public class SettingsDialog : Dialog
{
    public void OnResetClick()
    {
        ServicesSession.Current.Sound?.PlayButton(Sound.Button.Default);
        if (ShellSession.Current.Dialogs is not { } dialogs)
            return;
        dialogs.ShowDialog(DialogType.ResetProgress, DialogShow.STACK);
    }

    public void OnControlsClick()
    {
        ServicesSession.Current.Sound?.PlayButton(Sound.Button.Default);
        ShellSession.Current.Dialogs?.ShowDialog(DialogType.Controls, DialogShow.STACK);
    }
}
