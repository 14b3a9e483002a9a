namespace Zorvik.Engine;

/// <summary>
/// The engine's random numbers: one generator for the run, which a test may seed so a pick is known in advance.
/// </summary>
public static class RandomRange
{
    /// <summary>The running runtime's generator: each run starts unseeded.</summary>
    private static Generator Run => GameRuntime.Current.Services.GetOrAdd(static () => new Generator());

    /// <summary>A uniform whole number from <paramref name="minInclusive"/> up to, not including, <paramref name="maxExclusive"/>.</summary>
    public static int Range(int minInclusive, int maxExclusive) => Run.Random.Next(minInclusive, maxExclusive);

    /// <summary>Makes the following picks repeat for the same seed.</summary>
    public static void Seed(int seed) => Run.Random = new System.Random(seed);

    private sealed class Generator
    {
        public System.Random Random = new();
    }
}
