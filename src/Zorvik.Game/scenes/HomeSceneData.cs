using System.Numerics;
using Zorvik.Engine;

/// <summary>
/// "Home", the first scene: the logo and title, the play and random buttons, and the row of round buttons (like the
/// maker's page, more games, sound, music). The banner strip takes the top 100 px. It carries the start-up
/// components and quits on the back key. In landscape the logo, name and tagline stand in a column on the left and
/// the buttons in a column on the right; a button added to the screen joins <see cref="Landscape"/>'s action column.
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
        var cash = ShellUi.WideButton(HomeController.CashButton, canvas, "button_secondary.png", "cash", "Cash",
            MenuUi.FromTop(MainHud.TopBarY, 235), new Vector2(200, 80), 36);
        cash.OnClick.AddListener(() => home.OnClick(cash.GameObject));

        // The settings gear at the top left, level with the cash button.
        var gear = ShellUi.IconButton("SettingsButton", canvas, "settings", MenuUi.FromTop(MainHud.TopBarY, -290))
            .GameObject.AddComponent<ButtonOpenDialog>();
        gear.dialogType = DialogType.Settings;
        gear.dialogShow = DialogShow.DONT_SHOW_IF_OTHERS_SHOWING;

        var logo = ShellUi.Picture("Logo", canvas, ShellUi.UiSprite("logo.png"), MenuUi.FromTop(345), new Vector2(360, 340));
        var gameName = ShellUi.Label("GameName", canvas, Consts.GameName, 128, MenuUi.FromTop(590), new Vector2(640, 150));
        var tagline = ShellUi.Label("Tagline", canvas, "Fill the board, hex by hex", 36, MenuUi.FromTop(680), new Vector2(640, 50),
            ShellUi.SoftTextColor);

        var play = FocusStart.On(ShellUi.WideButton("PlayButton", canvas, "button_primary.png", "play", "Play",
            MenuUi.FromTop(810), new Vector2(460, 124), 60)).GameObject.AddComponent<ButtonPlay>();
        play.useScreenFader = true;
        var random = ShellUi.WideButton("RandomButton", canvas, "button_secondary.png", "random", "Random level",
            MenuUi.FromTop(955), new Vector2(460, 104), 42).GameObject.AddComponent<ButtonRandom>();
        random.useScreenFader = true;

        var row = ShellUi.Rect("RoundButtons", canvas, MenuUi.FromTop(1140), new Vector2(640, 140));
        foreach (var (name, icon, caption, x) in new[]
                 {
                     (HomeController.FacebookButton, "like", "Like us", -225f),
                     (HomeController.MoreGameButton, "more", "More games", -75f),
                 })
        {
            var button = MenuUi.CaptionedIconButton(name, row, icon, caption, new Vector2(x, 16));
            button.OnClick.AddListener(() => home.OnClick(button.GameObject));
        }
        DialogTemplates.SoundSwitch<ButtonSoundToggle>("SoundToggle", row, "sound", new Vector2(75, 16));
        DialogTemplates.SoundSwitch<ButtonMusicToggle>("MusicToggle", row, "music", new Vector2(225, 16));
        MenuUi.Caption("SoundCaption", row, "Sound", new Vector2(75, -62));
        MenuUi.Caption("MusicCaption", row, "Music", new Vector2(225, -62));

        Landscape(canvas, Rect(gear), Rect(cash), [Rect(logo), Rect(gameName), Rect(tagline)], [Rect(play), Rect(random), row]);

        MenuScene.Finish(canvas);
        var panel = CashPanelData.Build();
        home.showCashPanel = () => panel.Show();
    }

    /// <summary>Where the title column and the action column stand in landscape, from the canvas's middle.</summary>
    public static readonly Vector2 LandscapeTitleColumn = new(-330, -10);
    public static readonly Vector2 LandscapeActionColumn = new(330, -10);

    /// <summary>
    /// The landscape arrangement: the gear and the cash button in the top corners, the title's pieces in a column on
    /// the left, the <paramref name="actions"/> (top to bottom) in a column on the right.
    /// </summary>
    private static void Landscape(RectTransform canvas, RectTransform gear, RectTransform cash, RectTransform[] title, RectTransform[] actions)
    {
        var landscape = MenuScene.Landscape(canvas);
        var titleColumn = landscape.Box(ShellUi.Rect("TitleColumn", canvas, Vector2.Zero, Vector2.Zero), LayoutAxis.Vertical, 0);
        var actionColumn = landscape.Box(ShellUi.Rect("ActionColumn", canvas, Vector2.Zero, Vector2.Zero), LayoutAxis.Vertical, 36);
        landscape.At((RectTransform)titleColumn.Transform, Middle, LandscapeTitleColumn)
            .At((RectTransform)actionColumn.Transform, Middle, LandscapeActionColumn)
            .Into(titleColumn, title)
            .Into(actionColumn, actions)
            .At(gear, new Vector2(0, 1), MenuScene.LandscapeBackButton)
            .At(cash, new Vector2(1, 1), new Vector2(-PlayLayout.BarButtonInset - 80, -PlayLayout.LandscapeTopBarY));
    }

    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    private static RectTransform Rect(Component c) => (RectTransform)c.Transform;
}
