using Zorvik.Engine;

namespace Zorvik.Game.Shell;

/// <summary>Loads a scene on a key press (the back key) that no window over the screen took.</summary>
public class GotoScene : Behaviour, IKeyHandler
{
    public string sceneName = "";
    public bool useScreenFader;
    public bool useKeyCode;
    public Key keyCode = Key.Escape;

    public virtual void LoadScene() => CUtils.LoadScene(sceneName, useScreenFader);

    protected override void Awake() => KeyLayer.OfScene(this);

    public bool OnKey(KeyPress press)
    {
        if (!useKeyCode || press.Key != keyCode)
            return false;
        LoadScene();
        return true;
    }
}
