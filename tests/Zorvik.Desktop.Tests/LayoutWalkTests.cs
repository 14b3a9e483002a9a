using System.Numerics;
using Zorvik.Engine;
using Zorvik.Rules;

namespace Zorvik.Desktop.Tests;

/// <summary>
/// Every screen and dialog of the game at the window sizes players have, with the shipped font measuring the texts:
/// no bar wider than 15 % of the window on any side (none at all in a landscape window, as in fullscreen on a 16:10
/// or 21:9 display), every control inside the window, no control over another, and no text wider or taller than its box.
/// </summary>
public sealed class LayoutWalkTests : IDisposable
{
    private readonly FontLibrary fonts = new(Path.Combine(AppContext.BaseDirectory, "content"));

    public static TheoryData<int, int> Sizes => new()
    {
        { 1280, 720 }, { 1280, 800 }, { 1920, 1080 }, { 2560, 1080 }, { 1024, 768 }, { 720, 1280 }, { 540, 960 },
    };

    /// <summary>Every scene, and every dialog and the cash panel over the scene that shows it.</summary>
    private static readonly (string Name, string Scene, Action? Open)[] States =
    [
        ("Home", Consts.HomeScene, null),
        ("Settings", Consts.HomeScene, () => Dialogs.ShowDialog(DialogType.Settings)),
        ("Quit question", Consts.HomeScene, () => Dialogs.ShowDialog(DialogType.QuitGame)),
        ("Yes-no question", Consts.HomeScene, () => Dialogs.ShowYesNoDialog(MainController.FreeHintsTitle, KeyboardPlay.ReplayQuestion, null, null, DialogShow.REPLACE_CURRENT)),
        ("Reset question", Consts.HomeScene, () => Dialogs.ShowDialog(DialogType.ResetProgress)),
        ("Controls", Consts.HomeScene, () => Dialogs.ShowDialog(DialogType.Controls)),
        ("Enter code", Consts.HomeScene, () => Dialogs.ShowDialog(DialogType.EnterCode)),
        ("Message", Consts.HomeScene, () => Dialogs.ShowOkDialog(MainController.MissingLevelTitle, MainController.MissingLevelMessage, null, DialogShow.REPLACE_CURRENT)),
        ("Daily gift", Consts.HomeScene, () => Dialogs.ShowDialog(DialogType.DailyGift)),
        ("Cash panel", Consts.HomeScene, () => CashPanel.Instance!.Show()),
        ("World select", Consts.SelectWorldScene, null),
        ("Level select", Consts.SelectLevelScene, null),
        ("Level", Consts.MainScene, null),
        ("Pause", Consts.MainScene, () => Dialogs.ShowDialog(DialogType.Pause)),
        ("Level gift", Consts.MainScene, () => Dialogs.ShowDialog(DialogType.LevelGift)),
        ("Level complete", Consts.MainScene, () => Dialogs.ShowDialog(DialogType.Complete)),
        ("Made level complete", Consts.MainScene, () =>
        {
            MainController.instance!.puzzle = new PlayedPuzzle(PuzzleKind.Code, PuzzleGenerator.Make(PuzzleRecipe.Current(4, 5283)));
            Dialogs.ShowDialog(DialogType.Complete);
        }),
        ("Finished board", Consts.MainScene, () =>
        {
            MainController.instance!.completionShown = true;
            GameState.canPlay = false;
        }),
        ("Making a puzzle", Consts.EndlessScene, () => PuzzleMaker.instance!.overlay!.SetActive(true)),
        ("Daily", Consts.DailyScene, null),
        ("Endless", Consts.EndlessScene, null),
        ("Statistics", Consts.StatisticsScene, null),
        ("Level maker", MakeLevelSceneData.Name, null),
    ];

    private static DialogController Dialogs => DialogController.instance!;

