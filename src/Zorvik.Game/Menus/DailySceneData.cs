using System.Numerics;
using Zorvik.Engine;
using Zorvik.Game.Common;
using Zorvik.Game.Play;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Menus;

/// <summary>
/// Tr.T("Daily"): the way home and the title, the streaks, the month with its arrows, the weekdays and a grid of six weeks,
/// today's difficulty and the button for today's level. The back key goes home. In landscape the streak, the month
/// with its arrows, today's line and the button stand in a column on the left, the calendar on the right.
/// </summary>
public static class DailySceneData
{
    public const float CellSpacing = 92;
    public static readonly Vector2 CellSize = new(84, 80);
    private const float GridTop = 478;

    /// <summary>The landscape column's centre line and the calendar's middle, from the canvas's middle.</summary>
    public const float LandscapeColumnX = -350;
    public const float LandscapeGridX = 340;

    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static readonly string[] WeekdayLetters = ["M", "T", "W", "T", "F", "S", "S"];

    public static void Register() => SceneManager.Register(Consts.DailyScene, Build);

    public static void Build(Scene scene)
    {
        var (daily, canvas) = MenuScene.Begin<DailyController>(Consts.DailyScene);
        SelectWorldSceneData.BackButton(canvas, Consts.HomeScene);
        var title = MenuScene.Title(canvas, Tr.T("Daily"));

        var streak = ShellUi.Label("Streak", canvas, "", 40, MenuUi.FromTop(245, 20), new Vector2(520, 60), ShellUi.AccentColor);
        var star = ShellUi.Picture("Star", canvas, ShellUi.Icon("star"), MenuUi.FromTop(245, -150), new Vector2(44));
        star.Color = ShellUi.AccentColor;
        daily.streakLine = streak;

        daily.previousMonth = ShellUi.IconButton("PreviousMonth", canvas, "back", MenuUi.FromTop(325, -270), diameter: 72);
        daily.previousMonth.OnClick.AddListener(daily.ShowPreviousMonth);
        daily.previousMonth.GameObject.AddComponent<CanvasGroup>();
        daily.nextMonth = ShellUi.IconButton("NextMonth", canvas, "next", MenuUi.FromTop(325, 270), diameter: 72);
        daily.nextMonth.OnClick.AddListener(daily.ShowNextMonth);
        daily.nextMonth.GameObject.AddComponent<CanvasGroup>();
        daily.monthTitle = ShellUi.Label("Month", canvas, "", 46, MenuUi.FromTop(325), new Vector2(420, 70));

        var grid = ShellUi.Rect("Days", canvas, MenuUi.FromTop(GridTop + CellSpacing * 2.5f - 46), new Vector2(CellSpacing * 7, CellSpacing * 6 + 50));
        for (var d = 0; d < 7; d++)
            ShellUi.Label("Weekday_" + d, grid, Tr.WeekdayLetter(d, WeekdayLetters[d]), 28, new Vector2(CellSpacing * (d - 3), CellSpacing * 3 - 16),
                new Vector2(CellSpacing, 40), ShellUi.SoftTextColor);
        var open = ShellUi.UiSprite("button_secondary.png", 24);
        var todayFace = ShellUi.UiSprite("button_primary.png", 24);
        var solvedFace = ShellUi.UiSprite("level_pass.png");
        daily.cells = new DayCell[42];
        for (var i = 0; i < daily.cells.Length; i++)
        {
            var (row, col) = (i / 7, i % 7);
            var rt = ShellUi.Rect("Day_" + i, grid, new Vector2(CellSpacing * (col - 3), CellSpacing * (2.5f - row) - 30), CellSize);
            var cell = daily.cells[i] = rt.GameObject.AddComponent<DayCell>();
            cell.face = rt.GameObject.AddComponent<Image>();
            cell.button = rt.GameObject.AddComponent<Button>();
            cell.number = ShellUi.Label("Number", rt, "", 34, new Vector2(0, 3), CellSize);
            cell.check = ShellUi.Picture("Check", rt, ShellUi.Icon("star"), new Vector2(28, 26), new Vector2(30));
            cell.check.Color = ShellUi.AccentColor;
            cell.openFace = open;
            cell.todayFace = todayFace;
            cell.solvedFace = solvedFace;
            var index = i;
            cell.button.OnClick.AddListener(() =>
            {
                if (daily.DayAt(index) is { } day)
                    daily.Play(day);
            });
        }

        daily.todayLine = ShellUi.Label("Today", canvas, "", 34, MenuUi.FromTop(1040), new Vector2(600, 50), ShellUi.SoftTextColor);
        var play = FocusStart.On(ShellUi.WideButton("PlayToday", canvas, "button_primary.png", null, DailyController.PlayTodayText,
            MenuUi.FromTop(1140), new Vector2(460, 116), 54));
        play.OnClick.AddListener(daily.PlayToday);
        daily.playTodayLabel = play.Transform.Find("Label")!.GameObject.GetComponent<Text>();

        var landscape = MenuScene.Landscape(canvas);
        SelectWorldSceneData.TopBar(landscape, canvas, title);
        // Each part keeps its portrait offsets from the column's centre line; the calendar's cells run from 280 above
        // its middle to 300 below, so the six weeks fill the height between the top bar and the bottom edge's banner.
        MenuScene.Column(landscape, LandscapeColumnX, (streak, 170, 20), (star, 170, -150), (daily.previousMonth, 60, -270),
            (daily.nextMonth, 60, 270), (daily.monthTitle, 60, 0), (daily.todayLine, -90, 0), (play, -195, 0));
        landscape.At(grid, Middle, new Vector2(LandscapeGridX, -5));

        MenuScene.Finish(canvas);
        PuzzleMakerData.Build(daily.GameObject, canvas);
    }
}
