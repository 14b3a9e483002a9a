namespace Zorvik.Desktop.Tests;

/// <summary>
/// A scene at rest is drawn, after a few frames, from one picture kept of its still part; in a real window (the X
/// display ./test provides) it must look as it did when every command was drawn afresh.
/// </summary>
public sealed class StillPictureRunTests
{
    [Theory]
    [InlineData("540x960")]
    [InlineData("1920x1080")]
    public void A_board_at_rest_drawn_from_its_kept_picture_looks_as_drawn_afresh(string window)
    {
        using var temp = new TestFolder();
        Shot Frame(int frames)
        {
            var file = Path.Combine(temp.Path, $"shot{frames}.png");
            var run = ProgramRun.Start("--data-dir", Path.Combine(temp.Path, "data"), "--mute", "--window", window,
                "--scene", "Main", "--world", "1", "--level", "30", "--screenshot", file, "--frames", frames.ToString());
            Assert.True(run.ExitCode == 0, run.ToString());
            Assert.Contains(frames == 2 ? "(2 draw calls" : "(1 draw calls", run.Output);
            return Shot.Load(file);
        }

        // Frame 2 is drawn command by command; by frame 40 the board has been still long enough to be one picture.
        var fresh = Frame(2);
        var kept = Frame(40);

        for (var y = 0; y < fresh.Height; y += 3)
            for (var x = 0; x < fresh.Width; x += 3)
            {
                var (a, b) = (fresh.At(x, y), kept.At(x, y));
                Assert.True(Math.Abs(a.R - b.R) <= 8 && Math.Abs(a.G - b.G) <= 8 && Math.Abs(a.B - b.B) <= 8,
                    $"({x}, {y}): {a} drawn afresh, {b} from the kept picture");
            }
    }
}
