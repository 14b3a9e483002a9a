using Zorvik.Rules;
using System.Globalization;
using Zorvik.Forge;

namespace Zorvik.Bench;

/// <summary>
/// The whole-process comparison: the game and the bare MonoGame loop run one after the other, round after round,
/// on the same virtual screen, each as a fresh process timed by its parent, with medians of the rounds and the game's
/// figure as a multiple of the loop's. Per-frame costs are the difference of a long and a short run divided by the
/// frames between them, so start-up and exit cancel. A still window's cost is read from the kernel over ten seconds.
/// The forge's solver is compared with the C solver at the end, in process and as the commands a user runs.
/// </summary>
public static class YardstickRun
{
    public static int Run(IReadOnlyList<string> args)
    {
        var quick = args.Contains("--quick");
        // --only start-up|frames|draw-calls|idle|solver: one part of the table, for a quick look while working on it.
        var only = args.SkipWhile(static a => a != "--only").Skip(1).FirstOrDefault();
        bool Wanted(string part) => only is null || only == part;
        // --game DLL: another build of the game (an older commit's, say) in place of the one ./run starts, or the
        // launcher of a release archive.
        var game = args.SkipWhile(static a => a != "--game").Skip(1).FirstOrDefault();
        var rounds = quick ? 3 : 7;
        var (shortRun, longRun) = quick ? (20, 140) : (20, 260);
        var idleSpan = TimeSpan.FromSeconds(quick ? 5 : 10);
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
                new($"{board} at rest, 2560 × 1440", 2560, 1440, main),
                new($"{board} dragging, 2560 × 1440", 2560, 1440, main, drag.For),
            ];
            var runner = new Runner(measure, programs);
            var rows = new List<Comparison>();

            // The kept folder's first start copies the database and writes the first saves; every later start on it
            // is a returning player's.
            runner.Game(home, 1, programs.KeptDataDir);
            if (Wanted("start-up"))
            {
                var sprites = runner.Game(home, 1, programs.KeptDataDir).Sprites;
                var bare = $"bare loop ({Backdrop(home)}{sprites - 1} sprites)";
                var first = runner.Interleaved(rounds, () => runner.Game(home, 1, programs.FreshDataDir()), () => runner.Bare(home, sprites, 1));
                rows.Add(Row("first start (new data folder): start, Home's first frame, its PNG, exit", first, static r => r.WallMs, "ms", 1.3, bare));
                rows.Add(Row("first start: CPU", first, static r => r.CpuMs, "ms", null, bare));
                rows.Add(Row("first start: peak resident memory", first, static r => r.PeakMiB, "MiB", 1.3, bare));
                var again = runner.Interleaved(rounds, () => runner.Game(home, 1, programs.KeptDataDir), () => runner.Bare(home, sprites, 1));
                rows.Add(Row("returning start (kept data folder): start, Home's first frame, its PNG, exit", again, static r => r.WallMs, "ms", 1.3, bare));
                rows.Add(Row("returning start: peak resident memory", again, static r => r.PeakMiB, "MiB", 1.3, bare));
            }

            foreach (var scenario in Wanted("frames") ? play : [])
            {
                // What the game draws once it has settled (a board at rest is its still picture and a few sprites).
                var drawn = runner.Game(scenario, longRun, programs.KeptDataDir).Sprites;
                var bare = $"bare loop ({Backdrop(scenario)}{drawn - 1} sprites)";
                var runs = runner.Interleaved(rounds,
                    () => runner.Game(scenario, shortRun, programs.KeptDataDir), () => runner.Bare(scenario, drawn, shortRun),
                    () => runner.Game(scenario, longRun, programs.KeptDataDir), () => runner.Bare(scenario, drawn, longRun));
                var frames = longRun - shortRun;
                rows.Add(PerFrame($"CPU per frame, {scenario.Name}", runs, static r => r.CpuMs, frames, bare));
                rows.Add(PerFrame($"wall per frame, {scenario.Name}", runs, static r => r.WallMs, frames, bare));
                if (scenario.Pointer is not null)
                    rows.Add(new Comparison($"main-thread allocations a frame (median), {scenario.Name}, the long run's second half",
                        SolverYardstick.Median(runs.Select(static r => r[2].AllocatedPerFrame).ToList()),
                        SolverYardstick.Median(runs.Select(static r => r[3].AllocatedPerFrame).ToList()), "B", "bare loop", 0, GoalIsCount: true));
                if (scenario == play[0])
                    rows.Add(Row($"peak resident memory, {scenario.Name}, {longRun} frames",
                        runs.Select(static r => (r[2], r[3])).ToList(), static r => r.PeakMiB, "MiB", 1.3, bare));
            }

