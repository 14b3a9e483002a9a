using System.Globalization;

namespace Zorvik.Bench;

/// <summary>Prints figures as a plain table, each column as wide as its widest cell, numbers right-aligned.</summary>
public static class TablePrinter
{
    public static void Print(IReadOnlyList<Figure> figures, TextWriter output)
    {
        string[] header = ["area", "measure", "value", "unit"];
        var rows = figures.Select(f => new[] { f.Area, f.Measure, Format(f.Value, f.Unit), f.Unit }).Prepend(header).ToList();
        var widths = Enumerable.Range(0, header.Length).Select(c => rows.Max(r => r[c].Length)).ToArray();
        foreach (var row in rows)
        {
            var cells = row.Select((cell, c) => c == 2 ? cell.PadLeft(widths[c]) : cell.PadRight(widths[c]));
            output.WriteLine(string.Join("  ", cells).TrimEnd());
            if (ReferenceEquals(row, header))
                output.WriteLine(string.Join("  ", widths.Select(w => new string('-', w))));
        }
    }

    /// <summary>Times to three decimals below 10, fewer above (enough to compare runs); counts and bytes whole.</summary>
    public static string Format(double value, string unit) => value.ToString(Math.Abs(value) switch
    {
        _ when unit is not ("ms" or "µs") => "0",
        < 10 => "0.000",
        < 1000 => "0.0",
        _ => "0",
    }, CultureInfo.InvariantCulture);
}
