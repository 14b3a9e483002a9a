namespace Zorvik.Desktop.Tests;

/// <summary>The play scene opened from the command line, in a real window (the X display ./test provides).</summary>
public sealed class MainSceneRunTests
{
    [Fact]
    public void World_and_level_choose_the_level_the_play_scene_opens_and_a_missing_one_is_told_not_fatal()
    {
        using var temp = new TestFolder();
        var folder = temp.Path;
        var run = ProgramRun.Start("--data-dir", Path.Combine(folder, "data"), "--scene", "Main", "--world", "9",
            "--level", "4", "--screenshot", Path.Combine(folder, "shot.png"), "--frames", "5");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Levels/World_9/Level_4 is not in the app package", run.Output + run.Errors);
        Assert.True(File.Exists(Path.Combine(folder, "shot.png")));
    }
}
