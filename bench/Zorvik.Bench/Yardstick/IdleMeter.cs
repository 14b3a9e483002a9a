using System.Diagnostics;
using System.Globalization;

namespace Zorvik.Bench;

/// <summary>
/// What a window costs sitting still: the program is started as a played window, left to settle, and its CPU time
/// (user + system, from /proc/PID/stat) is read at the start and the end of a span of wall time; then it is closed.
/// </summary>
public static class IdleMeter
{
    // The kernel's clock ticks in /proc/PID/stat: 100 a second on Linux whatever the timer, for user space.
    private const double TicksPerSecond = 100;

    /// <summary>Percent of one core the program used over <paramref name="span"/>, after <paramref name="settle"/>.</summary>
    public static double PercentOfCore(IReadOnlyList<string> command, TimeSpan settle, TimeSpan span)
    {
        var info = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var part in command.Skip(1))
            info.ArgumentList.Add(part);
        info.Environment["ALSOFT_DRIVERS"] = "null";
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{command[0]} did not start.");
        process.OutputDataReceived += static (_, _) => { };
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            Thread.Sleep(settle);
            var before = CpuTicks(process.Id);
            var clock = Stopwatch.StartNew();
            Thread.Sleep(span);
            var used = CpuTicks(process.Id) - before;
            return used / TicksPerSecond / clock.Elapsed.TotalSeconds * 100;
        }
        finally
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
    }

    /// <summary>utime + stime of the process, fields 14 and 15 of its stat line (counted after the command's name).</summary>
    private static long CpuTicks(int pid)
    {
        var stat = File.ReadAllText($"/proc/{pid}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        // fields[0] is field 3 (the state), so field 14 is fields[11].
        return long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
    }
}
