using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Zorvik.Desktop.Tests;

/// <summary>
/// The real program in a 540 × 960 window on a <see cref="PrivateDisplay"/>, played from outside through xdotool as
/// a player's mouse and keyboard would. Every wait polls what the game shows or logs, up to a limit generous enough
/// for a loaded machine, never a fixed time.
/// </summary>
public sealed partial class LiveGame : IDisposable
{
    private const int SigTerm = 15;
    private const string Program = "Zorvik.Desktop.dll";
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(40);

    private readonly PrivateDisplay display;
    private readonly Process process;
    private readonly List<string> lines = new();

    public LiveGame(PrivateDisplay display, string dataFolder, params string[] args)
    {
        this.display = display;
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        foreach (var arg in (string[])[Path.Combine(AppContext.BaseDirectory, Program), "--data-dir", dataFolder, "--mute",
                     "--window", "540x960", .. args])
            start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display.Name;
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["ALSOFT_DRIVERS"] = "null";
        process = new Process { StartInfo = start };
        process.OutputDataReceived += Heard;
        process.ErrorDataReceived += Heard;
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        try
        {
            string? found = null;
            Until(() => (found = FindWindow()) is not null, "the window to open");
            Window = found!;
            // The keyboard's focus, as a window manager gives it to a new window: a window without it hears no input.
            display.Xdotool("windowfocus", "--sync", Window);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>The window's X id, as xdotool takes it.</summary>
    public string Window { get; }

    /// <summary>Waits until the game has printed a line containing <paramref name="text"/>.</summary>
    public void WaitForLine(string text) => Until(() =>
    {
        lock (lines)
            return lines.Exists(l => l.Contains(text, StringComparison.Ordinal));
    }, $"'{text}' logged");

    /// <summary>Waits until the window's picture satisfies <paramref name="test"/>, and returns that picture.</summary>
    public Shot WaitForPicture(Func<Shot, bool> test, string what)
    {
        Shot? seen = null;
        Until(() => display.Capture(Window) is { } shot && test(seen = shot), what);
        return seen!;
    }

    /// <summary>
    /// The arguments that place an xdotool mouse action at a design point (720 × 1280, y down) of this window, as
    /// <paramref name="layout"/> (a picture of it) lays the design area out.
    /// </summary>
    public string[] At(Shot layout, System.Numerics.Vector2 design)
    {
        var (x, y) = layout.DesignToWindow(design.X, design.Y);
        return ["--window", Window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture)];
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            _ = Kill(process.Id, SigTerm);
            if (!process.WaitForExit(Limit))
                process.Kill(entireProcessTree: true);
        }
        process.WaitForExit();
        process.Dispose();
    }

    public override string ToString()
    {
        lock (lines)
            return string.Join('\n', lines);
    }

    private void Until(Func<bool> done, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (process.HasExited)
                Assert.Fail($"The game ended (exit {process.ExitCode}) while waiting for {what}:\n{this}");
            if (clock.Elapsed > Limit)
                Assert.Fail($"Not seen within {Limit.TotalSeconds} s: {what}\n{this}");
            Thread.Sleep(Poll);
        }
    }

    private string? FindWindow() =>
        display.TryXdotool("search", "--onlyvisible", "--pid", process.Id.ToString(CultureInfo.InvariantCulture)) is (0, var output, _)
            ? output.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault()
            : null;

    private void Heard(object sender, DataReceivedEventArgs e)
    {
        if (e.Data is not null)
            lock (lines)
                lines.Add(e.Data);
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);
}
