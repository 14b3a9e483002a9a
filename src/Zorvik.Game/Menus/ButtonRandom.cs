using Zorvik.Game.Common;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Menus;

/// <summary>The home screen's random button: straight into a level picked from all worlds.</summary>
public class ButtonRandom : MyButton
{
    public string gotoScene = Consts.MainScene;
    public bool useScreenFader;

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        CUtils.RandomLevel();
        CUtils.LoadScene(gotoScene, useScreenFader);
    }
}
