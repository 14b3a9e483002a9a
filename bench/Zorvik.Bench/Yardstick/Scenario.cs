namespace Zorvik.Bench;

/// <summary>One screen the game is run on: the scene, the window and, for a drag, the pointer script per frame count.</summary>
public sealed record Scenario(string Name, int Width, int Height, IReadOnlyList<string> Scene, Func<int, string>? Pointer = null)
{
    public IEnumerable<string> GameArguments(int frames) =>
        Pointer is null ? Scene : [.. Scene, "--pointer", Pointer(frames)];
}
