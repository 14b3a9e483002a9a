/*
 * Checks endless levels and levels opened from a code, together with what play leaves in the
 * preferences: solved counts, reset and statistics. Most tests go through the real screens and use
 * ArriveAtMadeLevel after each start of a made level, because it is built in the background. Two
 * take shortcuts: one calls EndlessRun directly, the other puts a finished puzzle in GameState
 * before it enters the play scene.
 */
using Zorvik.Engine;
using Zorvik.Rules;

namespace Zorvik.Game.Tests;

public class EndlessAndCodeTests : MadeLevelTest
{
    [Fact]
    public void Each_next_makes_a_new_endless_level_at_the_slider_s_difficulty()
    {
        PuzzleProgress.EndlessStep = 3;
        Enter(Consts.EndlessScene);
        TapOn("PlayButton");
        ArriveAtMadeLevel();
        // The first level's hand is World 1 Level 1's, whatever the selection still names.
        Assert.False(FirstLevelGuide.instance!.GameObject.ActiveSelf);
        var codes = new List<string>();
        // Each round notes the open level, solves it and moves on, so the loop ends with three
        // levels solved and a fourth open. That is why EndlessSolved is 3 but EndlessPlayed holds
        // 4 entries: a level counts as played before it is solved.
        for (var i = 0; i < 3; i++)
        {
            codes.Add(Controller.puzzle!.Code);
            Assert.Equal(3, Controller.puzzle.Made.Recipe.Step);
            SolveMadeLevel();
            Assert.True(ShownCompleteDialog() is not null, $"round {i}: {Dialogs.current?.GetType().Name} {ActiveScene}");
            TapDialogButton("NextButton");
            ArriveAtMadeLevel();
        }

        Assert.Equal(3, codes.Distinct().Count());
        Assert.DoesNotContain(Controller.puzzle!.Code, codes);
        Assert.Equal(3, PuzzleProgress.EndlessSolved);
        Assert.Equal(4, CPlayerPrefs.GetString(Keys.EndlessPlayed.Name).Split(',').Length);
    }

    [Fact]
    public void An_endless_level_already_played_is_passed_over()
    {
        var run = new EndlessRun(Step: 2, Next: 40, Salt: 7, Played: new HashSet<string>());
        var fortieth = run.Make();
        // Everything but the played set is unchanged. Number 40 is tried first, its fingerprint is
        // found in the set, and the run moves on to 41.
        var again = (run with { Played = new HashSet<string> { fortieth.Fingerprint } }).Make();

        Assert.Equal(40, fortieth.Number);
        Assert.Equal(41, again.Number);
        Assert.NotEqual(fortieth.Fingerprint, again.Fingerprint);
    }

    [Fact]
    public void The_completion_window_shows_the_code_and_copy_puts_it_on_the_clipboard()
    {
        var recipe = PuzzleRecipe.Current(4, 5283);
        // The play scene takes its puzzle from here, so it must be set before the scene is
        // entered.
        GameState.puzzle = new PlayedPuzzle(PuzzleKind.Code, PuzzleGenerator.Make(recipe));
        Enter(Consts.MainScene);
        // ArriveAtMadeLevel normally does this; the scene was entered directly here, so the test
        // must do it before solving.
        TimeCompletions();
        SolveMadeLevel();

        var dialog = ShownCompleteDialog()!;
        Assert.True(dialog.codeRow!.ActiveSelf);
        Assert.Equal("Code " + LevelCode.Format(recipe), dialog.codeText!.Value);
        TapDialogButton("CodeRow/CopyButton");
        Assert.Equal(LevelCode.Format(recipe), Clipboard.GetText());
        Assert.Equal(1, PuzzleProgress.CodesSolved);

        TapDialogButton("NextButton");
        ArriveAt(Consts.HomeScene);
    }

    [Fact]
    public void A_world_level_s_completion_window_has_no_code()
    {
        Open(1, 1);
        Solve(1, 1);
        WaitForCompleteDialog();
        Runtime.Step(Frame);
        // The row is part of the window for world levels too, but inactive, so the check is on its
        // state and not on its absence.
        Assert.False(ShownCompleteDialog()!.codeRow!.ActiveSelf);
    }

    [Fact]
    public void Enter_code_says_what_is_wrong_with_a_damaged_code_and_plays_a_pasted_one()
    {
        Enter(Consts.HomeScene);
        Seconds(0.5f);
        TapOn("EnterCodeButton");
        Seconds(0.5f);
        var dialog = (EnterCodeDialog)Dialogs.current!;
        // Differs from the valid code further down only in its last character, Z instead of Y, so
        // it has the right form but fails the check. Typed letters are shown in upper case.
        Runtime.Input.Type("zv-4f7m-3qaz");
        Runtime.Step(Frame);
        Assert.Equal("ZV-4F7M-3QAZ", dialog.Typed);
        TapDialogButton("PlayButton");
        Assert.Equal(LevelCode.CheckMessage, dialog.problemLine.Value);
        Assert.True(dialog.IsShowing());

        // Lower case, leading spaces and a line break must not spoil a pasted code. Pasting also
        // clears the problem line of the failed attempt.
        Runtime.Clipboard.SetText("  zv-4f7m-3qay\n");
        TapDialogButton("PasteButton");
        Assert.Equal("", dialog.problemLine.Value);
        // The Enter key starts the level here, where the first attempt used the button; it is held
        // for one frame and then released.
        Runtime.Input.SetKey(Key.Enter, true);
        Runtime.Step(Frame);
        Runtime.Input.SetKey(Key.Enter, false);
        ArriveAtMadeLevel();
        Assert.Equal(LevelCode.Example, Controller.puzzle!.Code);
        Assert.Equal(PuzzleKind.Code, Controller.puzzle.Kind);
    }

    [Fact]
    public void Reset_progress_forgets_every_made_level_key_but_the_day_of_the_daily_gift()
    {
        // Each key gets a value first, so that its absence after the reset proves something. The
        // day of the daily gift is added because it must survive.
        foreach (var key in PuzzleProgress.Keys.Append(Keys.DailyGiftDay))
            CPlayerPrefs.SetString(key.Name, "1");
        ProgressReset.Run();
        Assert.All(PuzzleProgress.Keys, key => Assert.False(CPlayerPrefs.HasKey(key), key.Name));
        Assert.Equal("1", CPlayerPrefs.GetString(Keys.DailyGiftDay));
    }

    [Fact]
    public void Time_in_levels_and_hints_used_count_for_the_statistics()
    {
        Open(1, 5);
        // One second more than the flush interval: play time is written in whole intervals, so
        // exactly one interval is stored and the extra second is not yet counted.
        Seconds(MainController.PlayTimeFlushSeconds + 1);
        Controller.ShowHint();
        Runtime.Step(Frame);

        Assert.Equal((int)MainController.PlayTimeFlushSeconds, PuzzleProgress.PlaySeconds);
        Assert.Equal(1, PuzzleProgress.HintsUsed);
        var rows = Statistics.Rows();
        Assert.Contains(new Statistics.Row("Hints used", "1"), rows);
        Assert.Contains(new Statistics.Row("Time played", "0 min"), rows);
        // The level was opened but not solved, so the world still shows none of its 60 levels as
        // done.
        Assert.Contains(new Statistics.Row("World 1 · Beginner", "0 / 60"), rows);
    }
}
