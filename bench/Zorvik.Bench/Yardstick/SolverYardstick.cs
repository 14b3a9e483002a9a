using Zorvik.Rules;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Zorvik.Forge;

namespace Zorvik.Bench;

/// <summary>
/// The forge's solver in this process against the C solver on the same boards, both timed around the solving alone
/// (rows built and searched, the cap "forge solve" uses), the median of several passes. Both must agree on every
/// board's solution count and search effort, or the comparison would mean nothing.
/// </summary>
public sealed class SolverYardstick(string exactCover, string scratch, int passes)
{
    private const int Cap = 100;
    private const int PassesPerRound = 5;

    public IEnumerable<Comparison> Run()
    {
        var shipped = Shipped();
        yield return Compare($"solving all {shipped.Count} shipped levels", shipped);
        foreach (var (name, model) in BigBoards.All())
            yield return Compare($"solving a board of {name}", [model]);
    }

    /// <summary>
    /// The same boards as a user solves them: the whole "forge solve" process (the native forge over a content folder
    /// holding only those records) against the whole C solver process on them, one pass each, round after round.
    /// </summary>
    public IEnumerable<Comparison> RunAsCommands(string measure, string forge)
    {
        var shipped = Path.Combine(scratch, "shipped");
        Directory.CreateDirectory(shipped);
        Directory.CreateSymbolicLink(Path.Combine(shipped, "Levels"), Path.Combine(AppContext.BaseDirectory, "content", "Levels"));
        var boards = Shipped();
        yield return CompareCommands($"`forge solve`, all {boards.Count} shipped levels, whole process", measure, forge, shipped, boards);
        var i = 0;
        foreach (var (name, model) in BigBoards.All())
        {
            var folder = Path.Combine(scratch, $"big-{++i}");
            LevelRecord.Write(Path.Combine(folder, "Levels", "World_1", "Level_1.json"), model);
            yield return CompareCommands($"`forge solve`, a board of {name}, whole process", measure, forge, folder, [model]);
        }
    }

    private static List<LevelModel> Shipped() =>
        ContentFolders.Records(Path.Combine(AppContext.BaseDirectory, "content"))
            .Where(static r => !r.Maker)
            .Select(static r => LevelRecord.Read(r.File, r.Name))
            .Select(static r => GameRules.Read(r.Positions, r.Pieces))
            .ToList();

    private Comparison CompareCommands(string measure, string meter, string forge, string content, IReadOnlyList<LevelModel> levels)
    {
        var file = Path.Combine(scratch, "boards.txt");
        File.WriteAllText(file, Export(levels));
        string[] forgeCommand = [forge, "solve", "--content", content, "--cap", $"{Cap}"];
        string[] cCommand = [exactCover, file, "--cap", $"{Cap}"];
        var forgeTimes = new List<double>();
        var cTimes = new List<double>();
        for (var round = 0; round <= passes; round++)
        {
            var f = ProcessRun.Of(meter, forgeCommand, screenshot: false);
            var c = ProcessRun.Of(meter, cCommand, screenshot: false);
            // The first round warms the file cache for both.
            if (round == 0)
                continue;
            forgeTimes.Add(f.WallMs);
            cTimes.Add(c.WallMs);
        }
        return new Comparison(measure, Median(forgeTimes), Median(cTimes), "ms", "C solver", 1.5);
    }

    private Comparison Compare(string measure, IReadOnlyList<LevelModel> levels)
    {
        var file = Path.Combine(scratch, "boards.txt");
        File.WriteAllText(file, Export(levels));
        var results = levels.Select(static l => LevelSolver.Solve(l, GameRules.Place, Cap)).ToList();
        var cResults = RunC(file).Results;
        for (var i = 0; i < levels.Count; i++)
        {
            var (solutions, nodes) = cResults[i];
            if (results[i].Solutions != solutions || results[i].Nodes != nodes)
                throw new InvalidOperationException($"{measure}, board {i}: C finds {solutions} solutions in {nodes} nodes, " +
                    $"the forge {results[i].Solutions} in {results[i].Nodes}.");
        }
        Samples.WarmUp(TimeSpan.FromSeconds(1), () => SolveAll(levels));
        // Round by round, a C process (its own median of several passes) and as many passes here, so a busy moment
        // of the machine weighs on both alike.
        var cTimes = new List<double>();
        var times = new List<double>();
        for (var round = 0; round < passes; round++)
        {
            cTimes.Add(RunC(file).Ms);
            var here = new List<double>();
            for (var p = 0; p < PassesPerRound; p++)
            {
                var started = Stopwatch.GetTimestamp();
                SolveAll(levels);
                here.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            }
            times.Add(Median(here));
        }
        return new Comparison(measure, Median(times), Median(cTimes), "ms", "C solver", 1.5);
    }

    private static void SolveAll(IReadOnlyList<LevelModel> levels)
    {
        foreach (var level in levels)
            LevelSolver.Solve(level, GameRules.Place, Cap);
    }

    private (double Ms, List<(int Solutions, long Nodes)> Results) RunC(string file)
    {
        var info = new ProcessStartInfo(exactCover) { RedirectStandardOutput = true };
        foreach (var arg in new[] { file, "--repeat", PassesPerRound.ToString(CultureInfo.InvariantCulture), "--cap", Cap.ToString(CultureInfo.InvariantCulture) })
            info.ArgumentList.Add(arg);
        using var process = Process.Start(info) ?? throw new InvalidOperationException("The C solver did not start.");
        var lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"The C solver failed (exit {process.ExitCode}).");
        var results = lines[..^1].Select(static l => l.Split(' '))
            .Select(static f => (int.Parse(f[0], CultureInfo.InvariantCulture), long.Parse(f[3], CultureInfo.InvariantCulture))).ToList();
        return (double.Parse(lines[^1].Split(' ')[1], CultureInfo.InvariantCulture), results);
    }

    /// <summary>The boards as the C solver reads them: counts and coordinates, the first cell of a piece its reference.</summary>
    private static string Export(IReadOnlyList<LevelModel> levels)
    {
        var text = new StringBuilder().Append(levels.Count).Append('\n');
        foreach (var level in levels)
        {
            text.Append(level.Slots.Count);
            foreach (var s in level.Slots)
                text.Append(' ').Append(s.Col).Append(' ').Append(s.Row);
            text.Append('\n').Append(level.Pieces.Count).Append('\n');
            foreach (var piece in level.Pieces)
            {
                text.Append(piece.Cells.Count);
                foreach (var c in piece.Cells)
                    text.Append(' ').Append(c.Col).Append(' ').Append(c.Row);
                text.Append('\n');
            }
        }
        return text.ToString();
    }

    public static double Median(IReadOnlyList<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }
}
