using System.Numerics;
using Zorvik.Engine;
using Zorvik.Game.Common;
using Zorvik.Game.Economy;
using Zorvik.Game.Play;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Menus;

/// <summary>
/// "Home", the first scene: the logo and title, the play and random buttons, the made levels' row (daily, endless,
/// enter code), and the row of round buttons (like the maker's page, more games, sound, music); the statistics beside
/// the settings gear. The banner strip takes the top 100 px. It carries the start-up components and quits on the back
/// key. In landscape the logo, name and tagline stand in a column on the left and the buttons in a column on the
/// right; a button added to the screen joins <see cref="Landscape"/>'s action column.
/// </summary>
public static class HomeSceneData
{
    public static void Register() => SceneManager.Register(Consts.HomeScene, Build);

    public static void Build(Scene scene)
    {
        var (home, canvas) = MenuScene.Begin<HomeController>(Consts.HomeScene);
        home.GameObject.AddComponent<FirstSceneController>();
        home.GameObject.AddComponent<QuitGame>();
        PromoteSceneData.Build();

        // The cash button at the top right under the banner, level with the other screens' top bars; its panel comes
        // after the dialogs.
        var cash = ShellUi.WideButton(HomeController.CashButton, canvas, "button_secondary.png", "cash", Tr.T("Cash"),
            MenuUi.FromTop(MainHud.TopBarY, 235), new Vector2(200, 80), 36);
        cash.OnClick.AddListener(() => home.OnClick(cash.GameObject));

        // The settings gear at the top left, level with the cash button.
        var gear = ShellUi.IconButton("SettingsButton", canvas, "settings", MenuUi.FromTop(MainHud.TopBarY, -290))
            .GameObject.AddComponent<ButtonOpenDialog>();
        gear.dialogType = DialogType.Settings;
        gear.dialogShow = DialogShow.DONT_SHOW_IF_OTHERS_SHOWING;
        var statistics = ShellUi.IconButton("StatisticsButton", canvas, "stats", MenuUi.FromTop(MainHud.TopBarY, -180))
            .GameObject.AddComponent<ButtonGotoScene>();
        statistics.sceneName = Consts.StatisticsScene;
        statistics.useScreenFader = true;

        var logo = ShellUi.Picture("Logo", canvas, ShellUi.UiSprite("logo.png"), MenuUi.FromTop(345), new Vector2(360, 340));
        var gameName = ShellUi.Label("GameName", canvas, Consts.GameName, 128, MenuUi.FromTop(590), new Vector2(640, 150));
        var tagline = ShellUi.Label("Tagline", canvas, Tr.T("Fill the board, hex by hex"), 36, MenuUi.FromTop(680), new Vector2(640, 50),
            ShellUi.SoftTextColor);

        var play = FocusStart.On(ShellUi.WideButton("PlayButton", canvas, "button_primary.png", "play", Tr.T("Play"),
            MenuUi.FromTop(790), new Vector2(460, 124), 60)).GameObject.AddComponent<ButtonPlay>();
        play.useScreenFader = true;
        var random = ShellUi.WideButton("RandomButton", canvas, "button_secondary.png", "random", Tr.T("Random level"),
            MenuUi.FromTop(915), new Vector2(460, 104), 42).GameObject.AddComponent<ButtonRandom>();
        random.useScreenFader = true;
        var madeLevels = MadeLevelsRow(canvas);

        var row = ShellUi.Rect("RoundButtons", canvas, MenuUi.FromTop(1140), new Vector2(640, 140));
        foreach (var (name, icon, caption, x) in new[]
                 {
                     (HomeController.FacebookButton, "like", Tr.T("Like us"), -225f),
                     (HomeController.MoreGameButton, "more", Tr.T("More games"), -75f),
                 })
        {
            var button = MenuUi.CaptionedIconButton(name, row, icon, caption, new Vector2(x, 16));
            button.OnClick.AddListener(() => home.OnClick(button.GameObject));
        }
        DialogTemplates.SoundSwitch<ButtonSoundToggle>("SoundToggle", row, "sound", new Vector2(75, 16));
        DialogTemplates.SoundSwitch<ButtonMusicToggle>("MusicToggle", row, "music", new Vector2(225, 16));
        MenuUi.Caption("SoundCaption", row, Tr.T("Sound"), new Vector2(75, -62));
        MenuUi.Caption("MusicCaption", row, Tr.T("Music"), new Vector2(225, -62));

        Landscape(canvas, Rect(gear), Rect(statistics), Rect(cash), [Rect(logo), Rect(gameName), Rect(tagline)],
            [Rect(play), Rect(random), madeLevels, row]);

        var dialogs = MenuScene.Finish(canvas);
        dialogs.baseDialogs[(int)DialogType.EnterCode] = EnterCodeDialogTemplate.Build();
        PuzzleMakerData.Build(home.GameObject, canvas);
        var panel = CashPanelData.Build();
        home.showCashPanel = () => panel.Show();
    }

