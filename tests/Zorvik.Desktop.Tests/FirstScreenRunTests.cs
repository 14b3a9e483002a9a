namespace Zorvik.Desktop.Tests;

/// <summary>The game as a newcomer starts it, with no options, in a real window (the X display ./test provides).</summary>
public sealed class FirstScreenRunTests
{
    [Fact]
    public void With_no_scene_named_the_game_opens_home_and_a_click_on_play_leads_to_the_worlds()
    {
        using var temp = new TestFolder();
        var folder = temp.Path;
        var run = ProgramRun.Start("--data-dir", Path.Combine(folder, "data"), "--screenshot", Path.Combine(folder, "shot.png"),
            "--frames", "90", "--pointer", "down@360,810:10;up@360,810:12");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Scene 'Home' loaded", run.Output);
        Assert.Contains("Scene 'SelectWorld' loaded", run.Output);
        Assert.True(File.Exists(Path.Combine(folder, "shot.png")));
    }
}
