using Zorvik.Engine;
using Zorvik.Rules;
using Zorvik.Game.Play;
using Zorvik.Game.Services;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Menus;

/// <summary>
/// "Daily": the month's calendar with the days solved marked, the current and best streaks, and today's level. A day
/// of the last 30 opens its level; a day to come cannot be opened, and older days only show whether they were solved.
/// The arrows page through the months, back to the first month with a day that can still be played or was solved.
/// </summary>
public class DailyController : BaseController
{
    public static readonly string PlayTodayText = Tr.T("Play today");
    public static readonly string PlayAgainText = Tr.T("Play again");

    /// <summary>The 42 day places of the month grid, Monday first, in rows of seven.</summary>
    public DayCell[] cells = [];
    public Text? monthTitle;
    public Text? streakLine;
    public Text? todayLine;
    public Text? playTodayLabel;
    public Button? previousMonth;
    public Button? nextMonth;

    /// <summary>The first day of the month shown.</summary>
    public DateOnly month;

    private DateOnly today;
    private HashSet<DateOnly> solved = new();

    protected override void Start()
    {
        base.Start();
        today = PuzzleProgress.Today;
        month = new DateOnly(today.Year, today.Month, 1);
        solved = PuzzleProgress.SolvedDays().ToHashSet();
        var (current, best) = DailyStreaks.Of(solved, today);
        if (streakLine is not null)
            streakLine.Value = Tr.F("Streak {0} · Best {1}", current, best);
        if (todayLine is not null)
            todayLine.Value = Tr.F("Today: {0}, {1}",
                Tr.DayName(today), Tr.Show(DifficultyScale.NameOf(DailyPuzzle.StepOf(today.DayOfWeek))));
        if (playTodayLabel is not null)
            playTodayLabel.Value = solved.Contains(today) ? PlayAgainText : PlayTodayText;
        Show(month);
    }

    public void PlayToday() => Play(today);

    /// <summary>Opens a day's level when it can be played; other days do nothing.</summary>
    public void Play(DateOnly day)
    {
        if (!DailyPuzzle.IsPlayable(day, today))
            return;
        ServicesSession.Current.Sound?.PlayButton(Sound.Button.Default);
        PuzzleMaker.MakeDaily(day);
    }

    public void ShowPreviousMonth()
    {
        if (CanGoBack())
            Show(month.AddMonths(-1));
    }

    public void ShowNextMonth()
    {
        if (month < new DateOnly(today.Year, today.Month, 1))
            Show(month.AddMonths(1));
    }

    /// <summary>The day a cell of the shown month stands for, or null for a place before its first or after its last.</summary>
    public DateOnly? DayAt(int cell)
    {
        var first = ((int)month.DayOfWeek + 6) % 7;
        var day = cell - first + 1;
        return day >= 1 && day <= DateTime.DaysInMonth(month.Year, month.Month) ? new DateOnly(month.Year, month.Month, day) : null;
    }

    private bool CanGoBack()
    {
        var earliest = today.AddDays(-DailyPuzzle.PlayableDaysBack);
        var firstShown = month.AddDays(-1);
        return firstShown >= earliest || solved.Any(d => d <= firstShown);
    }

    private void Show(DateOnly first)
    {
        month = first;
        if (monthTitle is not null)
            monthTitle.Value = Tr.MonthAndYear(month);
        for (var i = 0; i < cells.Length; i++)
        {
            var day = DayAt(i);
            cells[i].Show(day, day is { } d ? Look(d) : DayCell.State.Empty, day is { } p && DailyPuzzle.IsPlayable(p, today));
        }
        Enable(previousMonth, CanGoBack());
        Enable(nextMonth, month < new DateOnly(today.Year, today.Month, 1));
    }

    /// <summary>An arrow that leads nowhere takes no press and shows faint.</summary>
    private static void Enable(Button? arrow, bool enabled)
    {
        if (arrow is null)
            return;
        arrow.Interactable = enabled;
        if (arrow.GetComponent<CanvasGroup>() is { } group)
            group.Alpha = enabled ? 1 : 0.35f;
    }

    private DayCell.State Look(DateOnly day) =>
        solved.Contains(day) ? DayCell.State.Solved
        : day == today ? DayCell.State.Today
        : DailyPuzzle.IsPlayable(day, today) ? DayCell.State.Open
        : day > today ? DayCell.State.Future
        : DayCell.State.Missed;
}
