using System.Text;
using Xunit.Abstractions;
using Zorvik.Engine;

namespace Zorvik.Desktop.Tests;

/// <summary>
/// Seeded random command lines and --pointer scripts: parsing never throws, and a script that parses plays through the
/// real play scene without an error. ZORVIK_FUZZ_ITERATIONS=N runs N cases per seed instead of the short run.
/// </summary>
public sealed class CommandLineFuzzTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// After the scene's fade-in: drags the lower tray piece of World 1 Level 2 up over the board, then picks a piece with
    /// the keys, undoes and pauses.
    /// </summary>
    private const string Script = "down@293,953:32;move@300,700:36;up@300,700:39;key@Tab:41;key@Enter:42;key@Right:43;key@Ctrl+Z:44;key@Escape:45";

    private static readonly string[] Options =
    [
        "--help", "-h", "--data-dir", "--scene", "--world", "--level", "--window", "--fullscreen", "--mute", "--offers",
        "--dev", "--screenshot", "--frames", "--pointer", "--bogus", "-", "--", "",
    ];

    private static readonly string[] Values =
    [
        "Main", "Home", "MakeLevel", "1", "4", "60", "0", "-1", "2147483648", "540x960", "99999x1", "unlock=1:21,coins=500",
        "clear", "shot.png", "30", Script, "NaN", "1e39", "\0", "\n", "\ud800", "=", "x=y", "../..", "/dev/zero",
    ];

    private readonly TestFolder folder = new();

    private static int Iterations(int shortRun) =>
        int.TryParse(Environment.GetEnvironmentVariable("ZORVIK_FUZZ_ITERATIONS"), out var n) && n > 0 ? n : shortRun;

    /// <summary>One character of <paramref name="text"/> dropped, repeated, or replaced by any character, one to three times.</summary>
    private static string Mutate(Random random, string text)
    {
        var s = new StringBuilder(text);
        for (var e = random.Next(1, 4); e > 0; e--)
        {
            var at = random.Next(s.Length + 1);
            switch (random.Next(3))
            {
                case 0 when at < s.Length:
                    s.Remove(at, 1);
                    break;
                case 1 when at < s.Length:
                    s.Insert(at, s[at]);
                    break;
                default:
                    s.Insert(at, random.Next(3) == 0 ? (char)random.Next(0x10000) : "@:;,+.-0123456789e"[random.Next(18)]);
                    break;
            }
        }
        return s.ToString();
    }

    /// <summary>Steps of the script grammar with any numbers in them: off the screen, huge, not a number, frames in any order.</summary>
    private static string RandomSteps(Random random)
    {
        // Refused points (not finite) now and then, so most scripts of many steps still parse and play.
        string Number() => random.Next(40) switch
        {
            0 => "NaN",
            1 => "1e39",
            2 => "-" + random.Next(100000),
            _ => random.Next(1400).ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
        string[] keys = ["Tab", "Shift+Tab", "Enter", "Space", "Escape", "Left", "Right", "Up", "Down", "Ctrl+Z", "H", "M", "R"];
        return string.Join(';', Enumerable.Range(0, random.Next(1, 16)).Select(_ => random.Next(4) == 0
            ? $"key@{keys[random.Next(keys.Length)]}:{random.Next(1, 100)}"
            : $"{new[] { "down", "move", "up" }[random.Next(3)]}@{Number()},{Number()}:{random.Next(1, 100)}"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void Any_command_line_parses_or_gives_one_line_of_reason(int seed)
    {
        var random = new Random(seed);
        int cases = Iterations(2000), refused = 0;
        for (var i = 0; i < cases; i++)
        {
            var args = Enumerable.Range(0, random.Next(0, 7)).Select(_ => random.Next(3) switch
            {
                0 => Options[random.Next(Options.Length)],
                1 => Values[random.Next(Values.Length)],
                _ => Mutate(random, Options[random.Next(Options.Length)] + "=" + Values[random.Next(Values.Length)]),
            }).ToArray();

            var (options, error) = CommandLine.Parse(args);

            Assert.True((options is null) != (error is null), string.Join(' ', args));
            if (error is null)
                continue;
            refused++;
            Assert.DoesNotContain('\n', error.TrimEnd());
        }
        output.WriteLine($"seed {seed}: {cases} command lines, {refused} refused");
        // About four lines in five are refused; both ends of the parser did work.
        Assert.InRange(refused, cases / 2, cases - cases / 20);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void Any_pointer_script_parses_or_is_refused_and_one_that_parses_plays_the_level_without_an_error(int seed)
    {
        using var runtime = new GameRuntime(new RuntimeOptions
        {
            Design = GameDesign.Size,
            DataPath = folder.Path,
            PackagePath = Path.Combine(AppContext.BaseDirectory, "content"),
            RethrowCallbackErrors = true,
        });
        GameScenes.Register();
        runtime.Screen.Resize(540, 960);
        runtime.DeviceClock.Pin(HeadlessGame.DeviceNow);
        GameState.chosenWorld = 1;
        GameState.chosenLevel = 2;
        // The level's gift and an advert would cover the board the scripts aim at.
        GameUtils.ReceiveGift(1, 2);
        CUtils.SetActionTime(CUtils.ShowAdsAction);
        var random = new Random(seed);
        int cases = Iterations(60), played = 0, picked = 0, frames = 0;
        for (var i = 0; i < cases; i++)
        {
            var script = random.Next(2) == 0 ? Mutate(random, Script) : RandomSteps(random);
            var (options, _) = CommandLine.Parse(["--screenshot", "x.png", "--pointer", script]);
            if (options is null)
                continue;
            played++;
            runtime.LoadScene(Consts.MainScene);
            var pointer = new PointerScript(options.Pointer);
            var last = Math.Min(120, options.Pointer.Select(p => p.Frame).DefaultIfEmpty(0).Max() + 2);
            var pickedUp = false;
            for (var frame = 1; frame <= last; frame++)
            {
                pointer.Apply(frame, runtime.Input, Camera.Main);
                runtime.Step(1f / 60);
                frames++;
                pickedUp |= TileRegion.instance?.pieces.Any(p => p.status == Piece.Status.Dragging) == true;
            }
            if (pickedUp)
                picked++;
        }
        output.WriteLine($"seed {seed}: {cases} pointer scripts, {played} played ({frames} frames), {picked} picked a piece up");
        // About half the scripts parse and run for most of the two seconds; a few still reach a piece (the seed script's
        // drag, or the keys), which a script that never reached the scene would not.
        Assert.True(played >= cases / 4, $"only {played} scripts played");
        Assert.True(frames >= played * 30, $"only {frames} frames played");
        Assert.True(picked >= 2, $"only {picked} of {played} scripts picked a piece up");
    }

    public void Dispose()
    {
        GameRuntime.ResetStatics();
        folder.Dispose();
    }
}
