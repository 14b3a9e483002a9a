using Zorvik.Engine;
using Zorvik.Game.Common;

namespace Zorvik.Game.Shell;

/// <summary>
/// A button (and optionally a key that no window over the screen took) that loads a scene; during a random level it
/// always goes home.
/// </summary>
public class ButtonGotoScene : MyButton, IKeyHandler
{
    public string sceneName = "";
    public bool checkRandomLevel;
    public bool useScreenFader;
    public bool useKeyCode;
    public Key keyCode = Key.Escape;

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        if (checkRandomLevel && ShellSession.Current.IsRandomLevel)
            sceneName = Consts.HomeScene;
        CUtils.LoadScene(sceneName, useScreenFader);
    }

    protected override void Awake() => KeyLayer.OfScene(this);

    public bool OnKey(KeyPress press)
    {
        if (!useKeyCode || press.Key != keyCode)
            return false;
        OnButtonClick();
        return true;
    }
}
