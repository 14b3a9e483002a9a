using Zorvik.Game.Common;
using Zorvik.Game.Play;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Menus;

/// <summary>The home screen's play button: a normal game, on to the world list.</summary>
public class ButtonPlay : MyButton
{
    public string gotoScene = Consts.SelectWorldScene;
    public bool useScreenFader;

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        GameState.isRandomLevel = false;
        CUtils.LoadScene(gotoScene, useScreenFader);
    }
}
