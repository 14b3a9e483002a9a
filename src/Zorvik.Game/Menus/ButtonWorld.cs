using System.Globalization;
using Zorvik.Engine;
using Zorvik.Game.Common;
using Zorvik.Game.Play;
using Zorvik.Game.Services;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Menus;

/// <summary>One world of the world list: its number is its place among its siblings, its text the levels passed.</summary>
public class ButtonWorld : Behaviour
{
    public Text progressText = null!;
    public int world;

    public void OnClick()
    {
        GameState.chosenWorld = world;
        CUtils.LoadScene(Consts.SelectLevelScene, true);
        ServicesSession.Current.Sound?.PlayButton(Sound.Button.Default);
    }

    protected override void Start()
    {
        world = Transform.GetSiblingIndex() + 1;
        var passed = LevelController.GetUnlockLevel(world) - 1;
        progressText.Value = passed.ToString(CultureInfo.InvariantCulture) + "/" + Const.MAX_LEVEL.ToString(CultureInfo.InvariantCulture);
    }
}
