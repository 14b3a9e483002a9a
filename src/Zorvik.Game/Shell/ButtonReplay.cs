/*
 * Each click runs the base button's handling, then either reloads at once or passes the reload to
 * a dialog as a callback.
 */
using Zorvik.Engine;

namespace Zorvik.Game.Shell;
/// <summary>Reloads the scene, after a yes/no question when <see cref="showConfirmDialog"/> is set.</summary>
public class ButtonReplay : MyButton
{
    public static readonly string ConfirmMessage = Tr.T("Do you want to replay the game ?");

    public bool showConfirmDialog;
    public bool useScreenFader;

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        if (!showConfirmDialog)
        {
            CUtils.ReloadScene(useScreenFader);
            return;
        }
        // When the session has no Dialogs, nothing is asked and nothing reloads; the callback
        // reads useScreenFader when it runs.
        ShellSession.Current.Dialogs?.ShowYesNoDialog(null, ConfirmMessage, () => CUtils.ReloadScene(useScreenFader), null,
            DialogShow.STACK);
    }
}
