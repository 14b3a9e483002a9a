namespace Zorvik.Bench;

/// <summary>
/// From nothing to the first frame of "Home": a new runtime over a new data folder (a first start), the scene built,
/// one frame run. The first one in the process is cold (code not yet compiled, files not yet cached).
/// </summary>
public static class StartupBench
{
    public static IEnumerable<Figure> Run(int rounds)
    {
        var cold = new Samples();
        cold.Measure(StartOnce);
        var warm = new Samples();
        for (var i = 0; i < rounds; i++)
            warm.Measure(StartOnce);
        yield return new Figure("start-up", "cold (first in process)", cold.MedianMs, "ms");
        yield return new Figure("start-up", $"warm median of {warm.Count}", warm.MedianMs, "ms");
    }

    private static void StartOnce()
    {
        using var bench = new BenchRuntime();
        bench.Enter(Consts.HomeScene);
    }
}
