using System.Globalization;
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Game.Common;
using Zorvik.Game.Play;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Menus;

/// <summary>
/// "SelectLevel": the way back to the world list, the world's name, the page title, and the paged level grid (three
/// pages of 20 level buttons, four columns by five rows) with its page markers between two page arrows. In landscape
/// a page is five columns by four rows as wide as the window, the arrows beside the grid, the markers under it.
/// </summary>
public static class SelectLevelSceneData
{
    public const int Pages = 3;
    public const int Columns = 4;
    public const int Rows = 5;

    public static readonly Vector2 GridSize = new(GameDesign.Width, 800);
    public static readonly Vector2 LevelButtonSize = new(136);
    public static readonly Vector2 Spacing = new(160, 150);

    /// <summary>The grid glides with elasticity × speed × frame time of the way left each frame: about a sixth at 60 fps.</summary>
    public const float GridElasticity = 0.1f;
    public const int GlideSpeed = 100;

    public static void Register() => SceneManager.Register(Consts.SelectLevelScene, Build);

    public static void Build(Scene scene)
    {
        var (levels, canvas) = MenuScene.Begin<SelectLevelController>(Consts.SelectLevelScene);
        SelectWorldSceneData.BackButton(canvas, Consts.SelectWorldScene);
        levels.worldText = MenuScene.Title(canvas, "");
        var tab = ShellUi.Label("PageTitle", canvas, "", 32, MenuUi.FromTop(235), new Vector2(300, 44), ShellUi.SoftTextColor);

        var snap = Grid(canvas);
        snap.tabName = tab;
        snap.tabTitle = static page => Tr.F("Page {0}", page);
        levels.scroll = snap;
        PageBar(canvas, snap);
        Landscape(canvas, levels.worldText, tab);

        MenuScene.Finish(canvas);
    }

    public const int LandscapeColumns = 5;

    /// <summary>The gaps between the level buttons of a landscape page, across and down.</summary>
    public static readonly Vector2 LandscapeGaps = new(24, 4);

    /// <summary>The landscape grid's middle from the canvas's, and the page bar's: both clear of the banner along the bottom.</summary>
    public static readonly Vector2 LandscapeGrid = new(0, 10);
    public static readonly Vector2 LandscapePageBar = new(0, -288);

    /// <summary>The arrows stand beside the grid: this far from the middle, level with it.</summary>
    public const float LandscapeArrowX = 520;

    /// <summary>
    /// A short room's page (a larger interface size): seven columns of smaller buttons in three rows, the grid and the
    /// markers under it closer together, the arrows beside the grid nearer the middle.
    /// </summary>
    public const int ShortColumns = 7;
    public static readonly Vector2 ShortButtonSize = new(116);
    public static readonly Vector2 ShortGaps = new(10, 8);
    public static readonly Vector2 ShortGrid = new(0, 4);
    public static readonly Vector2 ShortPageBar = new(0, -208);
    public const float ShortArrowX = 496;

    /// <summary>
    /// Landscape: the page title at the top bar's right end; the view and its pages as wide as the canvas (so the
    /// pages beside the shown one lie beyond the window's edges), each page's buttons in a 5 × 4 grid.
    /// </summary>
    private static void Landscape(RectTransform canvas, Text title, Text pageTitle)
    {
        var landscape = MenuScene.Landscape(canvas);
        SelectWorldSceneData.TopBar(landscape, canvas, title);
        landscape.At((RectTransform)pageTitle.Transform, new Vector2(1, 1), new Vector2(-PlayLayout.BarButtonInset - 100, -PlayLayout.LandscapeTopBarY));

        var view = (RectTransform)canvas.Find("LevelGrid")!;
        var gridHeight = Rows * LevelButtonSize.Y;
        landscape.Span(view, new Vector2(0, 0.5f), new Vector2(1, 0.5f), LandscapeGrid, new Vector2(0, gridHeight));
        var content = (RectTransform)view.Find("Content")!;
        landscape.Span(content, new Vector2(0, 0.5f), new Vector2(Pages, 0.5f), Vector2.Zero, new Vector2(0, gridHeight));
        for (var p = 0; p < Pages; p++)
        {
            var page = (RectTransform)content.GetChild(p);
            landscape.Span(page, new Vector2(p / (float)Pages, 0.5f), new Vector2((p + 1) / (float)Pages, 0.5f), Vector2.Zero,
                new Vector2(0, gridHeight));
            landscape.Box(page, LayoutAxis.Horizontal, LandscapeGaps.X, LandscapeColumns, LandscapeGaps.Y).FitContent = false;
        }

        var bar = (RectTransform)canvas.Find("PageBar")!;
        PageBar(landscape, bar, LandscapePageBar, LandscapeGrid.Y, LandscapeArrowX);
        landscape.Below(MenuScene.ShortRoom, shortRoom =>
        {
            var shortRows = (Columns * Rows + ShortColumns - 1) / ShortColumns;
            var shortHeight = shortRows * ShortButtonSize.Y + (shortRows - 1) * ShortGaps.Y;
            shortRoom.Span(view, new Vector2(0, 0.5f), new Vector2(1, 0.5f), ShortGrid, new Vector2(0, shortHeight))
                .Span(content, new Vector2(0, 0.5f), new Vector2(Pages, 0.5f), Vector2.Zero, new Vector2(0, shortHeight));
            for (var p = 0; p < Pages; p++)
            {
                var page = (RectTransform)content.GetChild(p);
                shortRoom.Span(page, new Vector2(p / (float)Pages, 0.5f), new Vector2((p + 1) / (float)Pages, 0.5f), Vector2.Zero,
                    new Vector2(0, shortHeight));
                shortRoom.Box(page, LayoutAxis.Horizontal, ShortGaps.X, ShortColumns, ShortGaps.Y);
                foreach (var button in page.Children)
                    shortRoom.At((RectTransform)button, new Vector2(0.5f, 0.5f), Vector2.Zero, ShortButtonSize);
            }
            PageBar(shortRoom, bar, ShortPageBar, ShortGrid.Y, ShortArrowX);
        });
    }

