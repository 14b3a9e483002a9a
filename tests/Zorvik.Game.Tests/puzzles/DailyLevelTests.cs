/*
 * Plays the daily level from its calendar on a pinned date and checks that a day always gives the
 * same level, how solved days, gift and streak are kept, and which days can be opened. Levels are
 * made in the background, so ArriveAtMadeLevel waits for the maker's task and for the new play
 * scene before a test goes on. After each Restart the scenes are registered and the date pinned
 * again before a scene is entered.
 */
using Zorvik.Engine;
using Zorvik.Rules;

namespace Zorvik.Game.Tests;

public class DailyLevelTests : MadeLevelTest
{
    [Fact]
    public void A_date_opens_the_same_level_on_two_runs_and_after_a_restart()
    {
        var first = PlayToday();
        var second = PlayToday();
        Restart();
        GameScenes.Register();
        Pin();
        var afterRestart = PlayToday();

        // The compared texts hold the positions and the pieces, so equality means the same board
        // and not merely the same code.
        Assert.Equal(first, second);
        Assert.Equal(first, afterRestart);
        Assert.Equal(LevelCode.Format(DailyPuzzle.For(Today)), Controller.puzzle!.Code);
        Assert.Equal("Daily", Controller.levelText!.Value);
    }

    [Fact]
    public void Solving_marks_the_day_and_gives_the_level_gift_once_a_day_and_a_kill_keeps_both()
    {
        PlayToday();
        SolveMadeLevel();
        Assert.Equal(DialogType.LevelGift, Dialogs.current!.dialogType);

        // Yesterday's level, solved today: its day is marked, and the gift is not given again.
        Enter(Consts.DailyScene);
        var daily = EngineObject.FindObjectOfType<DailyController>()!;
        var yesterday = daily.cells.Single(c => c.Day == Today.AddDays(-1));
        Assert.Equal(DayCell.State.Open, yesterday.Shown);
        TapOn(yesterday);
        ArriveAtMadeLevel();
        SolveMadeLevel();
        Assert.NotNull(ShownCompleteDialog());
        // The window names the day the level belongs to, not the day on which it was solved.
        Assert.StartsWith("Daily · Tuesday 5 January · Moves ", ShownCompleteDialog()!.message!.GetComponent<Text>()!.Value);

        Restart();
        GameScenes.Register();
        Pin();
        Assert.Equal([Today.AddDays(-1), Today], PuzzleProgress.SolvedDays());
        // Yesterday was solved after today, yet the two neighbouring days count as a streak of 2:
        // the dates matter, not the order of solving.
        Assert.Equal((2, 2), PuzzleProgress.Streaks());
        Enter(Consts.DailyScene);
        daily = EngineObject.FindObjectOfType<DailyController>()!;
        Assert.Equal(DayCell.State.Solved, daily.cells.Single(c => c.Day == Today).Shown);
        Assert.Equal("Streak 2 · Best 2", daily.streakLine!.Value);
    }

    [Fact]
    public void Days_to_come_and_days_older_than_thirty_cannot_be_opened()
    {
        Enter(Consts.DailyScene);
        var daily = EngineObject.FindObjectOfType<DailyController>()!;
        var tomorrow = daily.cells.Single(c => c.Day == Today.AddDays(1));
        Assert.Equal(DayCell.State.Future, tomorrow.Shown);
        TapOn(tomorrow);
        Runtime.Step(Frame);
        Assert.False(PuzzleMaker.instance!.IsMaking);

        daily.ShowPreviousMonth();
        // With 30 playable days, counting back from 6 January makes 7 December the last open day
        // and 6 December a missed one. Both lie in the previous month, so one step back shows
        // them.
        var old = daily.cells.Single(c => c.Day == Today.AddDays(-DailyPuzzle.PlayableDaysBack - 1));
        Assert.Equal(DayCell.State.Missed, old.Shown);
        Assert.Equal(DayCell.State.Open, daily.cells.Single(c => c.Day == Today.AddDays(-DailyPuzzle.PlayableDaysBack)).Shown);
    }

    [Fact]
    public void Keys_wait_under_the_card_while_a_level_is_made()
    {
        Enter(Consts.DailyScene);
        // Holds the maker's function back, so that the level stays in the making for as long as
        // the keys are tested.
        using var gate = new ManualResetEventSlim();
        PuzzleMaker.instance!.Make(() =>
        {
            gate.Wait();
            return new PlayedPuzzle(PuzzleKind.Daily, PuzzleGenerator.Make(DailyPuzzle.For(Today)), Today);
        });
        try
        {
            Runtime.Step(Frame);
            // The back key would have left for Home under the card, and Enter pressed the focused day again.
            PressKey(Key.Escape);
            PressKey(Key.Enter);
            // Longer than a scene fade, so a change of scene started by either key would show by
            // now.
            Seconds(ScreenFader.DURATION + 0.1f);
            Assert.Equal(Consts.DailyScene, ActiveScene);
            Assert.True(PuzzleMaker.instance!.IsMaking);
        }
        finally
        {
            // Released even when a check fails, or the maker's thread would wait for ever. On
            // success the level can then be finished and opened.
            gate.Set();
        }
        ArriveAtMadeLevel();
    }
}
