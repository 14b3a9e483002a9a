using Zorvik.Rules;
using System.Globalization;
using Zorvik.Forge;

namespace Zorvik.Bench;

/// <summary>
/// The whole-process comparison: the game and the bare MonoGame loop run one after the other, round after round,
/// on the same virtual screen, each as a fresh process, with medians of the rounds and the game's figure as a multiple
/// of the loop's. Per-frame costs are the difference of a long and a short run divided by the frames between them,
/// so start-up and exit cancel. The forge's solver is compared with the C solver at the end.
/// </summary>
public static class YardstickRun
{
    public static int Run(IReadOnlyList<string> args)
    {
        var quick = args.Contains("--quick");
        // --only start-up|frames|draw-calls|solver: one part of the table, for a quick look while working on it.
        var only = args.SkipWhile(static a => a != "--only").Skip(1).FirstOrDefault();
        bool Wanted(string part) => only is null || only == part;
        // --game DLL: another build of the game (an older commit's, say) in place of the one ./run starts, or the
        // launcher of a release archive.
        var game = args.SkipWhile(static a => a != "--game").Skip(1).FirstOrDefault();
        var rounds = quick ? 3 : 7;
        var (shortRun, longRun) = quick ? (20, 140) : (20, 260);
        var scratch = Directory.CreateTempSubdirectory("zorvik-yardstick-").FullName;
        try
        {
            var measure = NativeTools.Build("measure", scratch);
            var programs = new Programs(Programs.FindRepository(), scratch, game is null ? null : Path.GetFullPath(game));
            programs.CheckBuilt();
            var (world, level) = LargestLevel();
            var drag = new DragScript(world, level);
            string[] main = ["--scene", "Main", "--world", $"{world}", "--level", $"{level}"];
            var board = $"World {world} Level {level}";
            var home = new Scenario("Home", 540, 960, []);
            Scenario[] play =
            [
                new($"{board} at rest, 540 × 960", 540, 960, main),
                new($"{board} dragging, 540 × 960", 540, 960, main, drag.For),
                new($"{board} at rest, 1920 × 1080", 1920, 1080, main),
                new($"{board} dragging, 1920 × 1080", 1920, 1080, main, drag.For),
            ];
            var runner = new Runner(measure, programs);
            var rows = new List<Comparison>();

            // The first start of a data folder copies the database and writes the first saves; every measured start
            // after it is a returning player's.
            runner.Game(home, 1);
            if (Wanted("start-up"))
            {
                var sprites = runner.Game(home, 1).Sprites;
                var starts = runner.Interleaved(rounds, () => runner.Game(home, 1), () => runner.Bare(home, sprites, 1));
                rows.Add(Row("start-up to the first frame of Home", starts, static r => r.FirstFrameMs, "ms", 1.5));
                rows.Add(Row("start, first frame and exit, Home (`--frames 1`)", starts, static r => r.WallMs, "ms", null));
                rows.Add(Row("peak resident memory, Home (`--frames 1`)", starts, static r => r.PeakMiB, "MiB", 1.5));
            }

            foreach (var scenario in Wanted("frames") ? play : [])
            {
                var drawn = runner.Game(scenario, 1).Sprites;
                var runs = runner.Interleaved(rounds,
                    () => runner.Game(scenario, shortRun), () => runner.Bare(scenario, drawn, shortRun),
                    () => runner.Game(scenario, longRun), () => runner.Bare(scenario, drawn, longRun));
                var frames = longRun - shortRun;
                rows.Add(PerFrame($"CPU per frame, {scenario.Name}, {drawn} sprites", runs, static r => r.CpuMs, frames));
                rows.Add(PerFrame($"wall per frame, {scenario.Name}", runs, static r => r.WallMs, frames));
                if (scenario == play[0])
                    rows.Add(Row($"peak resident memory, {scenario.Name}, {longRun} frames",
                        runs.Select(static r => (r[2], r[3])).ToList(), static r => r.PeakMiB, "MiB", 1.5));
            }

            Scenario[] scenes =
            [
                home, new("SelectWorld", 540, 960, ["--scene", "SelectWorld"]),
                new("SelectLevel", 540, 960, ["--scene", "SelectLevel", "--world", "1", "--dev", "unlock=1:40"]), play[0] with { Name = board },
            ];
            foreach (var scene in Wanted("draw-calls") ? scenes : [])
            {
                var run = runner.Game(scene, 2);
                rows.Add(new Comparison($"draw calls per frame, {scene.Name} ({run.Sprites} sprites)", run.DrawCalls, 1, "",
                    "bare loop", 3, GoalIsCount: true));
            }

            if (Wanted("solver"))
                rows.AddRange(new SolverYardstick(NativeTools.Build("exactcover", scratch), scratch, rounds).Run());
            Console.WriteLine();
            Comparison.Print(rows, Console.Out);
            Console.WriteLine();
            Console.WriteLine($"Medians of {rounds} interleaved rounds; per-frame figures over {longRun - shortRun} frames " +
                $"({longRun} less {shortRun}). The draw-call goal is a count, not a ratio.");
            return 0;
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    private static Comparison Row(string measure, IReadOnlyList<(ProcessRun Game, ProcessRun Bare)> runs,
        Func<ProcessRun, double> value, string unit, double? goal) =>
        new(measure, SolverYardstick.Median(runs.Select(r => value(r.Game)).ToList()),
            SolverYardstick.Median(runs.Select(r => value(r.Bare)).ToList()), unit, "bare loop", goal);

    private static Comparison Row(string measure, IReadOnlyList<ProcessRun[]> runs, Func<ProcessRun, double> value,
        string unit, double? goal) =>
        Row(measure, runs.Select(static r => (r[0], r[1])).ToList(), value, unit, goal);

    private static Comparison PerFrame(string measure, IReadOnlyList<ProcessRun[]> runs, Func<ProcessRun, double> value, int frames) =>
        new(measure,
            SolverYardstick.Median(runs.Select(r => (value(r[2]) - value(r[0])) / frames).ToList()),
            SolverYardstick.Median(runs.Select(r => (value(r[3]) - value(r[1])) / frames).ToList()), "ms", "bare loop", 1.2);

    /// <summary>The shipped level with the most cells, stones included: the heaviest board a player meets.</summary>
    private static (int World, int Level) LargestLevel()
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        var largest = ContentFolders.Records(content)
            .Where(static r => !r.Maker)
            .Select(static r => (r.Name, Level: LevelRecord.Read(r.File, r.Name)))
            .Select(static r => (r.Name, Cells: GameRules.Read(r.Level.Positions, r.Level.Pieces) is var m ? m.Slots.Count + m.Stones.Count : 0))
            .Select(static r => (Numbers: r.Name.Split('/').Skip(1).Select(static p => int.Parse(p[(p.IndexOf('_') + 1)..], CultureInfo.InvariantCulture)).ToArray(), r.Cells))
            .OrderByDescending(static r => r.Cells).ThenBy(static r => r.Numbers[0]).ThenBy(static r => r.Numbers[1])
            .First();
        return (largest.Numbers[0], largest.Numbers[1]);
    }

    /// <summary>Runs the two programs under the process meter and says what it is doing, since a full run takes minutes.</summary>
    private sealed class Runner(string measure, Programs programs)
    {
        public ProcessRun Game(Scenario s, int frames) => ProcessRun.Of(measure, programs.Game(s, frames));

        public ProcessRun Bare(Scenario s, int sprites, int frames) => ProcessRun.Of(measure, programs.Bare(s, sprites, frames));

        /// <summary>Each round runs every one of <paramref name="runs"/> once, in order.</summary>
        public List<ProcessRun[]> Interleaved(int rounds, params Func<ProcessRun>[] runs)
        {
            var results = new List<ProcessRun[]>();
            for (var round = 0; round < rounds; round++)
            {
                Console.Error.Write('.');
                results.Add(runs.Select(static run => run()).ToArray());
            }
            return results;
        }
    }
}
