/*
 * Walks the scenes from home to play in order, first unmeasured as a warm-up and then once a
 * round, keeping separate samples for each scene.
 */
namespace Zorvik.Bench;

/// <summary>Building each scene of the way into a level and running its first frame, in one runtime.</summary>
public static class SceneLoadBench
{
    private static readonly string[] Path = [Consts.HomeScene, Consts.SelectWorldScene, Consts.SelectLevelScene, Consts.MainScene];

    public static IEnumerable<Figure> Run(int rounds, TimeSpan warmUp)
    {
        using var bench = new BenchRuntime();
        BenchRuntime.SkipFirstStartDialogs(1, 1);
        GameState.chosenWorld = 1;
        GameState.chosenLevel = 1;
        var loads = Path.ToDictionary(scene => scene, _ => new Samples());
        Samples.WarmUp(warmUp, () =>
        {
            foreach (var scene in Path)
                bench.Enter(scene);
        });
        for (var round = 0; round < rounds; round++)
            foreach (var scene in Path)
                loads[scene].Measure(() => bench.Enter(scene));
        // The medians are computed when the caller enumerates, after the runtime is disposed; that
        // works because they need only the recorded samples.
        return Path.Select(scene => new Figure("scene load", $"{scene} median of {rounds}", loads[scene].MedianMs, "ms"));
    }
}
