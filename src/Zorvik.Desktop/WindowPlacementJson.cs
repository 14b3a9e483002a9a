using System.Text.Json.Serialization;

namespace Zorvik.Desktop;

/// <summary>
/// The reader and writer of <c>window.json</c>, built at compile time: a played start reads it before the window
/// opens, and a reflection-built reader would take milliseconds to make there on the main thread.
/// </summary>
[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(WindowPlacement))]
internal sealed partial class WindowPlacementJson : JsonSerializerContext;
