using Zorvik.Engine;

namespace Zorvik.Game.Tests;

/// <summary>
/// The completion dialog arriving while the player has dialogs open over the finished board: it is then the only
/// dialog, and nothing opened during the sweep shows with it or comes back after it.
/// </summary>
public class CompleteDialogTakeoverTests : MainSceneTest
{
    /// <summary>Enough cells that the sweep leaves time to open three dialogs before the completion dialog.</summary>
    private const int World = 4;
    private const int Level = 30;

    private float dialogAt;

    /// <summary>Solves the level through the pointer; the completion dialog is then due at <see cref="dialogAt"/>.</summary>
    private void Complete()
    {
        Open(World, Level);
        Solve(World, Level);
        var (numTile, at) = Assert.Single(Completions);
        dialogAt = at + CompleteDialogDelay(numTile);
    }

    private static List<Dialog> Showing() =>
        EngineObject.FindObjectsOfType<Dialog>(includeInactive: true).Where(d => !d.GameObject.IsDestroying && d.IsShowing()).ToList();

    private static List<Dialog> Alive() =>
        EngineObject.FindObjectsOfType<Dialog>(includeInactive: true).Where(d => !d.GameObject.IsDestroying).ToList();

    [Theory]
    // The question still pops in as the completion dialog comes, so it closes at once.
    [InlineData(0.1f)]
    // The question has settled and fades out under the completion dialog.
    [InlineData(DialogAnimation.ShowSeconds + 0.1f)]
    public void The_completion_dialog_replaces_pause_settings_and_a_reset_question_opened_during_the_sweep(float questionLead)
    {
        Complete();
        TapOn("PauseButton");
        TapDialogButton("Buttons/SettingsButton");
        Assert.IsType<SettingsDialog>(Dialogs.current);
        Wait(DialogAnimation.ShowSeconds + 0.05f);
        Wait(dialogAt - questionLead - Time.TimeSinceStart);
        TapOn(Dialogs.current!.Transform.Find("Canvas/ResetButton")!);
        Assert.IsType<YesNoDialog>(Dialogs.current);

        WaitForCompleteDialog();
        Assert.IsType<CompleteDialog>(Assert.Single(Showing()));
        Assert.IsType<CompleteDialog>(Assert.Single(Dialogs.dialogs));
        Wait(DialogAnimation.HideSeconds + 0.05f);
        Assert.IsType<CompleteDialog>(Assert.Single(Alive()));

        // Closed with the back key, it leaves the finished board with nothing under it.
        Wait(DialogAnimation.ShowSeconds);
        PressKey(Key.Escape);
        Wait(DialogAnimation.HideSeconds + 0.05f);
        Assert.Null(Dialogs.current);
        Assert.Empty(Alive());
    }

    [Fact]
    public void During_the_sweep_escape_and_r_open_nothing_and_the_completion_dialog_comes_alone()
    {
        Complete();
        PressKey(Key.Escape);
        PressKey(Key.R);
        Assert.Empty(Alive());

        WaitForCompleteDialog();
        Assert.IsType<CompleteDialog>(Assert.Single(Showing()));
    }
}
