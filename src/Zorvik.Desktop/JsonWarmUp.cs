using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvik.Engine;

namespace Zorvik.Desktop;

/// <summary>
/// The JSON reader spends milliseconds setting itself up on its first use, and tens of them on the first use of a
/// type it reads by reflection. The settings file's parse and a level record (read before the first frame when the
/// play scene opens first) would pay that on the main thread; a worker pays it first, with the package's own reader
/// options, while the runtime is made and the window opens. (The settings sections have readers built at compile
/// time.) Its results are only the reader's own caches: nothing of the game is read or kept here.
/// </summary>
internal static class JsonWarmUp
{
    public static void Start() => Task.Run(static () =>
    {
        JsonNode.Parse("{}");
        JsonSerializer.Deserialize<GameLevel>("{}", Resources.JsonOptions);
    });
}
