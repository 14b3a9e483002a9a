namespace Zorvik.Engine;

/// <summary>
/// The engine's random numbers: one generator for the run, which a test may seed so a pick is known in advance.
/// </summary>
public static class RandomRange
{
    private static System.Random generator = new();

    static RandomRange() => GameRuntime.RegisterStaticReset(() => generator = new System.Random());

    /// <summary>A uniform whole number from <paramref name="minInclusive"/> up to, not including, <paramref name="maxExclusive"/>.</summary>
    public static int Range(int minInclusive, int maxExclusive) => generator.Next(minInclusive, maxExclusive);

    /// <summary>Makes the following picks repeat for the same seed.</summary>
    public static void Seed(int seed) => generator = new System.Random(seed);
}
