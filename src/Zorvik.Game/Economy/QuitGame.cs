using Zorvik.Engine;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Economy;

/// <summary>Asks the player whether to leave the game.</summary>
public class QuitGame : Behaviour
{
    public static QuitGame? instance;

    static QuitGame() => GameRuntime.RegisterStaticReset(() => instance = null);

    /// <summary>A quit offer of the cross-promotion, when there is one to show, takes the place of the plain question.</summary>
    public void ShowConfirmDialog()
    {
        var offer = PromoteController.instance?.GetPromote(PromoteType.QuitGame);
        DialogController.instance?.ShowDialog(offer is null ? DialogType.QuitGame : DialogType.PromoteQuit,
            DialogShow.REPLACE_CURRENT);
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
