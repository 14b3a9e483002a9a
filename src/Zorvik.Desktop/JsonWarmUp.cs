using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvik.Engine;
using Zorvik.Rules;

namespace Zorvik.Desktop;

/// <summary>
/// The JSON reader spends milliseconds setting itself up on its first use. The settings file's parse and a level
/// record (read before the first frame when the play scene opens first) would pay that on the main thread; a worker
/// pays it first, while the runtime is made and the window opens. Its results are only the reader's own caches:
/// nothing of the game is read or kept here.
/// </summary>
internal static class JsonWarmUp
{
    public static void Start() => Task.Run(static () =>
    {
        JsonNode.Parse("{}");
        GameLevel.ReadPlayable("""{"positions": "", "pieces": ""}""", "", out _);
    });
}
