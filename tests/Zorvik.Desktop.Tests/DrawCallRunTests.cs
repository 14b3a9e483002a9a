using System.Text.RegularExpressions;

namespace Zorvik.Desktop.Tests;

/// <summary>
/// How many draw calls a frame of each scene takes in the real program (the X display ./test provides): pictures and
/// glyphs share one texture and a scene's background is drawn on its own, so no frame needs more than three.
/// </summary>
public sealed partial class DrawCallRunTests
{
    private const int MostDrawCalls = 3;

    [Theory]
    [InlineData("Home")]
    [InlineData("SelectWorld")]
    [InlineData("SelectLevel", "--world", "1", "--dev", "unlock=1:40")]
    [InlineData("Main", "--world", "4", "--level", "56")]
    // The pause dialog over the board: a dim, its panel, its buttons and their labels over everything else.
    [InlineData("Main", "--world", "1", "--level", "9", "--pointer", "down@650,150:5;up@650,150:7")]
    // The cash panel, and the settings dialog with its many labels, over home.
    [InlineData("Home", "--pointer", "down@595,153:5;up@595,153:7")]
    [InlineData("Home", "--pointer", "down@105,153:5;up@105,153:7")]
    public void A_frame_of_every_scene_takes_at_most_three_draw_calls(string scene, params string[] more)
    {
        using var temp = new TestFolder();
        string[] args = ["--data-dir", Path.Combine(temp.Path, "data"), "--mute", "--scene", scene,
            "--screenshot", Path.Combine(temp.Path, "shot.png"), "--frames", "60", .. more];
        var run = ProgramRun.Start(args);

        Assert.True(run.ExitCode == 0, run.ToString());
        var calls = DrawCalls().Match(run.Output);
        Assert.True(calls.Success, run.ToString());
        Assert.InRange(int.Parse(calls.Groups[1].Value), 1, MostDrawCalls);
    }

    [GeneratedRegex(@"\((\d+) draw calls")]
    private static partial Regex DrawCalls();
}
