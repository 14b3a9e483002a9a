using System.Globalization;

namespace Zorvik.Bench;

/// <summary>Prints figures as a plain table, each column as wide as its widest cell, numbers right-aligned.</summary>
public static class TablePrinter
{
    public static void Print(IReadOnlyList<Figure> figures, TextWriter output)
    {
        string[] header = ["area", "measure", "value", "unit"];
        var rows = figures.Select(f => new[] { f.Area, f.Measure, Format(f.Value), f.Unit }).Prepend(header).ToList();
        var widths = Enumerable.Range(0, header.Length).Select(c => rows.Max(r => r[c].Length)).ToArray();
        foreach (var row in rows)
        {
            var cells = row.Select((cell, c) => c == 2 ? cell.PadLeft(widths[c]) : cell.PadRight(widths[c]));
            output.WriteLine(string.Join("  ", cells).TrimEnd());
            if (ReferenceEquals(row, header))
                output.WriteLine(string.Join("  ", widths.Select(w => new string('-', w))));
        }
    }

    /// <summary>Counts as they are; times to three decimals below 10, fewer above: enough to compare runs.</summary>
    public static string Format(double value) => value.ToString(Math.Abs(value) switch
    {
        _ when value == Math.Floor(value) => "0",
        < 10 => "0.000",
        < 1000 => "0.0",
        _ => "0",
    }, CultureInfo.InvariantCulture);
}
