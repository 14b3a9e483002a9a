using System.Numerics;
using Zorvik.Engine;
using Zorvik.Game.Common;
using Zorvik.Game.Economy;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Play;

/// <summary>
/// The play screen's own buttons and title: the top bar (home, "Level 7", pause) at 110–200 px from the top, and the
/// hint button with its balance badge under the bar's right end, where no board reaches.
/// </summary>
public static class MainHud
{
    /// <summary>The middle of the top bar, from the top of the design area.</summary>
    public const float TopBarY = 155;

    public static readonly Vector2 HintButtonPosition = new(-70, -252);
    public const float HintButtonSize = 88;

    public static (Text LevelText, Button HintButton) Build(Transform canvas)
    {
        var bar = ShellUi.Rect("TopBar", canvas, new Vector2(0, -TopBarY), new Vector2(Letterbox.DesignWidth, 90),
            new Vector2(0.5f, 1));

        var home = ShellUi.IconButton("HomeButton", bar, "home", new Vector2(-290, 0)).GameObject.AddComponent<ButtonGotoScene>();
        home.sceneName = Consts.HomeScene;
        home.useScreenFader = true;

        var title = ShellUi.Label("LevelText", bar, "", 60, Vector2.Zero, new Vector2(420, 90));

        ShellUi.IconButton("PauseButton", bar, "pause", new Vector2(290, 0)).GameObject.AddComponent<ButtonPause>();

        return (title, HintButton(canvas));
    }

    /// <summary>The accent circle with the bulb, and the balance in a small badge at its lower left.</summary>
    private static Button HintButton(Transform canvas)
    {
        var button = ShellUi.IconButton("HintButton", canvas, "hint", HintButtonPosition, new Vector2(1, 1), HintButtonSize);
        button.GameObject.GetComponent<Image>()!.Sprite = ShellUi.UiSprite("button_circle_accent.png");
        // The click sound; the scene binds the hint itself.
        button.GameObject.AddComponent<MyButton>();

        var badge = ShellUi.Picture("Badge", button.Transform, ShellUi.UiSprite("badge.png"), new Vector2(-32, -30), new Vector2(44));
        var count = ShellUi.Label("Count", badge.Transform, "", 26, new Vector2(0, 1), new Vector2(44));
        count.GameObject.AddComponent<HintText>();
        return button;
    }
}
