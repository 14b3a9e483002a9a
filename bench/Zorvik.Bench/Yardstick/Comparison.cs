using System.Globalization;

namespace Zorvik.Bench;

/// <summary>
/// One row of the yardstick's table: the game's figure, the yardstick's, their ratio and the goal for it — at most
/// the ratio may be, or with <paramref name="GoalIsCount"/> at most the game's own figure may be.
/// </summary>
public sealed record Comparison(string Measure, double Game, double Yardstick, string Unit, string Against, double? Goal,
    bool GoalIsCount = false)
{
    public double Ratio => Yardstick > 0 ? Game / Yardstick : double.NaN;

    private bool Met => Goal is not { } g || (GoalIsCount ? Game : Ratio) <= g;

    /// <summary>The rows as a Markdown table, as the README shows them.</summary>
    public static void Print(IReadOnlyList<Comparison> rows, TextWriter output)
    {
        output.WriteLine("| measure | Zorvik | yardstick | ratio | goal |");
        output.WriteLine("|---|---|---|---|---|");
        foreach (var r in rows)
        {
            var goal = r.Goal is not { } g ? ""
                : (r.GoalIsCount ? $"≤ {g.ToString(CultureInfo.InvariantCulture)}" : $"≤ {g.ToString("0.0", CultureInfo.InvariantCulture)}×")
                  + (r.Met ? "" : " (missed)");
            output.WriteLine($"| {r.Measure} | {Format(r.Game, r.Unit)} | {r.Against} {Format(r.Yardstick, r.Unit)} | " +
                $"{(double.IsNaN(r.Ratio) ? "–" : r.Ratio.ToString("0.00", CultureInfo.InvariantCulture) + "×")} | {goal} |");
        }
    }

    private static string Format(double value, string unit) =>
        (value.ToString(unit == "ms" && value < 10 ? "0.00" : unit is "ms" or "MiB" or "%" ? "0.0" : "0", CultureInfo.InvariantCulture)
         + " " + unit).TrimEnd();
}
