using Zorvik.Game.Common;
using Zorvik.Game.Play;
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
        session.Sound?.PlayButton(Sound.Button.Default);
        if (session.Dialogs is not { } dialogs)
            return;
        var question = (YesNoDialog)dialogs.GetDialog(DialogType.ResetProgress);
        question.onYesClick = ResetProgress;
        dialogs.ShowDialog(question, DialogShow.STACK);
    }

    public void OnControlsClick()
    {
        session.Sound?.PlayButton(Sound.Button.Default);
        session.Dialogs?.ShowDialog(DialogType.Controls, DialogShow.STACK);
    }

    /// <summary>Every scene shows progress somewhere, so the game starts over from the home screen.</summary>
    private static void ResetProgress()
    {
        ProgressReset.Run();
        CUtils.LoadScene(Consts.HomeScene, true);
    }
}
