namespace Zorvik.Forge;

/// <summary><c>forge sheet [--out FILE]</c>: a contact sheet of six levels of each world, one world a row.</summary>
public static class SheetCommand
{
    private static readonly int[] Samples = [1, 12, 24, 36, 48, 60];

    public static int Run(Options options)
    {
        var content = ContentFolders.Content(options);
        var output = options.Value("--out") ?? "level-sheet.png";
        var rows = new List<IReadOnlyList<(string, LevelModel)>>();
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
}
