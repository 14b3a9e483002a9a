using System.Numerics;

namespace Zorvik.Desktop.Tests;

/// <summary>
/// Screenshots of the play scene played by a --pointer script: its key steps reach the game (Tab puts the focus ring
/// round a tray piece) and its pointer steps leave the pointer drawn in the picture.
/// </summary>
public sealed class ScriptedKeysRunTests
{
    /// <summary>The tray band of the play screen, 860–1180 px from the top of the design area.</summary>
    private static readonly Vector2 TrayCentre = new(360, 1020);
    private static readonly Vector2 TraySize = new(720, 320);

    private static Shot Run(TestFolder temp, string name, params string[] script)
    {
        var shot = Path.Combine(temp.Path, name + ".png");
        var args = new List<string> { "--data-dir", Path.Combine(temp.Path, name), "--scene", "Main", "--world", "1", "--level", "2",
            "--screenshot", shot, "--frames", "40" };
        if (script.Length > 0)
            args.AddRange(["--pointer", string.Join(";", script)]);
        var run = ProgramRun.Start([.. args]);
        Assert.True(run.ExitCode == 0, run.ToString());
        return Shot.Load(shot);
    }

    private static bool Light((int R, int G, int B) p) => p.R > 225 && p.G > 215 && p.B > 180;

    [Fact]
    public void A_key_step_shows_the_focus_ring_and_a_pointer_step_draws_the_pointer()
    {
        using var temp = new TestFolder();
        var plain = Run(temp, "plain");
        var focused = Run(temp, "focused", "key@Tab:30");
        var pointed = Run(temp, "pointed", "move@360,640:30");

        var before = plain.Count(TrayCentre, TraySize, Light);
        var ring = focused.Count(TrayCentre, TraySize, Light);
        Assert.True(ring > before + 400, $"light tray pixels: {before} without the ring, {ring} with it");

        // The arrow hangs down and right from its tip.
        var under = new Vector2(368, 660);
        var tipArea = new Vector2(24, 30);
        Assert.True(pointed.Count(under, tipArea, p => p.R > 240 && p.G > 240 && p.B > 240)
            > plain.Count(under, tipArea, p => p.R > 240 && p.G > 240 && p.B > 240) + 50, "the pointer is drawn");
    }
}
