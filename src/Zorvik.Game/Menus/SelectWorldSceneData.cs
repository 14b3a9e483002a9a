using System.Numerics;
using Zorvik.Engine;
using Zorvik.Game.Common;
using Zorvik.Game.Economy;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Menus;

/// <summary>
/// "SelectWorld": the way home, the title, and one card per world in world order, each with its number, name and
/// levels passed. The banner strip takes the top 100 px. The back key goes home. In landscape the cards stand in a
/// 2 × 2 grid under the top bar.
/// </summary>
public static class SelectWorldSceneData
{
    /// <summary>The name under which the daily gift's day is kept.</summary>
    public const string DailyGiftAction = "daily_gift";

    public const float FirstCardFromTop = 345;
    public const float CardSpacing = 215;

    public static readonly Vector2 CardSize = new(600, 180);

    public static void Register() => SceneManager.Register(Consts.SelectWorldScene, Build);

    public static void Build(Scene scene)
    {
        var (worlds, canvas) = MenuScene.Begin<WorldController>(Consts.SelectWorldScene);
        // The daily gift, offered on the first visit of each local day.
        var dailyGift = worlds.GameObject.AddComponent<DayAction>();
        dailyGift.actionName = DailyGiftAction;
        dailyGift.onActionReached.AddListener(worlds.OnDailyGiftReached);
        BackButton(canvas, Consts.HomeScene);
        var title = MenuScene.Title(canvas, Tr.T("Choose a World"));

        // Only the world cards live here: a card's place among its siblings is its world number.
        var list = ShellUi.Rect("Worlds", canvas, MenuUi.FromTop(FirstCardFromTop + CardSpacing * 1.5f),
            new Vector2(CardSize.X, CardSpacing * 4));
        for (var w = 1; w <= Const.WORLD_NAME.Length; w++)
            WorldCard(list, w, new Vector2(0, CardSpacing * (2.5f - w)));

        var landscape = MenuScene.Landscape(canvas);
        TopBar(landscape, canvas, title);
        landscape.Box(list, LayoutAxis.Horizontal, LandscapeCardGap, perLine: 2, lineSpacing: LandscapeCardGap);
        landscape.At(list, new Vector2(0.5f, 0.5f), new Vector2(0, -40));

        MenuScene.Finish(canvas);
    }

    /// <summary>The gap between the world cards of the landscape grid.</summary>
    public const float LandscapeCardGap = 40;

    /// <summary>The landscape top bar of a screen with a back button and a title: both along the top edge.</summary>
    public static void TopBar(Arrangement landscape, RectTransform canvas, Text title)
    {
        landscape.At((RectTransform)canvas.Find("BackButton")!, new Vector2(0, 1), MenuScene.LandscapeBackButton)
            .At((RectTransform)title.Transform, new Vector2(0.5f, 1), MenuScene.LandscapeTitle);
    }

    /// <summary>The top bar's round back button, also taken by the back key while no dialog is open.</summary>
    public static void BackButton(RectTransform canvas, string sceneName)
    {
        var back = ShellUi.IconButton("BackButton", canvas, "back", MenuUi.FromTop(155, -290)).GameObject.AddComponent<ButtonGotoScene>();
        back.sceneName = sceneName;
        back.useScreenFader = true;
        back.useKeyCode = true;
    }

    private static void WorldCard(RectTransform list, int world, Vector2 position)
    {
        var card = ShellUi.Rect("World_" + world, list, position, CardSize);
        card.GameObject.AddComponent<Image>().Sprite = ShellUi.UiSprite($"world_{world}.png");
        var button = FocusStart.On(card.GameObject.AddComponent<Button>());
        ShellUi.Label("Number", card, world.ToString(System.Globalization.CultureInfo.InvariantCulture), 64,
            new Vector2(-204, 4), new Vector2(110, 100));
        var name = ShellUi.Label("Name", card, Const.WORLD_NAME[world - 1], 52, new Vector2(20, 26), new Vector2(300, 66));
        name.Alignment = TextAlignment.MiddleLeft;
        ShellUi.Picture("Star", card, ShellUi.Icon("star"), new Vector2(-110, -36), new Vector2(34)).Color = Color.FromHex("#FFD54F");
        var progress = ShellUi.Label("Progress", card, "", 36, new Vector2(30, -36), new Vector2(220, 50));
        progress.Alignment = TextAlignment.MiddleLeft;
        ShellUi.Picture("Next", card, ShellUi.Icon("next"), new Vector2(240, 0), new Vector2(52));

        var worldButton = card.GameObject.AddComponent<ButtonWorld>();
        worldButton.progressText = progress;
        button.OnClick.AddListener(worldButton.OnClick);
    }
}
