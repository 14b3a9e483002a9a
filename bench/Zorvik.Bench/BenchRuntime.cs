using Zorvik.Engine;

namespace Zorvik.Bench;

/// <summary>
/// A headless runtime over a fresh data folder of its own, reading the app package copied beside the program, with the
/// game's scenes registered. Like the tests, it never reaches the network or the desktop. Disposing it resets the
/// game's statics and deletes the folder.
/// </summary>
public sealed class BenchRuntime : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly string dataPath;

    public BenchRuntime()
    {
        dataPath = Path.Combine(Path.GetTempPath(), "zorvik-bench", Guid.NewGuid().ToString("N"));
        Runtime = new GameRuntime(new RuntimeOptions
        {
            DataPath = dataPath,
            PackagePath = Path.Combine(AppContext.BaseDirectory, "content"),
        });
        Runtime.WebSender = static (address, _) => Task.FromException<byte[]>(new HttpRequestException($"No network in the bench ({address})."));
        Runtime.Host.ShowNotification = static (_, _) => false;
        GameScenes.Register();
    }

    public GameRuntime Runtime { get; }

    /// <summary>Builds the scene and runs its first frame.</summary>
    public void Enter(string scene)
    {
        Runtime.LoadScene(scene);
        Runtime.Step(Frame);
    }

    /// <summary>
    /// The gifts and the interstitial a first start would show count as given, so no dialog covers the scenes measured.
    /// </summary>
    public static void SkipFirstStartDialogs(int world, int level)
    {
        CPlayerPrefs.SetInt(DayAction.KeyPrefix + SelectWorldSceneData.DailyGiftAction, (int)CUtils.GetCurrentTimeInDays());
        GameUtils.ReceiveGift(world, level);
        CUtils.SetActionTime(CUtils.ShowAdsAction);
    }

    public void Dispose()
    {
        GameRuntime.ResetStatics();
        try
        {
            Directory.Delete(dataPath, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
