using Zorvik.Engine;

namespace Zorvik.Desktop.Tests;

/// <summary>The play scene opened from the command line, in a real window (the X display ./test provides).</summary>
public sealed class MainSceneRunTests
{
    [Fact]
    public void World_and_level_choose_the_level_the_play_scene_opens()
    {
        using var temp = new TestFolder();
        var data = Path.Combine(temp.Path, "data");
        var run = ProgramRun.Start("--data-dir", data, "--scene", "Main", "--world", "2", "--level", "7",
            "--screenshot", Path.Combine(temp.Path, "shot.png"), "--frames", "5");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.DoesNotContain("is not in the app package", run.Output + run.Errors);
        // The play scene counts an attempt of the level it opened, and of no other.
        using (new GameRuntime(new RuntimeOptions { Design = GameDesign.Size, DataPath = data }))
        {
            Assert.Equal(1, GameUtils.GetNumMoves(2, 7));
            Assert.Equal(0, GameUtils.GetNumMoves(1, 1));
            Assert.Equal(0, GameUtils.GetNumMoves(2, 6));
        }
        GameRuntime.ResetStatics();
    }

    [Fact]
    public void A_missing_level_is_told_on_the_play_scene_and_is_not_fatal()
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
