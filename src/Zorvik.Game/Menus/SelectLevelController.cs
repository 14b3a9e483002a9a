using Zorvik.Engine;
using Zorvik.Game.Common;
using Zorvik.Game.Play;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Menus;

/// <summary>The level grid's scene controller: the world's title, and the page of its frontier level shown at once.</summary>
public class SelectLevelController : BaseController
{
    public const int LevelsPerPage = 20;

    public Text worldText = null!;
    public SnapScrollRect scroll = null!;

    protected override void Start()
    {
        base.Start();
        worldText.Value = Const.WORLD_NAME[GameState.chosenWorld - 1];
        var page = (LevelController.GetUnlockLevel(GameState.chosenWorld) - 1) / LevelsPerPage;
        scroll.SetPage(Math.Clamp(page, 0, Math.Max(0, scroll.screens - 1)));
    }
}
