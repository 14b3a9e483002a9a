namespace Zorvik.Bench;

/// <summary>The encrypted preference store: every write encrypts and every read decrypts, so each call is timed.</summary>
public static class PrefsBench
{
    public static IEnumerable<Figure> Run(int calls, int warmUp)
    {
        using var bench = new BenchRuntime();
        var set = new Samples();
        var get = new Samples();
        for (var i = -warmUp; i < calls; i++)
        {
            var key = "bench_key_" + (i & 63);
            if (i < 0)
            {
                CPlayerPrefs.SetInt(key, i);
                CPlayerPrefs.GetInt(key);
                continue;
            }
            set.Measure(() => CPlayerPrefs.SetInt(key, i));
            get.Measure(() => CPlayerPrefs.GetInt(key));
        }
        yield return new Figure("preferences", $"SetInt median of {set.Count}", set.MedianMs * 1000, "µs");
        yield return new Figure("preferences", $"GetInt median of {get.Count}", get.MedianMs * 1000, "µs");
        yield return new Figure("preferences", "SetInt allocations", set.MedianBytes, "B/call");
        yield return new Figure("preferences", "GetInt allocations", get.MedianBytes, "B/call");
    }
}