    /// <summary>The interface size's ends, each at windows where it matters most: the largest in low landscape windows, the smallest in small ones.</summary>
    public static TheoryData<int, int, int> ScaledSizes => new()
    {
        { 150, 1280, 720 }, { 150, 1280, 800 }, { 150, 1024, 768 }, { 150, 2560, 1080 }, { 150, 540, 960 },
        { 90, 540, 960 }, { 90, 720, 1280 }, { 90, 1280, 720 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Every_scene_and_dialog_fits_the_window(int width, int height) => Walk(100, width, height);

    [Theory]
    [MemberData(nameof(ScaledSizes))]
    public void Every_scene_and_dialog_fits_the_window_at_the_interface_sizes_ends(int percent, int width, int height) =>
        Walk(percent, width, height);

    /// <summary>The screens whose landscape arrangement needs the whole height take a tighter one in the smaller canvas of a larger size.</summary>
    [Theory]
    [InlineData(Consts.HomeScene, 1280, 720)]
    [InlineData(Consts.HomeScene, 1920, 1080)]
    [InlineData(Consts.SelectLevelScene, 1280, 720)]
    [InlineData(Consts.SelectLevelScene, 1920, 1080)]
    public void Home_and_level_select_stay_larger_at_the_largest_interface_size_in_a_wide_window(string scene, int width, int height)
    {
        using var game = Start();
        PlayerSettings.InterfaceSize = 150;
        game.Runtime.Screen.Resize(width, height);
        Enter(game.Runtime, scene);
        Assert.InRange(EngineObject.FindObjectOfType<MenuLayout>()!.DrawnScale, 1.3f - 0.001f, 1.5f);
    }

    /// <summary>Every shipped language and the pseudo-language (every text 40 % longer, accented).</summary>
    public static TheoryData<string> Languages => new(Language.Shipped.Select(static l => l.Code).Append(Language.Pseudo.Code));

    /// <summary>
    /// In every language, at the portrait and the landscape design sizes, every text fits its box (wrapped or drawn
    /// smaller where it must); in the pseudo-language every text a screen shows is also one of the catalogue's, as
    /// its letters show: a text the catalogue lacks keeps its plain English letters.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_scene_and_dialog_fits_the_window_in_every_language(string code)
    {
        Walk(100, 540, 960, Language.Find(code));
        Walk(100, 1280, 720, Language.Find(code));
    }

    private void Walk(int percent, int width, int height, Language? language = null)
    {
        using var game = Start();
        if (language is not null)
            Tr.Use(language);
        PlayerSettings.InterfaceSize = percent;
        game.Runtime.Screen.Resize(width, height);
        var faults = new List<string>();
        foreach (var (name, scene, open) in States)
        {
            Enter(game.Runtime, scene);
            if (open is not null)
            {
                open();
                game.Runtime.RunFrames(40, HeadlessGame.Frame);
            }
            faults.AddRange(Bars(width, height).Concat(Controls(width, height))
                // The level maker is the developers' own, in English.
                .Concat(language == Language.Pseudo && scene != MakeLevelSceneData.Name ? Untranslated() : [])
                .Select(f => $"{name} at {width}x{height}, {percent} %{(language is null ? "" : ", " + language.Code)}: {f}"));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void The_first_levels_line_fits_its_box_for_the_pointer_and_for_the_pad()
    {
        foreach (var line in new[] { FirstLevelGuide.Line, ControlPrompts.PadGuideLine })
            Assert.InRange(fonts.Measure(line, Text.DefaultFont, FirstLevelGuideData.LineFontSize).X, 1, FirstLevelGuideData.LineSize.X);
    }

    /// <summary>The walk opens a level past the first, so the first level's lines are held to their boxes here.</summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void The_first_levels_lines_fit_their_boxes_in_every_language(string code)
    {
        using var game = Start();
        Tr.Use(Language.Find(code)!);
        foreach (var (line, box, size) in new[]
                 {
                     (FirstLevelGuide.Line, FirstLevelGuideData.LineSize, FirstLevelGuideData.LineFontSize),
                     (ControlPrompts.PadGuideLine, FirstLevelGuideData.LineSize, FirstLevelGuideData.LineFontSize),
                     (FirstLevelGuide.KeysLine, new Vector2(640, 40), 28f),
                 })
            Assert.True(TextFit.Into(Tr.Show(line), box, Text.DefaultFont, size, fonts).Fits, $"{code}: '{Tr.Show(line)}'");
    }

    [Theory]
    [InlineData(Consts.HomeScene)]
    [InlineData(Consts.SelectWorldScene)]
    [InlineData(Consts.SelectLevelScene)]
    [InlineData(MakeLevelSceneData.Name)]
    [InlineData(Consts.DailyScene)]
    [InlineData(Consts.EndlessScene)]
    [InlineData(Consts.StatisticsScene)]
    public void A_resize_switches_the_arrangement_live_and_back_exactly(string scene)
    {
        using var game = Start();
        var runtime = game.Runtime;
        runtime.Screen.Resize(1280, 720);
        Enter(runtime, scene);
        var landscape = Places();
        runtime.Screen.Resize(540, 960);
        Enter(runtime, scene);
        var portrait = Places();
        Assert.NotEqual(portrait, landscape);

        runtime.Screen.Resize(1280, 720);
        runtime.RunFrames(2, HeadlessGame.Frame);
        Assert.Equal(string.Join("\n", landscape), string.Join("\n", Places()));
        runtime.Screen.Resize(540, 960);
        runtime.RunFrames(2, HeadlessGame.Frame);
        Assert.Equal(portrait, Places());
    }

    [Theory]
    [InlineData(Consts.HomeScene, "SettingsButton", 1280, 720)]
    [InlineData(Consts.HomeScene, "SettingsButton", 540, 960)]
    [InlineData(Consts.MainScene, "HintButton", 1280, 720)]
    [InlineData(Consts.MainScene, "HintButton", 540, 960)]
    public void A_new_interface_size_redraws_the_screen_at_once_the_board_stays_and_100_puts_back_every_place(
        string scene, string button, int width, int height)
    {
        using var game = Start();
        var runtime = game.Runtime;
        runtime.Screen.Resize(width, height);
        Enter(runtime, scene);
        var own = Places();
        float Width() => ScreenRect(Named(button), Named(button).Rect).Width;
        Vector3 Board() => EngineObject.FindObjectOfType<Tile>()?.Transform.Position ?? Vector3.Zero;
        var (ownWidth, board) = (Width(), Board());

        PlayerSettings.InterfaceSize = 90;
        runtime.RunFrames(1, HeadlessGame.Frame);
        Assert.Equal(0.9f, Width() / ownWidth, 3);
        Assert.Equal(board, Board());
        Assert.NotEqual(own, Places());

        PlayerSettings.InterfaceSize = 100;
        runtime.RunFrames(1, HeadlessGame.Frame);
        Assert.Equal(own, Places());
    }

    private static RectTransform Named(string name) =>
        (RectTransform)EngineObject.FindObjectsOfType<Button>().First(b => b.GameObject.Name == name).Transform;

    private HeadlessGame Start()
    {
        var game = new HeadlessGame();
        game.Runtime.Fonts = fonts;
        GameScenes.Register();
        LevelController.SetUnlockLevel(1, 21);
        GameState.chosenWorld = 1;
        GameState.chosenLevel = 2;
        // Neither the day's gift, the level's gift nor an advert covers the screens the walk looks at.
        CPlayerPrefs.SetInt(Keys.DayAction(SelectWorldSceneData.DailyGiftAction).Name, (int)CUtils.GetCurrentTimeInDays());
        GameUtils.ReceiveGift(1, 2);
        CUtils.SetActionTime(CUtils.ShowAdsAction);
        return game;
    }

    private static void Enter(GameRuntime runtime, string scene)
    {
        runtime.LoadScene(scene);
        runtime.RunFrames(40, HeadlessGame.Frame);
    }

    /// <summary>Every button's and text's rectangle on screen, by its path: what a switch must put back exactly.</summary>
    private static List<string> Places() =>
        EngineObject.FindObjectsOfType<Button>().Select(static b => (Component)b)
            .Concat(EngineObject.FindObjectsOfType<Text>())
            .Where(static c => c.GameObject.ActiveInHierarchy && c.Transform is RectTransform)
            .Select(static c => $"{PathOf(c.Transform)} {Round(ScreenRect(c.Transform, ((RectTransform)c.Transform).Rect))}")
            .Order(StringComparer.Ordinal).ToList();

    private static string Round(RectF r) => $"{MathF.Round(r.X)},{MathF.Round(r.Y)} {MathF.Round(r.Width)}x{MathF.Round(r.Height)}";

    /// <summary>The bars beside or above the design area, as a share of the window.</summary>
    private static IEnumerable<string> Bars(int width, int height)
    {
        var fitter = UICamera.instance!;
        var across = (fitter.virtualWidth - fitter.GetWidth() * CCamera.HalfUnitsToPixels) / 2 / fitter.virtualWidth;
        var down = (fitter.virtualHeight - fitter.GetHeight() * CCamera.HalfUnitsToPixels) / 2 / fitter.virtualHeight;
        // A landscape window shows none: its design grows to the window's shape, the background to its edges.
        var most = DesignSize.IsLandscape(width, height) ? 0.001f : 0.15f;
        if (across > most)
            yield return $"bars at the sides {across:P1} of the width each";
        if (down > most)
            yield return $"bars above and below {down:P1} of the height each";
    }

    private static IEnumerable<string> Controls(int width, int height)
    {
        var layer = TopLayer();
        var buttons = EngineObject.FindObjectsOfType<Button>()
            .Where(b => Shown(b, layer) && b.GetComponent<Graphic>() is not null)
            .Select(static b => (Node: b.Transform, Rect: ScreenRect(b.Transform, ((RectTransform)b.Transform).Rect)))
            .Where(static b => OnShownPage(b.Node)).ToList();
        var texts = EngineObject.FindObjectsOfType<Text>()
            .Where(t => Shown(t, layer) && t.Value.Length > 0 && OnShownPage(t.Transform)).ToList();

        // A dim that closes its window on a tap is a button the size of the screen, under everything.
        var window = new RectF(0, 0, width, height);
        buttons.RemoveAll(b => Inside(window, b.Rect));
        foreach (var (node, rect) in buttons)
            if (!Inside(rect, window))
                yield return $"{PathOf(node)} at {Round(rect)} is not wholly in the window";

        for (var i = 0; i < buttons.Count; i++)
            for (var j = i + 1; j < buttons.Count; j++)
                if (Overlap(buttons[i].Rect, buttons[j].Rect))
                    yield return $"{PathOf(buttons[i].Node)} and {PathOf(buttons[j].Node)} overlap";

        var inks = new List<(Transform Node, RectF Rect)>();
        foreach (var text in texts)
        {
            var box = ((RectTransform)text.Transform).Rect;
            var fit = text.Fit;
            var size = fit.Size;
            if (!fit.Fits || size.X > box.Width + 1 || size.Y > box.Height + 1)
                yield return $"'{text.Shown}' ({PathOf(text.Transform)}) is {size.X:0}x{size.Y:0} at {fit.FontSize / text.FontSize:P0} of its size, its box {box.Width:0}x{box.Height:0}";
            // English is drawn as designed: nothing of it is wrapped or drawn smaller to fit.
            else if (Tr.Current == Language.English && (fit.FontSize < text.FontSize || fit.Lines != text.Shown))
                yield return $"'{text.Shown}' ({PathOf(text.Transform)}) is drawn at {fit.FontSize / text.FontSize:P0} of its size to fit its box {box.Width:0}x{box.Height:0}";
            var ink = ScreenRect(text.Transform, RoomCheck.Ink(box, size, text.Alignment));
            if (!Inside(ink, window))
                yield return $"'{text.Value}' at {Round(ink)} is not wholly in the window";
            inks.Add((text.Transform, ink));
        }
        for (var i = 0; i < inks.Count; i++)
        {
            for (var j = i + 1; j < inks.Count; j++)
                if (Overlap(inks[i].Rect, inks[j].Rect) && !Placeholder(inks[i].Node, inks[j].Node))
                    yield return $"the texts of {PathOf(inks[i].Node)} and {PathOf(inks[j].Node)} overlap";
            foreach (var (node, rect) in buttons)
                if (!inks[i].Node.IsChildOf(node) && Overlap(inks[i].Rect, rect))
                    yield return $"the text of {PathOf(inks[i].Node)} lies over {PathOf(node)}";
        }
    }

    /// <summary>Words of plain English letters in a text the screen shows, beside the names of keys and buttons and the game's own name.</summary>
    private static IEnumerable<string> Untranslated()
    {
        var layer = TopLayer();
        foreach (var text in EngineObject.FindObjectsOfType<Text>().Where(t => Shown(t, layer) && t.Value.Length > 0 && OnShownPage(t.Transform)))
        {
            // A level code and the languages' own names are the same in every language.
            var words = System.Text.RegularExpressions.Regex.Replace(text.Shown, "ZV-[0-9A-Z]{4}-[0-9A-Z]{4}", "");
            var plain = System.Text.RegularExpressions.Regex.Matches(words, "[A-Za-z]{2,}").Select(static m => m.Value)
                .Where(static w => !KeyWords.Contains(w)).ToList();
            if (plain.Count > 0 && text.GameObject.Name != "LanguageName")
                yield return $"'{text.Shown}' ({PathOf(text.Transform)}) is not in the catalogue";
        }
    }

    /// <summary>What stays as it is in every language: keys, pad buttons, the game's name, the advert mark.</summary>
    private static readonly HashSet<string> KeyWords = ["Tab", "Shift", "Ctrl", "Alt", "Enter", "Space", "RB", "LB", "Start", "Zorvik", "AD", "ZV"];

    /// <summary>What takes the input now: the dialog on top, else the cash panel, else the card of a level being made, else the scene (null).</summary>
    private static Transform? TopLayer() =>
        DialogController.instance?.current is { } d && d.IsAlive() && d.GameObject.ActiveInHierarchy ? d.Transform
        : CashPanel.Instance is { IsOnTop: true } panel ? panel.Transform
        : PuzzleMaker.instance?.overlay is { ActiveInHierarchy: true } card ? card.Transform
        : null;

    private static bool Shown(Component c, Transform? layer)
    {
        if (!c.GameObject.ActiveInHierarchy || c.Transform is not RectTransform)
            return false;
        if (layer is not null)
            return c.Transform.IsChildOf(layer);
        for (var t = c.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Dialog>() is not null || t.GameObject.GetComponent<CashPanel>() is not null
                || t.GameObject.GetComponent<Cover>() is not null)
                return false;
        return true;
    }

    /// <summary>A node in a scroll view counts where the view shows it: the pages beside the shown one lie beyond the window.</summary>
    private static bool OnShownPage(Transform node)
    {
        for (var t = node.Parent; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<ScrollRect>() is not null && t is RectTransform view)
                return Overlap(ScreenRect(node, ((RectTransform)node).Rect), ScreenRect(view, view.Rect));
        return true;
    }

    /// <summary>A field's caret stands over its placeholder, which shows while nothing is typed.</summary>
    private static bool Placeholder(Transform a, Transform b) =>
        a.Parent == b.Parent && (a.Name == "Placeholder" || b.Name == "Placeholder");

    /// <summary>A local rectangle of <paramref name="node"/> in window pixels.</summary>
    private static RectF ScreenRect(Transform node, RectF local)
    {
        var camera = Camera.Main!;
        var a = camera.WorldToScreenPoint(node.TransformPoint(new Vector3(local.X, local.Y, 0)));
        var b = camera.WorldToScreenPoint(node.TransformPoint(new Vector3(local.XMax, local.YMax, 0)));
        return new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    /// <summary>Overlapping by more than a pixel each way: edges that touch do not count.</summary>
    private static bool Overlap(RectF a, RectF b) =>
        MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X) > 1 && MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y) > 1;

    private static bool Inside(RectF r, RectF window) =>
        r.X >= window.X - 1 && r.Y >= window.Y - 1 && r.XMax <= window.XMax + 1 && r.YMax <= window.YMax + 1;

    private static string PathOf(Transform node) => node.Parent is { } parent ? PathOf(parent) + "/" + node.Name : node.Name;

    public void Dispose() => fonts.Dispose();
}
