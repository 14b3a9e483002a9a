/*
 * Switches its Image on and off from the dialog controller's opened and closed events, joined in
 * Start and left in OnDestroy; a scene load also switches it off.
 */
using Zorvik.Engine;

namespace Zorvik.Game.Shell;

/// <summary>A screen-wide image shown while any dialog of the scene is open.</summary>
public class DialogOverlay : Behaviour
{
    private Image? overlay;
    private DialogController? controller;

    protected override void Awake() => overlay = GetComponent<Image>();

    protected override void OnEnable() => SceneManager.SceneLoaded += OnSceneLoaded;

    protected override void OnDisable() => SceneManager.SceneLoaded -= OnSceneLoaded;

    protected override void Start()
    {
        // The controller registers itself in Awake, so Start can find it; the kept reference lets
        // OnDestroy unsubscribe after the session's entry is cleared.
        controller = ShellSession.Current.Dialogs;
        if (controller is null)
            return;
        controller.onDialogsOpened += ShowOverlay;
        controller.onDialogsClosed += HideOverlay;
    }

    protected override void OnDestroy()
    {
        if (controller is null)
            return;
        controller.onDialogsOpened -= ShowOverlay;
        controller.onDialogsClosed -= HideOverlay;
    }

    /// <summary>
    /// Runs for each dialog shown, also one returning from the stack, so repeated calls must stay
    /// harmless.
    /// </summary>
    private void ShowOverlay()
    {
        if (overlay is not null)
            overlay.Enabled = true;
    }

    private void HideOverlay()
    {
        if (overlay is not null)
            overlay.Enabled = false;
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode) => HideOverlay();
}