            Scenario[] scenes =
            [
                home, new("SelectWorld", 540, 960, ["--scene", "SelectWorld"]),
                new("SelectLevel", 540, 960, ["--scene", "SelectLevel", "--world", "1", "--dev", "unlock=1:40"]), play[0] with { Name = board },
            ];
            foreach (var scene in Wanted("draw-calls") ? scenes : [])
            {
                var run = runner.Game(scene, 2, programs.KeptDataDir);
                rows.Add(new Comparison($"draw calls per frame, {scene.Name} ({run.Sprites} sprites)", run.DrawCalls, 1, "",
                    "bare loop", 3, GoalIsCount: true));
            }

            foreach (var scene in Wanted("idle") ? scenes : [])
            {
                var sprites = runner.Game(scene, 60, programs.KeptDataDir).Sprites;
                var settle = TimeSpan.FromSeconds(3);
                var still = IdleMeter.PercentOfCore(programs.GameWindow(scene, programs.KeptDataDir), settle, idleSpan);
                var redrawn = IdleMeter.PercentOfCore(programs.BareWindow(scene, sprites, 60), settle, idleSpan);
                rows.Add(new Comparison($"a still window, {scene.Name}: % of one core over {idleSpan.TotalSeconds:0} s", still, redrawn, "%",
                    $"bare loop at 60 Hz ({Backdrop(scene)}{sprites - 1} sprites)", 5, GoalIsCount: true));
            }

            if (Wanted("solver"))
            {
                var solver = new SolverYardstick(NativeTools.Build("exactcover", scratch), scratch, rounds);
                rows.AddRange(solver.Run());
                rows.AddRange(solver.RunAsCommands(measure, programs.Forge));
            }
            Console.WriteLine();
            Comparison.Print(rows, Console.Out);
            Console.WriteLine();
            Console.WriteLine($"Medians of {rounds} interleaved rounds; per-frame figures over {longRun - shortRun} frames " +
                $"({longRun} less {shortRun}). The draw-call and still-window goals are figures of the game's own, not ratios.");
            return 0;
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    /// <summary>Every frame of the game starts with one opaque window-sized picture (a background, or the still board's).</summary>
    private static string Backdrop(Scenario s) => $"an opaque {s.Width} × {s.Height} picture + ";

    private static Comparison Row(string measure, IReadOnlyList<(ProcessRun Game, ProcessRun Bare)> runs,
        Func<ProcessRun, double> value, string unit, double? goal, string against) =>
        new(measure, SolverYardstick.Median(runs.Select(r => value(r.Game)).ToList()),
            SolverYardstick.Median(runs.Select(r => value(r.Bare)).ToList()), unit, against, goal);

    private static Comparison Row(string measure, IReadOnlyList<ProcessRun[]> runs, Func<ProcessRun, double> value,
        string unit, double? goal, string against) =>
        Row(measure, runs.Select(static r => (r[0], r[1])).ToList(), value, unit, goal, against);

    private static Comparison PerFrame(string measure, IReadOnlyList<ProcessRun[]> runs, Func<ProcessRun, double> value, int frames,
        string against) =>
        new(measure,
            SolverYardstick.Median(runs.Select(r => (value(r[2]) - value(r[0])) / frames).ToList()),
            SolverYardstick.Median(runs.Select(r => (value(r[3]) - value(r[1])) / frames).ToList()), "ms", against, 1.2);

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
        public ProcessRun Game(Scenario s, int frames, string dataDir) => ProcessRun.Of(measure, programs.Game(s, frames, dataDir));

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
