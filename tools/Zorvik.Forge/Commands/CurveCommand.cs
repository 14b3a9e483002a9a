/*
 * Rates the levels of one world after another, then draws a single chart from the collected
 * scores. Run finds a world's files, rates them in parallel and, when listing, passes each rating
 * to Line. With no levels in any world it returns 1 and writes no chart.
 */
using System.Globalization;

namespace Zorvik.Forge;

/// <summary>
/// <c>forge curve [--out FILE] [--list]</c>: the difficulty figure of every play level, drawn as a chart (levels
/// along, difficulty up, one colour a world); <c>--list</c> prints each level's figure and terms too.
/// </summary>
public static class CurveCommand
{
    public static int Run(Options options)
    {
        var content = ContentFolders.Content(options);
        var output = options.Value("--out") ?? "difficulty-curve.png";
        var worlds = new List<IReadOnlyList<double>>();
        if (options.Flag("--list"))
            Console.WriteLine("level      score pieces size alike decoys stones cells open solutions forced guesses backtracks");
        foreach (var plan in WorldPlan.All)
        {
            // Stops at the first missing file: with levels 1, 2 and 4 present, 4 is left out,
            // which keeps index i standing for level i + 1.
            var files = Enumerable.Range(1, WorldPlan.LevelsPerWorld)
                .Select(level => (Level: level, File: ContentFolders.LevelFile(content, plan.World, level)))
                .TakeWhile(static x => File.Exists(x.File)).ToList();
            // AsOrdered keeps the results in level order, which the listing relies on to number
            // them by position.
            var scores = files.AsParallel().AsOrdered().Select(x =>
            {
                var record = LevelRecord.Read(x.File, $"World {plan.World} level {x.Level}");
                return DifficultyModel.Of(GameRules.Read(record.Positions, record.Pieces), GameRules.Place);
            }).ToList();
            if (options.Flag("--list"))
                for (var i = 0; i < scores.Count; i++)
                    Console.WriteLine(Line($"{plan.World}-{i + 1}", scores[i]));
            // A world without levels adds no entry, so a position in this list need not match the
            // world's number.
            if (scores.Count > 0)
                worlds.Add(scores.Select(static d => d.Score).ToList());
        }
        if (worlds.Count == 0)
        {
            Console.Error.WriteLine($"forge curve: no levels under {content}");
            return 1;
        }
        DifficultyChart.Render(worlds).Save(output);
        Console.WriteLine(output);
        return 0;
    }

    public static string Line(string name, LevelDifficulty d)
    {
        var t = d.Terms;
        // The widths must follow the header in Run; the invariant culture keeps the decimal point
        // on every machine.
        return string.Create(CultureInfo.InvariantCulture,
            $"{name,-8} {d.Score,7:0.0} {t.Pieces,6} {t.PieceSize + 2,4:0.0} {t.LookAlikes,5} {t.Decoys,6} {t.Stones,6} {t.Cells,5} {t.Openness,4:0.00} {t.Solutions,9} {t.Search.Forced,6:0.0} {t.Search.Guesses,7:0.0} {t.Search.Backtracks,10:0.0}");
    }
}
