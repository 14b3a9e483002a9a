using System.Numerics;
namespace Zorvik.Engine.Testing;

/// <summary>
/// A game runtime as tests, the bench and test fixtures run it: over a data folder of its own under the temporary
/// folder, reading the app package copied beside the binary, never reaching the network (every download fails and
/// every ping goes unanswered at once, so no answer arrives at a wall-clock moment of its own) or the desktop
/// (notifications go nowhere), stepped on a manual clock one <see cref="Frame"/> at a time. The device clock is
/// pinned too, at <see cref="DeviceNow"/>, so a rule that stamps "today" reads the same day whenever the test runs;
/// a test moves it by hand, or asks for the real clock. Static state is reset when it starts and when it is
/// disposed, and the folder is deleted.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    /// <summary>The length of one frame, everywhere a test steps the clock.</summary>
    public const float Frame = 1f / 60f;

    /// <summary>
    /// Where the device clock of every headless game stands at start: a weekday noon, far from any midnight, in a
    /// year of its own.
    /// </summary>
    public static readonly DateTime DeviceNow = new(2025, 6, 18, 12, 0, 0);

    private readonly bool rethrowCallbackErrors;
    private readonly bool realClock;

    /// <param name="rethrowCallbackErrors">
    /// True for tests: an error in a callback fails the test instead of being logged and passed over, as the game does.
    /// </param>
    /// <param name="realClock">
    /// True leaves the device clock on the machine's wall clock (the bench, a fixture watched in a window).
    /// </param>
    /// <param name="design">The game's design; the window starts as its portrait area. <see cref="TestDesign"/> unless given.</param>
    public HeadlessGame(bool rethrowCallbackErrors = true, bool realClock = false, DesignSize? design = null)
    {
        this.rethrowCallbackErrors = rethrowCallbackErrors;
        this.realClock = realClock;
        this.design = design ?? TestDesign;
        GameRuntime.ResetStatics();
        Probe.Journal.Clear();
        DataPath = Path.Combine(Path.GetTempPath(), "zorvik-tests", Guid.NewGuid().ToString("N"));
        Runtime = Start();
    }

    /// <summary>A phone's portrait design, 720 × 1280, and the 1440 × 810 landscape one that goes with it.</summary>
    public static readonly DesignSize TestDesign = new(new Vector2(720, 1280), new Vector2(1440, 810));

    private readonly DesignSize design;

    public string DataPath { get; }

    public GameRuntime Runtime { get; private set; }

    /// <summary>
    /// A new runtime on the same data folder: what a restart of the program sees. Its device clock goes on from the
    /// reading of the one before.
    /// </summary>
    public GameRuntime Restart()
    {
        var now = Runtime.DeviceClock.Now;
        Runtime = Start();
        if (!realClock)
        {
            Runtime.DeviceClock.Pin(now);
        }

        return Runtime;
    }

    /// <summary>How every download of a headless game ends.</summary>
    public static Task<byte[]> Offline(Uri address, CancellationToken cancel) =>
        Task.FromException<byte[]>(new HttpRequestException($"No network in a headless game ({address})."));

    public void Dispose()
    {
        GameRuntime.ResetStatics();
        try
        {
            Directory.Delete(DataPath, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    private GameRuntime Start()
    {
        var runtime = new GameRuntime(new RuntimeOptions { DataPath = DataPath, Design = design, RethrowCallbackErrors = rethrowCallbackErrors });
        runtime.WebSender = Offline;
        runtime.PingSender = static (_, _) => Task.FromResult(-1);
        runtime.Host.ShowNotification = static (_, _) => false;
        if (!realClock)
        {
            runtime.DeviceClock.Pin(DeviceNow);
        }

        return runtime;
    }
}
