using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvik.Engine;

namespace Zorvik.Desktop;

/// <summary>
/// The JSON reader spends tens of milliseconds setting itself up on its first use. The settings, records and saves
/// read at start would pay that on the main thread before the first frame; a worker pays it first, with the
/// package's own reader options, while the runtime is made and the window opens.
/// </summary>
internal static class JsonWarmUp
{
    private const string Sample = """{ "text": "a", "number": 1, "fraction": 0.5, "flag": true, "list": [1, 2] }""";

    public static void Start() => Task.Run(static () =>
    {
        JsonSerializer.Deserialize<Shape>(Sample, Resources.JsonOptions);
        JsonNode.Parse(Sample)!.Deserialize<Shape>(Resources.JsonOptions);
        JsonSerializer.Serialize(new Shape(), Resources.JsonOptions);
    });

    private sealed class Shape
    {
        public string text = "";
        public int number = 1;
        public float fraction = 0.5f;
        public bool flag = true;
        public List<int> list = new();
    }
}
