using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Zorvik.Bench;

/// <summary>
/// What one whole program run cost, as the kernel counted it for the process (wall, CPU, peak resident memory) and
/// the parent read it (wait4), and, for a screenshot run, what its screenshot line said about the frame it captured.
/// </summary>
public sealed record ProcessRun(double WallMs, double CpuMs, double PeakMiB, int DrawCalls, int Sprites, double AllocatedPerFrame)
{
    private static readonly Regex Measured = new(@"measure wall_ms=([\d.]+) cpu_ms=([\d.]+) maxrss_kib=(\d+) status=(\d+)");
    private static readonly Regex Frame = new(@"\((\d+) draw calls, (\d+) sprites in the frame");
    private static readonly Regex Garbage = new(@"(\d+) B allocated a frame \(median\)");

    /// <summary>Runs <paramref name="command"/> under the measuring runner; throws with its output when it fails.</summary>
    public static ProcessRun Of(string measure, IReadOnlyList<string> command, bool screenshot = true)
    {
        var info = new ProcessStartInfo(measure) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var part in command)
            info.ArgumentList.Add(part);
        info.Environment["ALSOFT_DRIVERS"] = "null";
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{measure} did not start.");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEnd();
        process.WaitForExit();
        var output = stdout.Result + stderr;
        var m = Measured.Match(stderr);
        var f = Frame.Match(output);
        var g = Garbage.Match(output);
        if (process.ExitCode != 0 || !m.Success || (screenshot && !f.Success))
            throw new InvalidOperationException($"'{string.Join(' ', command.Take(4))} …' failed (exit {process.ExitCode}):\n{output}");
        static double D(Group g) => double.Parse(g.Value, CultureInfo.InvariantCulture);
        return new ProcessRun(D(m.Groups[1]), D(m.Groups[2]), D(m.Groups[3]) / 1024,
            f.Success ? (int)D(f.Groups[1]) : 0, f.Success ? (int)D(f.Groups[2]) : 0, g.Success ? D(g.Groups[1]) : double.NaN);
    }
}
