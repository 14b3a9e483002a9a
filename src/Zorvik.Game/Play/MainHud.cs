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

    public const float BarHeight = 90;

    public static readonly Vector2 HintButtonPosition = new(-70, -252);
    public const float HintButtonSize = 88;

    /// <summary>Builds the bar and the hint button on <paramref name="canvas"/>, the play screen's layer of controls.</summary>
    public static (RectTransform Bar, Text LevelText, Button HintButton) Build(Transform canvas)
    {
        // Along the whole top edge, its round buttons in from its ends.
        var bar = ShellUi.Rect("TopBar", canvas, Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 1));
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = Vector2.One;
        bar.SizeDelta = new Vector2(0, BarHeight);
        bar.AnchoredPosition = new Vector2(0, -TopBarY);

        var home = ShellUi.IconButton("HomeButton", bar, "home", new Vector2(PlayLayout.BarButtonInset, 0), new Vector2(0, 0.5f))
            .GameObject.AddComponent<ButtonGotoScene>();
        home.sceneName = Consts.HomeScene;
        home.useScreenFader = true;

        var title = ShellUi.Label("LevelText", bar, "", 60, Vector2.Zero, new Vector2(420, 90));

        ShellUi.IconButton("PauseButton", bar, "pause", new Vector2(-PlayLayout.BarButtonInset, 0), new Vector2(1, 0.5f))
            .GameObject.AddComponent<ButtonPause>();

        return (bar, title, HintButton(canvas));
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
