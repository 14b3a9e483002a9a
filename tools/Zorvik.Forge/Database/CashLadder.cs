/*
 * Parses the ladder's text into CashConfig rows in file order, stopping with a FormatException at
 * the first line that does not fit.
 */
using System.Globalization;
using SQLite3TableDataTmp;

namespace Zorvik.Forge;

/// <summary>The cash-out ladder's readable source: "Id,LevelID,Cash" lines after a header; "#" starts a comment.</summary>
public static class CashLadder
{
    public static string SourceFile(string repositoryRoot) =>
        Path.Combine(repositoryRoot, "tools", "Zorvik.Forge", "Data", "CashConfig.csv");

    public static List<CashConfig> Read(string file)
    {
        var rows = new List<CashConfig>();
        var header = false;
        var lineNumber = 0;
        foreach (var raw in File.ReadLines(file))
        {
            // Counted before blank and comment lines are skipped, so the number in an error
            // matches the line in the file.
            lineNumber++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            if (!header)
            {
                if (line != "Id,LevelID,Cash")
                    throw new FormatException($"{file}:{lineNumber}: the header must be Id,LevelID,Cash, not '{line}'.");
                header = true;
                continue;
            }
            var parts = line.Split(',');
            // The invariant culture makes "0.5" read the same on a machine whose locale writes a
            // decimal comma. A cash value of "0,5" would split into a fourth part and be rejected.
            if (parts.Length != 3
                || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
                || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var level)
                || !float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var cash))
                throw new FormatException($"{file}:{lineNumber}: '{line}' is not Id,LevelID,Cash.");
            rows.Add(new CashConfig(id, level, cash));
        }
        return rows;
    }
}
