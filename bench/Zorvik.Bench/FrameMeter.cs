/*
 * Measures each frame in two separate parts, the step and the collecting of its draw list, and
 * turns the samples into table rows. Callers warm up through Frame, call Begin to drop those
 * samples, run the frames that count and then read Figures.
 */
using Zorvik.Engine;

namespace Zorvik.Bench;

/// <summary>Per-frame cost and allocations of a run of frames, and the draw list collected after each.</summary>
public sealed class FrameMeter(GameRuntime runtime)
{
    private readonly List<DrawCommand> drawList = new();
    private Samples steps = new();
    private Samples collects = new();
    private readonly List<int> commands = new();

    public void Begin()
    {
        steps = new Samples();
        collects = new Samples();
        commands.Clear();
    }

    public void Frame(Action step)
    {
        steps.Measure(step);
        collects.Measure(() => DrawList.Collect(runtime, drawList));
        commands.Add(drawList.Count);
    }

    /// <summary>
    /// Runs lazily: the numbers are worked out while the rows are enumerated, so enumerate them
    /// before the next Begin clears the samples.
    /// </summary>
    public IEnumerable<Figure> Figures(string state)
    {
        var area = $"frame {state}";
        yield return new Figure(area, $"step median of {steps.Count}", steps.MedianMs, "ms");
        yield return new Figure(area, "step p99", steps.P99Ms, "ms");
        yield return new Figure(area, "step allocations median", steps.MedianBytes, "B/frame");
        yield return new Figure(area, "step allocations mean", steps.MeanBytes, "B/frame");
        yield return new Figure(area, "draw list collect median", collects.MedianMs, "ms");
        yield return new Figure(area, "draw list collect allocations", collects.MedianBytes, "B/frame");
        // Takes the upper middle for an even count: of 120 frames, index 60, the 61st smallest.
        yield return new Figure(area, "draw commands median", commands.Order().ElementAt(commands.Count / 2), "commands");
    }
}
