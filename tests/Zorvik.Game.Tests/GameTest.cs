using Zorvik.Engine;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Zorvik.Game.Tests;

/// <summary>
/// A fresh runtime per test over a data folder of its own, reading the app package copied beside the test binary.
/// Static state is reset at the end, callback errors fail the test.
/// </summary>
public abstract partial class GameTest : IDisposable
{
    public const float Frame = 0.016f;

    protected GameTest()
    {
        DataPath = Path.Combine(Path.GetTempPath(), "zorvik-game-tests", Guid.NewGuid().ToString("N"));
        Runtime = new GameRuntime(new RuntimeOptions
        {
            DataPath = DataPath,
            PackagePath = Path.Combine(AppContext.BaseDirectory, "content"),
            RethrowCallbackErrors = true,
        });
        // No test reaches the network or the desktop: downloads fail and notifications go nowhere unless a test answers.
        Runtime.WebSender = static (address, _) => Task.FromException<byte[]>(new HttpRequestException($"No network in tests ({address})."));
        Runtime.Host.ShowNotification = static (_, _) => false;
    }

    protected string DataPath { get; }

    protected GameRuntime Runtime { get; }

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
        GC.SuppressFinalize(this);
    }
}
