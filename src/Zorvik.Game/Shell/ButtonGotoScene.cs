using Zorvik.Engine;
using Zorvik.Game.Common;
using Zorvik.Game.Play;

namespace Zorvik.Game.Shell;

/// <summary>A button (and optionally a key) that loads a scene; during a random level it always goes home.</summary>
public class ButtonGotoScene : MyButton
{
    public string sceneName = "";
    public bool checkRandomLevel;
    public bool useScreenFader;
    public bool useKeyCode;
    public Key keyCode = Key.Escape;

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        if (checkRandomLevel && GameState.isRandomLevel)
            sceneName = Consts.HomeScene;
        CUtils.LoadScene(sceneName, useScreenFader);
    }

    protected override void Update()
    {
        if (useKeyCode && Input.GetKeyDown(keyCode) && DialogController.instance?.IsDialogShowing() != true
            && !KeyboardFocus.CoverShown())
            OnButtonClick();
    }
}
