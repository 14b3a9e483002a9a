using System.Diagnostics;

namespace Zorvik.Forge;

/// <summary><c>forge solve [RECORD...] [--cap N] [--max-nodes N]</c>: solvable or not, distinct solutions up to a cap, and the search effort.</summary>
public static class SolveCommand
{
    public static int Run(Options options)
    {
        var content = ContentFolders.Content(options);
        var cap = options.Int("--cap", 100);
        var maxNodes = options.Int("--max-nodes", LevelSolver.DefaultMaxNodes);
        var wanted = options.Positional("--cap", "--max-nodes", "--content").ToList();
        var records = ContentFolders.Records(content)
            .Where(r => wanted.Count == 0 || wanted.Any(w => r.Name.EndsWith(w, StringComparison.Ordinal) || r.File == Path.GetFullPath(w)))
            .ToList();
        if (records.Count == 0)
        {
            Console.Error.WriteLine("forge solve: no matching level records.");
            return 1;
        }
        var total = Stopwatch.StartNew();
        var unsolvable = 0;
        Console.WriteLine($"{"record",-28} {"solvable",8} {"solutions",10} {"nodes",10} {"ms",8}");
        foreach (var (name, file, _) in records)
        {
            LevelRecord record;
            LevelModel level;
            try
            {
                record = LevelRecord.Read(file, name);
                if (string.IsNullOrWhiteSpace(record.Positions))
                    continue;
                level = GameRules.Read(record.Positions, record.Pieces);
            }
            catch (Exception e) when (e is FormatException or System.Text.Json.JsonException or IOException)
            {
                // As in forge check: a record that does not read is named with its fault, and the rest still run.
                Console.Error.WriteLine($"{name}: {e.Message}");
                unsolvable++;
                continue;
            }
            var clock = Stopwatch.StartNew();
            var result = LevelSolver.Solve(level, GameRules.Place, cap, maxNodes);
            if (!result.Solvable)
                unsolvable++;
            var count = result.Capped ? $"{result.Solutions}+" : result.Solutions.ToString();
            // A search that stopped at its node limit without a cover has not shown there is none.
            var solvable = result.Solvable ? "yes" : result.NodeLimitReached ? "unknown" : "no";
            var note = !result.NodeLimitReached ? "" : result.Solvable ? "  node limit reached" : "  unknown: node limit reached";
            Console.WriteLine($"{name,-28} {solvable,8} {count,10} {result.Nodes,10} {clock.Elapsed.TotalMilliseconds,8:0.0}{note}");
        }
        Console.WriteLine($"{records.Count} records solved and counted in {total.Elapsed.TotalSeconds:0.00} s");
        return unsolvable == 0 ? 0 : 1;
    }
}
