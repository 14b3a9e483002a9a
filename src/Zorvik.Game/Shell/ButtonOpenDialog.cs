namespace Zorvik.Game.Shell;

/// <summary>Opens the dialog of <see cref="dialogType"/> with the rule <see cref="dialogShow"/>.</summary>
public class ButtonOpenDialog : MyButton
{
    public DialogType dialogType;
    public DialogShow dialogShow;

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        ShellSession.Current.Dialogs?.ShowDialog(dialogType, dialogShow);
    }
}
