using System.Diagnostics;

namespace Zorvik.Bench;

/// <summary>Times and allocation counts of repeated runs of one piece of work, with the statistics the table shows.</summary>
public sealed class Samples
{
    private readonly List<double> milliseconds = new();
    private readonly List<long> bytes = new();

    public int Count => milliseconds.Count;

    /// <summary>
    /// Repeats <paramref name="work"/> for <paramref name="duration"/> of wall time (at least twice), so the runtime has
    /// compiled its hot code fully optimised before anything is measured.
    /// </summary>
    public static void WarmUp(TimeSpan duration, Action work)
    {
        var started = Stopwatch.GetTimestamp();
        for (var runs = 0; runs < 2 || Stopwatch.GetElapsedTime(started) < duration; runs++)
            work();
    }

    /// <summary>Runs <paramref name="work"/> once and records its wall time and the bytes this thread allocated in it.</summary>
    public void Measure(Action work)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        work();
        var elapsed = Stopwatch.GetElapsedTime(started);
        bytes.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
        milliseconds.Add(elapsed.TotalMilliseconds);
    }

    public double MedianMs => Percentile(milliseconds, 50);

    public double P99Ms => Percentile(milliseconds, 99);

    public double LastMs => milliseconds[^1];

    public double TotalMs => milliseconds.Sum();

    public double MedianBytes => Percentile(bytes.Select(static b => (double)b).ToList(), 50);

    public double MeanBytes => bytes.Average();

    /// <summary>The nearest-rank percentile.</summary>
    private static double Percentile(List<double> values, double percent)
    {
        if (values.Count == 0)
            throw new InvalidOperationException("Nothing was measured.");
        var sorted = values.Order().ToList();
        var rank = (int)Math.Ceiling(percent / 100 * sorted.Count);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Count - 1)];
    }
}
