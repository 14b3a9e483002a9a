namespace Zorvik.Desktop.Tests;

public sealed class WindowPlacementTests
{
    private static readonly PixelRect Primary = new(0, 0, 1920, 1080);
    private static readonly PixelRect Right = new(1920, 0, 1280, 1024);

    public static TheoryData<int, int, int, int, int, int, int, int> Places => new()
    {
        // x, y, width, height → expected x, y, width, height on the two displays.
        { 100, 80, 800, 600, 100, 80, 800, 600 },       // on the first display: kept
        { 2100, 200, 800, 600, 2100, 200, 800, 600 },   // on the second: kept
        { 1800, 100, 800, 600, 1800, 100, 800, 600 },   // across both, its top reachable: kept
        { 5000, 4000, 800, 600, 560, 240, 800, 600 },   // where a display used to be: centred on the first
        { -790, 100, 800, 600, 560, 240, 800, 600 },    // only a 10 px sliver left on screen: brought back
        { 100, -580, 800, 600, 560, 240, 800, 600 },    // title side above every display, the rest showing: brought back
        { 9000, 0, 3000, 2000, 0, 0, 1920, 1080 },      // larger than the display it comes back to: shrunk to it
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_place_off_every_display_comes_back_onto_the_first(int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        var placement = new WindowPlacement(x, y, w, h, false).OnScreen([Primary, Right]);
        Assert.Equal(new WindowPlacement(ex, ey, ew, eh, false), placement);
    }

    [Fact]
    public void The_placement_is_kept_in_the_data_folder_and_a_damaged_or_silly_one_reads_as_none()
    {
        using var temp = new TestFolder();
        Assert.Null(WindowPlacement.Load(temp.Path));

        new WindowPlacement(12, 34, 1280, 720, true).Save(temp.Path);
        Assert.Equal(new WindowPlacement(12, 34, 1280, 720, true), WindowPlacement.Load(temp.Path));
        // The file keeps the form the reflection writer of these options gave it, so files kept before still read.
        var file = Path.Combine(temp.Path, WindowPlacement.FileName);
        var reflected = new System.Text.Json.JsonSerializerOptions
        {
            WriteIndented = true,
            PropertyNamingPolicy = System.Text.Json.JsonNamingPolicy.CamelCase,
        };
        Assert.Equal(System.Text.Json.JsonSerializer.Serialize(new WindowPlacement(12, 34, 1280, 720, true), reflected),
            File.ReadAllText(file));

        foreach (var text in new[] { "{not json", "[]", "{\"x\": 1, \"y\": 2, \"width\": 10, \"height\": 10}", "" })
        {
            File.WriteAllText(file, text);
            Assert.Null(WindowPlacement.Load(temp.Path));
        }
    }

    [Fact]
    public void The_window_opens_at_its_remembered_size_back_on_screen_and_remembers_itself_at_exit()
    {
        using var temp = new TestFolder();
        var data = Path.Combine(temp.Path, "data");
        Directory.CreateDirectory(data);
        // Left by a run on a display that is gone: the size holds, the place does not.
        new WindowPlacement(6000, 5000, 800, 600, false).Save(data);

        var run = ProgramRun.StopAfter("Window ", "--data-dir", data);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("lay off every display", run.Output);
        var kept = WindowPlacement.Load(data)!;
        Assert.Equal((800, 600, false), (kept.Width, kept.Height, kept.Fullscreen));
        // ./test's virtual screen is 1920 × 1080: the window came back onto it.
        Assert.Equal(kept, kept.OnScreen([Primary]));
        Assert.InRange(kept.X, 0, 1920 - 800);
        Assert.InRange(kept.Y, 0, 1080 - 600);
    }

    [Fact]
    public void A_fullscreen_start_covers_the_display_and_keeps_the_windowed_size_to_come_back_to()
    {
        using var temp = new TestFolder();
        var data = Path.Combine(temp.Path, "data");
        Directory.CreateDirectory(data);
        new WindowPlacement(100, 100, 640, 480, true).Save(data);

        var run = ProgramRun.StopAfter("Window ", "--data-dir", data);

        Assert.True(run.ExitCode == 0, run.ToString());
        // No window manager runs on the virtual screen: the window covers it all the same.
        Assert.Contains("Window 1920x1080 at 0,0, fullscreen.", run.Output);
        Assert.Equal(new WindowPlacement(100, 100, 640, 480, true), WindowPlacement.Load(data));
    }

    [Theory]
    [InlineData(0, 0, 1920, 1200, 192, 168, 1536, 864)]    // 16:10: across fills first
    [InlineData(0, 0, 2560, 1080, 512, 108, 1536, 864)]    // 21:9: down fills first
    [InlineData(0, 32, 1920, 1048, 215, 137, 1489, 838)]    // a panel along the top: the usable part only
    [InlineData(0, 0, 1080, 1920, 108, 717, 864, 486)]     // a display on its side: still landscape
    [InlineData(0, 0, 300, 200, -27, 0, 355, 200)]         // tiny: no smaller than the least worth keeping
    public void A_first_start_opens_landscape_at_four_fifths_of_the_usable_display_centred(int x, int y, int w, int h, int ex, int ey, int ew, int eh) =>
        Assert.Equal(new WindowPlacement(ex, ey, ew, eh, false), WindowPlacement.FirstStart(new PixelRect(x, y, w, h)));

    [Fact]
    public void A_first_start_under_a_1920_by_1200_screen_opens_a_landscape_window_and_remembers_it()
    {
        using var temp = new TestFolder();
        using var screen = VirtualScreen.Start(1920, 1200);
        var data = Path.Combine(temp.Path, "data");

        var run = ProgramRun.StopAfter("Window ", ["--data-dir", data], screen.Display);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Window 1536x864 at 192,168.", run.Output);
        Assert.Equal(new WindowPlacement(192, 168, 1536, 864, false), WindowPlacement.Load(data));
    }
}
