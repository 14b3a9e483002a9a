using Zorvik.Engine;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Economy;

/// <summary>Asks the player whether to leave the game.</summary>
public class QuitGame : Behaviour
{
    public static QuitGame? instance => EconomySession.Current.Quit;

    /// <summary>A quit offer of the cross-promotion, when there is one to show, takes the place of the plain question.</summary>
    public void ShowConfirmDialog()
    {
        var offer = EconomySession.Current.Promotions?.GetPromote(PromoteType.QuitGame);
        ShellSession.Current.Dialogs?.ShowDialog(offer is null ? DialogType.QuitGame : DialogType.PromoteQuit,
            DialogShow.REPLACE_CURRENT);
    }

    protected override void Awake() => EconomySession.Current.Quit = this;

    protected override void OnDestroy()
    {
        if (EconomySession.Current.Quit == this)
            EconomySession.Current.Quit = null;
    }
}
