/// <summary>
/// The player's settings: the two volumes, the switches, and starting over. Each control stores its setting as it
/// changes, so closing the dialog has nothing left to save. Resetting progress asks first, naming what goes.
/// </summary>
public class SettingsDialog : Dialog
{
    public void OnResetClick()
    {
        Sound.instance?.PlayButton(Sound.Button.Default);
        DialogController.instance?.ShowYesNoDialog(ProgressReset.Title, ProgressReset.Message, ResetProgress, null,
            DialogShow.STACK);
    }

    /// <summary>Every scene shows progress somewhere, so the game starts over from the home screen.</summary>
    private static void ResetProgress()
    {
        ProgressReset.Run();
        CUtils.LoadScene(Consts.HomeScene, true);
    }
}
