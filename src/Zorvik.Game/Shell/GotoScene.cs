using Zorvik.Engine;

namespace Zorvik.Game.Shell;

/// <summary>Loads a scene on a key press (the back key) while no dialog is open.</summary>
public class GotoScene : Behaviour
{
    public string sceneName = "";
    public bool useScreenFader;
    public bool useKeyCode;
    public Key keyCode = Key.Escape;

    public virtual void LoadScene() => CUtils.LoadScene(sceneName, useScreenFader);

    protected override void Update()
    {
        if (useKeyCode && Input.GetKeyDown(keyCode) && DialogController.instance?.IsDialogShowing() != true
            && !KeyboardFocus.CoverShown())
            LoadScene();
    }
}
