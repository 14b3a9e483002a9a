using System.Diagnostics;

namespace Zorvik.Forge;

/// <summary><c>forge check</c>: every shipped record must be sound; the first line of each fault names the record.</summary>
public static class CheckCommand
{
    public static int Run(Options options)
    {
        var content = ContentFolders.Content(options);
        var clock = Stopwatch.StartNew();
        var checkedCount = 0;
        var faulty = 0;
        foreach (var (name, file, maker) in ContentFolders.Records(content))
        {
            checkedCount++;
            List<string> faults;
            try
            {
                var record = LevelRecord.Read(file, name);
                // A blank maker record (no board yet) is a starting point for drawing, not a level.
                faults = maker && string.IsNullOrWhiteSpace(record.Positions) ? [] : LevelChecker.Check(record);
            }
            catch (Exception e) when (e is FormatException or System.Text.Json.JsonException or IOException)
            {
                faults = [e.Message];
            }
            if (faults.Count == 0)
                continue;
            faulty++;
            foreach (var fault in faults)
                Console.Error.WriteLine($"{name}: {fault}");
        }
        if (checkedCount == 0)
        {
            Console.Error.WriteLine($"forge check: no level records under {content}");
            return 1;
        }
        Console.WriteLine($"{checkedCount} records checked in {clock.Elapsed.TotalSeconds:0.00} s, {faulty} with faults");
        return faulty == 0 ? 0 : 1;
    }
}
