using Zorvik.Rules;

namespace Zorvik.Bench;

/// <summary>
/// Making a level with one solution, as the daily, endless and code levels are made, at each named difficulty over
/// the same seeds: the wait a player has under "Making a puzzle…" (one level at a time, on one worker thread).
/// </summary>
public static class GeneratorBench
{
    public static IEnumerable<Figure> Run(int seeds, TimeSpan warmUp)
    {
        Samples.WarmUp(warmUp, static () => PuzzleGenerator.Make(PuzzleRecipe.Current(DifficultyScale.MaxStep, 0)));
        for (var band = 0; band < DifficultyScale.Names.Count; band++)
        {
            var step = DifficultyScale.MaxStep * band / (DifficultyScale.Names.Count - 1);
            var samples = new Samples();
            var figures = new List<double>();
            for (var seed = 1; seed <= seeds; seed++)
                samples.Measure(() => figures.Add(PuzzleGenerator.Make(PuzzleRecipe.Current(step, seed)).Difficulty.Score));
            var name = $"{DifficultyScale.Names[band]} (step {step}, aim {DifficultyScale.FigureAt(step):0})";
            yield return new Figure("level generator", $"{name}, {seeds} seeds: median", samples.MedianMs, "ms");
            yield return new Figure("level generator", $"{name}, {seeds} seeds: p99", samples.P99Ms, "ms");
            figures.Sort();
            yield return new Figure("level generator", $"{name}: median difficulty made", figures[figures.Count / 2], "points");
        }
    }
}
