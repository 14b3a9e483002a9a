namespace Zorvik.Engine.Testing;

/// <summary>
/// A game runtime as tests, the bench and test fixtures run it: over a data folder of its own under the temporary
/// folder, reading the app package copied beside the binary, never reaching the network (every download fails and
/// every ping goes unanswered at once, so no answer arrives at a wall-clock moment of its own) or the desktop
/// (notifications go nowhere), stepped on a manual clock one <see cref="Frame"/> at a time. Static state
/// is reset when it starts and when it is disposed, and the folder is deleted.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    /// <summary>The length of one frame, everywhere a test steps the clock.</summary>
    public const float Frame = 1f / 60f;

    private readonly bool rethrowCallbackErrors;

    /// <param name="rethrowCallbackErrors">
    /// True for tests: an error in a callback fails the test instead of being logged and passed over, as the game does.
    /// </param>
    public HeadlessGame(bool rethrowCallbackErrors = true)
    {
        this.rethrowCallbackErrors = rethrowCallbackErrors;
        GameRuntime.ResetStatics();
        Probe.Journal.Clear();
        DataPath = Path.Combine(Path.GetTempPath(), "zorvik-tests", Guid.NewGuid().ToString("N"));
        Runtime = Start();
    }

    public string DataPath { get; }

    public GameRuntime Runtime { get; private set; }

    /// <summary>A new runtime on the same data folder: what a restart of the program sees.</summary>
    public GameRuntime Restart()
    {
        Runtime = Start();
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
        var runtime = new GameRuntime(new RuntimeOptions { DataPath = DataPath, RethrowCallbackErrors = rethrowCallbackErrors });
        runtime.WebSender = Offline;
        runtime.PingSender = static (_, _) => Task.FromResult(-1);
        runtime.Host.ShowNotification = static (_, _) => false;
        return runtime;
    }
}