    /// <summary>The page bar at <paramref name="place"/>, its arrows <paramref name="arrowX"/> either side of the middle, level with the grid's middle.</summary>
    private static void PageBar(Arrangement landscape, RectTransform bar, Vector2 place, float gridY, float arrowX) =>
        landscape.At(bar, new Vector2(0.5f, 0.5f), place)
            .At((RectTransform)bar.Find("PreviousPage")!, new Vector2(0.5f, 0.5f), new Vector2(-arrowX, gridY - place.Y))
            .At((RectTransform)bar.Find("NextPage")!, new Vector2(0.5f, 0.5f), new Vector2(arrowX, gridY - place.Y));

    private static SnapScrollRect Grid(RectTransform canvas)
    {
        var view = ShellUi.Rect("LevelGrid", canvas, MenuUi.FromTop(660), GridSize);
        // Clear, so a drag between the buttons still moves the pages.
        view.GameObject.AddComponent<Image>().Color = Color.Clear;
        var content = ShellUi.Rect("Content", view, Vector2.Zero, new Vector2(GridSize.X * Pages, GridSize.Y), new Vector2(0, 0.5f));
        content.Pivot = new Vector2(0, 0.5f);
        content.AnchoredPosition = Vector2.Zero;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Vertical = false;
        scroll.Elasticity = GridElasticity;

        var levelPictures = (Pass: ShellUi.UiSprite("level_pass.png"), Current: ShellUi.UiSprite("level_current.png"),
            Locked: ShellUi.UiSprite("level_locked.png"));
        for (var p = 0; p < Pages; p++)
        {
            var page = ShellUi.Rect("Page_" + (p + 1).ToString(CultureInfo.InvariantCulture), content,
                new Vector2(GridSize.X * (p + 0.5f), 0), GridSize, new Vector2(0, 0.5f));
            for (var i = 0; i < Columns * Rows; i++)
                LevelButton(page, p, i, levelPictures);
        }

        var snap = view.GameObject.AddComponent<SnapScrollRect>();
        snap.screens = Pages;
        snap.speed = GlideSpeed;
        return snap;
    }

    /// <summary>The button of place <paramref name="i"/> on page <paramref name="page"/>: rows from the top, columns from the left.</summary>
    private static void LevelButton(RectTransform pageRect, int page, int i, (Sprite Pass, Sprite Current, Sprite Locked) pictures)
    {
        var column = i % Columns;
        var row = i / Columns;
        var position = new Vector2((column - (Columns - 1) / 2f) * Spacing.X, ((Rows - 1) / 2f - row) * Spacing.Y);
        var rt = ShellUi.Rect("Level_" + (i + 1).ToString(CultureInfo.InvariantCulture), pageRect, position, LevelButtonSize);
        rt.GameObject.AddComponent<Image>().Sprite = pictures.Locked;
        var button = FocusStart.On(rt.GameObject.AddComponent<Button>());
        var text = ShellUi.Label("Number", rt, "", 54, new Vector2(0, 4), LevelButtonSize);
        var level = rt.GameObject.AddComponent<ButtonLevel>();
        level.page = page;
        level.levelText = text;
        level.pass = pictures.Pass;
        level.current = pictures.Current;
        level.locked = pictures.Locked;
        button.OnClick.AddListener(level.OnClick);
    }

    /// <summary>The page arrows with the markers between them; a tap on a marker goes to its page.</summary>
    private static void PageBar(RectTransform canvas, SnapScrollRect snap)
    {
        var bar = ShellUi.Rect("PageBar", canvas, MenuUi.FromTop(1130), new Vector2(560, 110));
        ShellUi.IconButton("PreviousPage", bar, "back", new Vector2(-220, 0)).OnClick.AddListener(snap.PreviousPage);
        ShellUi.IconButton("NextPage", bar, "next", new Vector2(220, 0)).OnClick.AddListener(snap.NextPage);

        const float markerSpacing = 52;
        var markers = ShellUi.Rect("PageMarkers", bar, Vector2.Zero, new Vector2(markerSpacing * Pages, 60));
        markers.Pivot = new Vector2(0, 0.5f);
        markers.AnchoredPosition = new Vector2(-markerSpacing * Pages / 2, 0);
        markers.GameObject.AddComponent<Image>().Color = Color.Clear;
        var tapToPage = markers.GameObject.AddComponent<ScrollViewContent>();
        tapToPage.snapScroll = snap;
        tapToPage.numItems = Pages;
        var indicators = new GameObject[Pages];
        for (var p = 0; p < Pages; p++)
        {
            var ring = ShellUi.Picture("Marker_" + (p + 1).ToString(CultureInfo.InvariantCulture), markers,
                ShellUi.UiSprite("page_off.png"), new Vector2(markerSpacing * (p + 0.5f), 0), new Vector2(28), new Vector2(0, 0.5f));
            indicators[p] = ShellUi.Picture("Current", ring.Transform, ShellUi.UiSprite("page_on.png"), Vector2.Zero, new Vector2(28))
                .GameObject;
        }
        snap.indicators = indicators;
    }
}