    /// <summary>Where the title column and the action column stand in landscape, from the canvas's middle.</summary>
    public static readonly Vector2 LandscapeTitleColumn = new(-330, -10);
    public static readonly Vector2 LandscapeActionColumn = new(330, -10);

    /// <summary>In a short room (a larger interface size) the columns stand closer, under the round buttons' row.</summary>
    public static readonly Vector2 ShortTitleColumn = new(-290, -47);
    public static readonly Vector2 ShortActionColumn = new(290, -47);

    /// <summary>The round buttons' row in a short room: in the top bar between the corners, the buttons level with theirs.</summary>
    public static readonly Vector2 ShortRoundButtons = new(0, -PlayLayout.LandscapeTopBarY - 16);

    /// <summary>The logo in a short room: half its own size, so the title column fits under the top bar.</summary>
    public static readonly Vector2 ShortLogo = new(180, 170);

    /// <summary>
    /// The landscape arrangement: the gear (the statistics beside it) and the cash button in the top corners, the title's pieces in a column on
    /// the left, the <paramref name="actions"/> (top to bottom, the round buttons' row last) in a column on the right. In a short room the
    /// round buttons move up into the top bar, the logo is smaller and the columns tighter, so a larger interface size still fits.
    /// </summary>
    private static void Landscape(RectTransform canvas, RectTransform gear, RectTransform statistics, RectTransform cash, RectTransform[] title, RectTransform[] actions)
    {
        var landscape = MenuScene.Landscape(canvas);
        var titleColumn = landscape.Box(ShellUi.Rect("TitleColumn", canvas, Vector2.Zero, Vector2.Zero), LayoutAxis.Vertical, 0);
        var actionColumn = landscape.Box(ShellUi.Rect("ActionColumn", canvas, Vector2.Zero, Vector2.Zero), LayoutAxis.Vertical, 36);
        var topRow = landscape.Box(ShellUi.Rect("TopRow", canvas, Vector2.Zero, Vector2.Zero), LayoutAxis.Horizontal, 0);
        landscape.At((RectTransform)titleColumn.Transform, Middle, LandscapeTitleColumn)
            .At((RectTransform)actionColumn.Transform, Middle, LandscapeActionColumn)
            .Into(titleColumn, title)
            .Into(actionColumn, actions)
            .At(gear, new Vector2(0, 1), MenuScene.LandscapeBackButton)
            .At(statistics, new Vector2(0, 1), MenuScene.LandscapeBackButton + new Vector2(110, 0))
            .At(cash, new Vector2(1, 1), new Vector2(-PlayLayout.BarButtonInset - 80, -PlayLayout.LandscapeTopBarY));
        landscape.Below(MenuScene.ShortRoom, shortRoom =>
        {
            shortRoom.Box((RectTransform)actionColumn.Transform, LayoutAxis.Vertical, 24);
            shortRoom.At((RectTransform)titleColumn.Transform, Middle, ShortTitleColumn)
                .At((RectTransform)actionColumn.Transform, Middle, ShortActionColumn)
                .At(title[0], Middle, Vector2.Zero, ShortLogo)
                .Into(topRow, actions[^1])
                .At((RectTransform)topRow.Transform, new Vector2(0.5f, 1), ShortRoundButtons);
        });
    }

    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    private static RectTransform Rect(Component c) => (RectTransform)c.Transform;

    /// <summary>Under the random button, as wide as it: the daily level, endless levels, and a level from its code.</summary>
    private static RectTransform MadeLevelsRow(RectTransform canvas)
    {
        var size = new Vector2(148, 76);
        var row = ShellUi.Rect("MadeLevels", canvas, MenuUi.FromTop(1030), new Vector2(460, 76));
        foreach (var (name, label, scene, x) in new[]
                 {
                     ("DailyButton", Tr.T("Daily"), Consts.DailyScene, -156f),
                     ("EndlessButton", Tr.T("Endless"), Consts.EndlessScene, 0f),
                 })
        {
            var go = ShellUi.WideButton(name, row, "button_secondary.png", null, label, new Vector2(x, 0), size, 32)
                .GameObject.AddComponent<ButtonGotoScene>();
            go.sceneName = scene;
            go.useScreenFader = true;
        }
        var code = ShellUi.WideButton("EnterCodeButton", row, "button_secondary.png", null, EnterCodeDialog.Title,
            new Vector2(156, 0), size, 30).GameObject.AddComponent<ButtonOpenDialog>();
        code.dialogType = DialogType.EnterCode;
        code.dialogShow = DialogShow.DONT_SHOW_IF_OTHERS_SHOWING;
        return row;
    }
}
