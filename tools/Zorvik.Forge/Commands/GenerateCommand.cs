using System.Diagnostics;
using System.Globalization;

namespace Zorvik.Forge;

/// <summary>
/// <c>forge generate [--seed S] [--world W]</c>: writes the play records and prints the difficulty of each world in
/// bands of ten levels, as a Markdown table.
/// </summary>
public static class GenerateCommand
{
    public const int DefaultSeed = 1729;

    public static int Run(Options options)
    {
        var content = ContentFolders.Content(options);
        var seed = options.Int("--seed", DefaultSeed);
        var worlds = options.Value("--world") is { } w ? [int.Parse(w, CultureInfo.InvariantCulture)] : new[] { 1, 2, 3, 4 };
        var generator = new LevelGenerator(GameRules.Place, seed);
        var clock = Stopwatch.StartNew();
        foreach (var world in worlds)
        {
            var levels = generator.GenerateWorld(world);
            foreach (var g in levels)
                LevelRecord.Write(ContentFolders.LevelFile(content, g.World, g.Level), g.Model);
            PrintTable(WorldPlan.Of(world), levels);
        }
        WriteMakerRecords(content, generator);
        Console.WriteLine($"Generated in {clock.Elapsed.TotalSeconds:0.0} s (seed {seed}).");
        return 0;
    }

    /// <summary>
    /// The level maker's records, when missing: a blank one to draw a new board on, and two finished boards to load
    /// and rework. Ones already there are kept, so the samples the maker's tests and notes name stay as they are.
    /// </summary>
    private static void WriteMakerRecords(string content, LevelGenerator generator)
    {
        var folder = Path.Combine(content, "MakeLevels", "World_1");
        WriteIfMissing(Path.Combine(folder, "Level_1.json"), () => new LevelModel([], [], []));
        WriteIfMissing(Path.Combine(folder, "Level_2.json"), () => generator.Generate(1, 30).Model);
        WriteIfMissing(Path.Combine(folder, "Level_3.json"), () => generator.Generate(3, 15).Model);
    }

    private static void WriteIfMissing(string file, Func<LevelModel> make)
    {
        if (!File.Exists(file))
            LevelRecord.Write(file, make());
    }

    private static void PrintTable(WorldPlan plan, List<GeneratedLevel> levels)
    {
        Console.WriteLine();
        Console.WriteLine($"### World {plan.World}: {plan.Name}");
        Console.WriteLine();
        Console.WriteLine("| levels | open cells | pieces | piece sizes | stones | decoys | solutions (median) | difficulty |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|");
        foreach (var band in levels.Chunk(10))
        {
            var real = band.SelectMany(static g => g.Model.Pieces.Where(static p => !p.Redundant)).ToList();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {band[0].Level}–{band[^1].Level} " +
                $"| {Range(band.Select(static g => g.Model.Slots.Count))} " +
                $"| {Range(band.Select(static g => g.Model.Pieces.Count(static p => !p.Redundant)))} " +
                $"| {real.Min(static p => p.Cells.Count)}–{real.Max(static p => p.Cells.Count)} " +
                $"| {Range(band.Select(static g => g.Model.Stones.Count))} " +
                $"| {Range(band.Select(static g => g.Model.Pieces.Count(static p => p.Redundant)))} " +
                $"| {Median(band.Select(static g => (long)g.Solution.Solutions))}{(band.Any(static g => g.Solution.Capped) ? " (some 50+)" : "")} " +
                $"| {band[0].Difficulty.Score:0.0}–{band[^1].Difficulty.Score:0.0} |"));
        }
    }

    private static string Range(IEnumerable<int> values)
    {
        var list = values.ToList();
        return list.Min() == list.Max() ? $"{list.Min()}" : $"{list.Min()}–{list.Max()}";
    }

    private static long Median(IEnumerable<long> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
