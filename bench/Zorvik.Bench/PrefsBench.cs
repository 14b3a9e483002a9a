/*
 * Times single writes and reads of the preference store in a headless runtime, after a warm-up on
 * a key of its own, and reports medians.
 */
namespace Zorvik.Bench;

/// <summary>The encrypted preference store: every write encrypts and every read decrypts, so each call is timed.</summary>
public static class PrefsBench
{
    public static IEnumerable<Figure> Run(int calls, TimeSpan warmUp)
    {
        using var bench = new BenchRuntime();
        var set = new Samples();
        var get = new Samples();
        Samples.WarmUp(warmUp, static () =>
        {
            CPlayerPrefs.SetInt("bench_key", 1);
            CPlayerPrefs.GetInt("bench_key");
        });
        for (var i = 0; i < calls; i++)
        {
            // The mask cycles through 64 keys, so call 64 overwrites bench_key_0 and the store
            // stops growing. The key is built out here to keep its string out of the measured
            // allocations.
            var key = "bench_key_" + (i & 63);
            set.Measure(() => CPlayerPrefs.SetInt(key, i));
            get.Measure(() => CPlayerPrefs.GetInt(key));
        }
        // Samples holds milliseconds: 0.012 ms is shown as 12 µs.
        yield return new Figure("preferences", $"SetInt median of {set.Count}", set.MedianMs * 1000, "µs");
        yield return new Figure("preferences", $"GetInt median of {get.Count}", get.MedianMs * 1000, "µs");
        yield return new Figure("preferences", "SetInt allocations", set.MedianBytes, "B/call");
        yield return new Figure("preferences", "GetInt allocations", get.MedianBytes, "B/call");
    }
}
