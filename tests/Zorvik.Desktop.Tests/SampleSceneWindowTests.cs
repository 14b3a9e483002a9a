using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Desktop.Tests;

/// <summary>
/// The sample scene rendered by the real program (through the fixtures' viewer) in a real window (the X display ./test provides) and read back
/// from its screenshot: the letterbox, the background, the tinted nine-sliced tile, the title's letters and a
/// scripted press.
/// </summary>
public sealed class SampleSceneWindowTests : IDisposable
{
    private readonly TestFolder folder = new();

    public SampleSceneWindowTests()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            Assert.Fail("No display: the window tests need an X server. Run them with ./test, which starts a virtual one (xvfb-run).");
    }

    // The tile picture is 95 % white inside its outline and bevel bands; the tint multiplies it.
    private static (int R, int G, int B) TileAt(float shade) =>
        Shot.Bytes(SampleScene.TileColor * new Color(0.95f * shade, 0.95f * shade, 0.95f * shade));

    private Shot Render(string window, params string[] more)
    {
        var file = Path.Combine(folder.Path, "shot.png");
        string[] size = window == "fullscreen" ? ["--fullscreen"] : ["--window", window];
        string[] args = ["--data-dir", Path.Combine(folder.Path, "data"), .. size, "--screenshot", file, "--frames", "5", .. more];
        var run = ProgramRun.Fixture(SampleScene.Name, args);
        Assert.True(run.ExitCode == 0, run.ToString());
        return Shot.Load(file);
    }

    [Theory]
    [InlineData("540x960")]
    [InlineData("1280x720")]
    [InlineData("900x900")]
    [InlineData("fullscreen")]
    public void The_scene_fills_the_letterboxed_design_area(string window)
    {
        var shot = Render(window);
        if (window != "fullscreen")
        {
            var size = window.Split('x').Select(int.Parse).ToArray();
            Assert.Equal((size[0], size[1]), (shot.Width, shot.Height));
        }

        Near(Shot.Bytes(SamplePictures.Navy), shot.AtDesign(360, 8), 6, "background at the top");
        Near(Shot.Bytes(SamplePictures.Indigo), shot.AtDesign(360, 1272), 6, "background at the bottom");
        Near(TileAt(1), shot.AtDesign(SampleScene.TileCenter.X, SampleScene.TileCenter.Y), 4, "tile centre");
        Near(Shot.Bytes(SampleScene.TileColor), shot.AtDesign(SampleScene.UnderlineCenter.X, SampleScene.UnderlineCenter.Y), 3, "underline");
        var beside = SampleScene.UnderlineCenter + new Vector2(SampleScene.UnderlineSize.X / 2 + 12, 0);
        Assert.NotEqual(Shot.Bytes(SampleScene.TileColor), shot.AtDesign(beside.X, beside.Y));

        // Letters: white pixels inside the title's box, with the shadow's dark pixels under them; none outside it.
        static bool White((int R, int G, int B) p) => p.R > 235 && p.G > 235 && p.B > 235;
        var letters = shot.Count(SampleScene.TitleCenter, SampleScene.TitleSize, White);
        var box = SampleScene.TitleSize * (shot.Height / 1280f < shot.Width / 720f ? shot.Height / 1280f : shot.Width / 720f);
        Assert.InRange(letters, box.X * box.Y * 0.04f, box.X * box.Y * 0.5f);
        Assert.Equal(0, shot.Count(new Vector2(360, 1000), new Vector2(700, 200), White));

        var fit = Letterbox.Fit(shot.Width, shot.Height, GameDesign.Size.Portrait);
        var bars = Shot.Bytes(Letterbox.BarColor(new Camera().BackgroundColor));
        if (fit.X >= 2)
        {
            Near(bars, shot.At(0, shot.Height / 2), 2, "left bar");
            Near(bars, shot.At((int)fit.X - 2, shot.Height / 2), 2, "left bar at the design area");
            Near(bars, shot.At(shot.Width - 1, shot.Height / 2), 2, "right bar");
        }
        else
        {
            Near(Shot.Bytes(SamplePictures.Navy), shot.At(0, 2), 6, "no bar at the left edge");
        }
    }

    [Fact]
    public void A_scripted_press_shows_the_pressed_tile_and_a_release_restores_it()
    {
        // Near the tile's lower edge, so a pointer placed upside down would miss it.
        var center = $"{SampleScene.TileCenter.X},{SampleScene.TileCenter.Y + SampleScene.TileSize.Y / 2 - 20}";
        var pressed = Render("540x960", "--pointer", $"down@{center}:2");
        // The press darkens the tile and shrinks it to 95 %: its old edge now shows the background.
        Near(TileAt(0.78f), pressed.AtDesign(SampleScene.TileCenter.X, SampleScene.TileCenter.Y), 4, "pressed tile");
        var edge = SampleScene.TileCenter.X + SampleScene.TileSize.X / 2 - 4;
        Assert.NotEqual(TileAt(0.78f), pressed.AtDesign(edge, SampleScene.TileCenter.Y));

        var released = Render("540x960", "--pointer", $"down@{center}:2;up@{center}:3");
        Near(TileAt(1), released.AtDesign(SampleScene.TileCenter.X, SampleScene.TileCenter.Y), 4, "released tile");
    }

    [Fact]
    public void Asked_to_stop_the_game_shuts_down_in_order_and_exits_zero()
    {
        var run = ProgramRun.FixtureStopAfter("Scene 'Sample' loaded", SampleScene.Name, "--data-dir", Path.Combine(folder.Path, "data"), "--mute");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Application quit", run.Output);
    }

    public void Dispose() => folder.Dispose();
}
