using System.Diagnostics;

namespace Zorvik.Desktop.Tests;

/// <summary>
/// A virtual X screen of a chosen size, the test's own (./test's shared one is 1920 × 1080): an Xvfb on a free display
/// number, stopped when disposed.
/// </summary>
public sealed class VirtualScreen : IDisposable
{
    private static readonly TimeSpan Ready = TimeSpan.FromSeconds(20);

    private readonly Process process;

    private VirtualScreen(Process process, string display)
    {
        this.process = process;
        Display = display;
    }

    /// <summary>The display's name for DISPLAY, ":N".</summary>
    public string Display { get; }

    public static VirtualScreen Start(int width, int height)
    {
        for (var attempt = 0; attempt < 20; attempt++)
        {
            var number = Random.Shared.Next(200, 3000);
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}"))
                continue;
            var start = new ProcessStartInfo("Xvfb") { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var arg in new[] { $":{number}", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" })
                start.ArgumentList.Add(arg);
            var process = Process.Start(start)!;
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
            var socket = $"/tmp/.X11-unix/X{number}";
            var waited = Stopwatch.StartNew();
            while (!File.Exists(socket) && !process.HasExited && waited.Elapsed < Ready)
                process.WaitForExit(50);
            if (File.Exists(socket) && !process.HasExited)
                return new VirtualScreen(process, $":{number}");
            // Another server took the number first, or this one failed: try another.
            if (!process.HasExited)
                process.Kill();
            process.Dispose();
        }
        throw new InvalidOperationException("No virtual X screen could be started.");
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }
        process.Dispose();
    }
}
