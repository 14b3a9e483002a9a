/*
 * Levels are solved through the pointer in the real play scene, and the tests then check what the
 * controller does with the completion: unlocking, counting, saving, and the dialogs that follow.
 * Solve plays the board, WaitForCompleteDialog moves the clock to the window's due time, and
 * TapDialogButton waits for the pop-in before it taps. WaitForCompleteDialog reads the last
 * recorded completion, so it can only follow a solved level. The last tests open a level that does
 * not exist and one whose saved board cannot be read.
 */
using Zorvik.Engine;
using static Zorvik.Game.Play.Piece.Status;

namespace Zorvik.Game.Tests;

public class MainControllerTests : MainSceneTest
{
    /// <summary>
    /// With the frontier at 5, completing level 5 moves it to 6. Completing level 3, or level 5 as
    /// a random level, leaves it at 5 and raises the random count to 1 instead.
    /// </summary>
    [Theory]
    [InlineData(false, 5, 5, 6, 0)]
    [InlineData(false, 3, 5, 5, 1)]
    [InlineData(true, 5, 5, 5, 1)]
    public void A_completion_moves_the_frontier_only_from_the_newest_level_and_otherwise_counts_a_random_level(
        bool random, int level, int frontier, int frontierAfter, int randomCountAfter)
    {
        LevelController.SetUnlockLevel(2, frontier);
        Open(2, level, random);
        Solve(2, level);

        Assert.Equal(frontierAfter, LevelController.GetUnlockLevel(2));
        Assert.Equal(randomCountAfter, LevelController.GetRandomLevel());
        // A random level stores no board, so its saved text stays empty; the others must have one.
        Assert.Equal(random, GameUtils.GetLevelData(2, level) == "");
        Assert.Equal(1, Played("complete"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_title_names_the_level_alone_and_every_start_and_landing_counts_a_move(int world)
    {
        Open(world, 7);
        Assert.Equal("Level 7", Controller.levelText!.Value);
        // Opening the level has already counted one move before any piece is touched; a solution
        // of 4 pieces then ends at 5.
        Assert.Equal(1, GameUtils.GetNumMoves(world, 7));
        Solve(world, 7);
        Assert.Equal(1 + Needed(world, 7).Count, GameUtils.GetNumMoves(world, 7));
    }

    [Fact]
    public void Replay_from_the_completion_dialog_sends_every_piece_home_and_keeps_the_saved_board()
    {
        Open(1, 4);
        Solve(1, 4);
        // Noted before the replay, which must empty the board without touching the stored
        // solution.
        var saved = GameUtils.GetLevelData(1, 4);
        WaitForCompleteDialog();
        Runtime.Step(Frame);
        var dialog = ShownCompleteDialog()!;
        Assert.Equal(CompleteDialogTemplate.Title, dialog.title!.GetComponent<Text>()!.Value);
        Assert.Equal("Beginner · Level 4", dialog.message!.GetComponent<Text>()!.Value);

        TapDialogButton("ReplayButton");
        // Play is open again right after the tap, before the pieces have settled in the tray.
        Assert.True(GameState.canPlay);
        Assert.Equal(1, Played("replay"));
        Settle();
        Assert.All(Board.pieces, p => Assert.Equal(OnBottom, p.status));
        Assert.All(Board.slots.Values, s => Assert.False(s.hasCover));
        // The sweep has faded the tiles, so the replay has to restore alpha and scale as well as
        // positions.
        Assert.All(Board.pieces.SelectMany(p => p.tiles), t =>
        {
            Assert.Equal(1f, t.GetComponent<Image>()!.Color.A);
            Assert.Equal(System.Numerics.Vector3.One, t.Transform.LocalScale);
        });
        Assert.Equal(saved, GameUtils.GetLevelData(1, 4));
        Wait(DialogAnimation.HideSeconds + 0.05f);
        Assert.Null(Dialogs.current);

        Solve(1, 4);
        // The replayed board must be able to complete a second time.
        Assert.Equal(2, Completions.Count);
    }

    [Fact]
    public void Replay_from_the_pause_dialog_during_the_sweep_starts_over_and_no_completion_dialog_follows()
    {
        Open(1, 2);
        Solve(1, 2);
        // The level is complete but its window is not due yet, so the pause dialog can still come
        // first.
        TapOn("PauseButton");
        Assert.IsType<PauseDialog>(Dialogs.current);

        TapDialogButton("Buttons/ReplayButton");
        Settle();
        Assert.All(Board.pieces, p => Assert.Equal(OnBottom, p.status));
        // The time is reckoned from the completion before the replay, which is when the window
        // would have come. If that moment has already passed, the wait ends at once.
        WaitForCompleteDialog();
        Assert.Null(ShownCompleteDialog());
        Assert.Empty(EngineObject.FindObjectsOfType<CompleteDialog>());
    }

    /// <summary>
    /// Level 12 leads on to 13. After MAX_LEVEL there is no next level, so the worlds open and the
    /// chosen level stays as it was.
    /// </summary>
    [Theory]
    [InlineData(false, 12, Consts.MainScene, 13)]
    [InlineData(false, Const.MAX_LEVEL, Consts.SelectWorldScene, Const.MAX_LEVEL)]
    public void Next_goes_to_the_following_level_or_after_the_last_one_back_to_the_worlds(
        bool random, int level, string scene, int chosenAfter)
    {
        Open(2, level, random);
        Solve(2, level);
        WaitForCompleteDialog();
        TapDialogButton("NextButton");
        Wait(ScreenFader.DURATION + 0.05f);

        Assert.Equal(scene, SceneManager.GetActiveScene().Name);
        Assert.Equal(chosenAfter, GameState.chosenLevel);
        Assert.Equal(2, GameState.chosenWorld);
    }

    [Fact]
    public void Next_after_a_random_level_opens_another_random_level()
    {
        Open(3, 30, random: true);
        Solve(3, 30);
        WaitForCompleteDialog();
        TapDialogButton("NextButton");
        Wait(ScreenFader.DURATION + 0.05f);

        Assert.Equal(Consts.MainScene, SceneManager.GetActiveScene().Name);
        Assert.True(GameState.isRandomLevel);
        // The level is drawn at random, so the test can only check the ranges and that the
        // controller and the log agree with GameState.
        Assert.InRange(GameState.chosenWorld, 1, 4);
        Assert.InRange(GameState.chosenLevel, 1, Const.MAX_LEVEL);
        Assert.Equal(GameState.chosenLevel, Controller.level);
        Assert.True(Log.Contains($"world: {GameState.chosenWorld}, level: {GameState.chosenLevel}"));
    }

    [Fact]
    public void A_level_missing_from_the_package_shows_an_empty_board_and_a_way_back_to_the_worlds()
    {
        Open(9, 1);

        Assert.False(GameState.canPlay);
        Assert.Empty(Board.pieces);
        Assert.Empty(Board.slots);
        var dialog = Assert.IsType<OkDialog>(Dialogs.current);
        Assert.Equal("Level unavailable", dialog.title!.GetComponent<Text>()!.Value);
        Assert.True(Log.Contains("Levels/World_9/Level_1"));
        // The start was never reached, so the move that opening a level normally counts is
        // missing.
        Assert.Equal(0, GameUtils.GetNumMoves(9, 1));

        TapDialogButton("OkButton");
        Wait(ScreenFader.DURATION + 0.05f);
        Assert.Equal(Consts.SelectWorldScene, SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void A_saved_board_that_does_not_read_is_skipped_and_kept_until_the_level_is_solved_again()
    {
        // Stored before the level opens, so that the first load already meets text that is not
        // JSON.
        GameUtils.SetLevelData(1, 5, "{not json");
        Open(1, 5);

        Assert.True(GameState.canPlay);
        Assert.All(Board.pieces, p => Assert.Equal(OnBottom, p.status));
        Assert.Null(Dialogs.current);
        Assert.True(Log.Contains("world 1 level 5"));

        // Opening it again shows that a failed read neither clears nor overwrites the stored text;
        // only solving the level replaces it.
        Open(1, 5);
        Assert.Equal("{not json", GameUtils.GetLevelData(1, 5));

        Solve(1, 5);
        Assert.Equal(Board.levelPrefs.ToJson(), GameUtils.GetLevelData(1, 5));
    }
}
