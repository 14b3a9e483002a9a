/*
 * Keeps the latest awakened component in a static field and requests the quit dialog, doing
 * nothing without a dialog controller.
 */
using Zorvik.Engine;

/// <summary>Asks the player whether to leave the game.</summary>
public class QuitGame : Behaviour
{
    public static QuitGame? instance;

    static QuitGame() => GameRuntime.RegisterStaticReset(() => instance = null);

    public void ShowConfirmDialog() =>
        DialogController.instance?.ShowDialog(DialogType.QuitGame, DialogShow.REPLACE_CURRENT);

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        // If a newer instance has already taken the field in Awake, its reference must survive
        // this one's destruction.
        if (instance == this)
            instance = null;
    }
}
