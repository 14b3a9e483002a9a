namespace Zorvik.Desktop.Tests;

/// <summary>The very first frame the program draws, in a real window (the X display ./test provides).</summary>
public sealed class FirstFrameRunTests
{
    [Theory]
    [InlineData("540x960")]
    [InlineData("1920x1080")]
    public void The_first_frame_fills_the_whole_window(string window)
    {
        using var temp = new TestFolder();
        var file = Path.Combine(temp.Path, "shot.png");
        var run = ProgramRun.Start("--data-dir", Path.Combine(temp.Path, "data"), "--mute", "--window", window,
            "--screenshot", file, "--frames", "1");

        Assert.True(run.ExitCode == 0, run.ToString());
        var shot = Shot.Load(file);
        // Home's background is a deep blue everywhere; a frame drawn before the window had its size left rows black.
        static bool Black((int R, int G, int B) p) => p.R + p.G + p.B < 12;
        for (var y = 0; y < shot.Height; y += shot.Height / 16)
            Assert.False(Black(shot.At(shot.Width / 2, y)), $"row {y} of {shot.Height} is black");
    }
}
