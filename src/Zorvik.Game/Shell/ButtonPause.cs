namespace Zorvik.Game.Shell;

/// <summary>Opens the pause dialog in place of whatever dialog is open.</summary>
public class ButtonPause : MyButton
{
    public override void OnButtonClick()
    {
        base.OnButtonClick();
        ShellSession.Current.Dialogs?.ShowDialog(DialogType.Pause, DialogShow.REPLACE_CURRENT);
    }
}
