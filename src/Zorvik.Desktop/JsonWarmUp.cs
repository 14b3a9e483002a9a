using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvik.Engine;

namespace Zorvik.Desktop;

/// <summary>
/// The JSON reader spends tens of milliseconds setting itself up on its first use, and more on the first use of each
/// type. The settings, records and saves read at start would pay that on the main thread before the first frame; a
/// worker pays it first, with the package's own reader options, while the runtime is made and the window opens.
/// Its results are only the reader's own caches: nothing of the game is read or kept here.
/// </summary>
internal static class JsonWarmUp
{
    public static void Start() => Task.Run(static () =>
    {
        var empty = JsonNode.Parse("{}")!;
        // The settings sections the game reads before its first frame (Settings reads each from a node so).
        empty.Deserialize<HostSettings>(Resources.JsonOptions);
        empty.Deserialize<PrefsSettings>(Resources.JsonOptions);
        empty.Deserialize<NetworkSettings>(Resources.JsonOptions);
        empty.Deserialize<PromotionSettings>(Resources.JsonOptions);
        empty.Deserialize<AdSettings>(Resources.JsonOptions);
        JsonSerializer.Deserialize<GameLevel>("{}", Resources.JsonOptions);
    });
}
