/*
 * Collects level records into rows of parsed levels and saves them as one image. Both modes fill
 * the same list: the names given with --levels make a single row, otherwise the sample numbers are
 * looked up for each world in the plan. They differ on a missing file, which sampling skips and a
 * named level turns into an exception.
 */
namespace Zorvik.Forge;

/// <summary>
/// <c>forge sheet [--out FILE] [--levels W-L,...]</c>: a contact sheet of six levels of each world, one world a row;
/// or, with <c>--levels</c>, of the levels named, in one row.
/// </summary>
public static class SheetCommand
{
    private static readonly int[] Samples = [1, 12, 24, 36, 48, 60];

    public static int Run(Options options)
    {
        var content = ContentFolders.Content(options);
        var output = options.Value("--out") ?? "level-sheet.png";
        var rows = new List<IReadOnlyList<(string, LevelModel)>>();
        if (options.Value("--levels") is { } named)
            rows.Add(named.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(n => Named(content, n)).ToList());
        else
            foreach (var plan in WorldPlan.All)
            {
                var row = new List<(string, LevelModel)>();
                foreach (var level in Samples)
                {
                    var file = ContentFolders.LevelFile(content, plan.World, level);
                    if (!File.Exists(file))
                        continue;
                    var record = LevelRecord.Read(file, $"World {plan.World} level {level}");
                    row.Add((record.Name, GameRules.Read(record.Positions, record.Pieces)));
                }
                // A world with none of its sampled files adds no row, so when sampling, the count
                // check below sees zero only if no world had any.
                if (row.Count > 0)
                    rows.Add(row);
            }
        if (rows.Count == 0)
        {
            Console.Error.WriteLine($"forge sheet: no levels under {content}");
            return 1;
        }
        LevelSheet.Render(rows).Save(output);
        Console.WriteLine(output);
        return 0;
    }

    /// <summary>A level named "W-L" (world, level number).</summary>
    private static (string, LevelModel) Named(string content, string name)
    {
        // Exactly two parts must match: "1-12" gives world 1, level 12, while "1-2-3" has three
        // parts and is rejected. The file test comes last because it needs both parsed numbers.
        if (name.Split('-') is not [var w, var l] || !int.TryParse(w, out var world) || !int.TryParse(l, out var level)
            || !File.Exists(ContentFolders.LevelFile(content, world, level)))
            throw new ArgumentException($"--levels names levels as WORLD-LEVEL, e.g. 1-12; there is no level '{name}'.");
        var record = LevelRecord.Read(ContentFolders.LevelFile(content, world, level), name);
        return (record.Name, GameRules.Read(record.Positions, record.Pieces));
    }
}
