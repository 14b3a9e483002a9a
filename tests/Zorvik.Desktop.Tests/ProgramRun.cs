using System.Diagnostics;
using System.Runtime.InteropServices;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Zorvik.Desktop.Tests;

/// <summary>
/// The real program run as a child process from the test's output folder, with its exit code and output; or the
/// fixtures' viewer (this assembly), which is the real program with the test fixtures' scenes added.
/// </summary>
public sealed partial record ProgramRun(int ExitCode, string Output, string Errors)
{
    private const int SigTerm = 15;
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);

    private const string Program = "Zorvik.Desktop.dll";
    private const string Viewer = "Zorvik.Desktop.Tests.dll";

    public static ProgramRun Start(params string[] args) => Run(Program, args, stopAfterLine: null);

    /// <summary>The program run with <paramref name="environment"/> changed (a null value removes the variable).</summary>
    public static ProgramRun StartWith(IReadOnlyDictionary<string, string?> environment, params string[] args) =>
        Run(Program, args, stopAfterLine: null, environment: environment);

    /// <summary>As <see cref="StopAfter"/>, with <paramref name="environment"/> changed.</summary>
    public static ProgramRun StopAfterWith(IReadOnlyDictionary<string, string?> environment, string line, params string[] args) =>
        Run(Program, args, line, environment: environment);

    /// <summary>The program run as on a machine with no desktop session: no X or Wayland display named.</summary>
    public static ProgramRun StartWithoutDisplay(params string[] args) => Run(Program, args, stopAfterLine: null, display: false);

    /// <summary>Runs until the program prints a line containing <paramref name="line"/>, then asks it to stop (SIGTERM).</summary>
    public static ProgramRun StopAfter(string line, params string[] args) => Run(Program, args, line);

    /// <summary>As <see cref="StopAfter(string, string[])"/>, on the X display <paramref name="display"/> (":N").</summary>
    public static ProgramRun StopAfter(string line, string[] args, string display) => Run(Program, args, line, displayName: display);

    /// <summary>The viewer opening fixture <paramref name="name"/> with the program's options <paramref name="args"/>.</summary>
    public static ProgramRun Fixture(string name, params string[] args) => Run(Viewer, ["--fixture", name, .. args], stopAfterLine: null);

    public static ProgramRun FixtureStopAfter(string line, string name, params string[] args) => Run(Viewer, ["--fixture", name, .. args], line);

    private static ProgramRun Run(string dll, string[] args, string? stopAfterLine, bool display = true, string? displayName = null,
        IReadOnlyDictionary<string, string?>? environment = null)
    {
        var program = Path.Combine(AppContext.BaseDirectory, dll);
        Assert.True(File.Exists(program), $"The program was not built beside the tests: {program}");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(program);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        // Sound is not what these tests look at; OpenAL's null output keeps a machine's speakers quiet.
        start.Environment["ALSOFT_DRIVERS"] = "null";
        if (displayName is not null)
        {
            start.Environment["DISPLAY"] = displayName;
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        if (!display)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }

        using var process = new Process { StartInfo = start };
        var output = new System.Text.StringBuilder();
        var errors = new System.Text.StringBuilder();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null)
                return;
            lock (output)
                output.AppendLine(e.Data);
            if (stopAfterLine is not null && e.Data.Contains(stopAfterLine, StringComparison.Ordinal))
                _ = Kill(process.Id, SigTerm);
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null)
                lock (errors)
                    errors.AppendLine(e.Data);
        };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"The program did not end within {Limit.TotalSeconds} s: {string.Join(' ', args)}");
        }
        process.WaitForExit();
        lock (output)
            lock (errors)
                return new ProgramRun(process.ExitCode, output.ToString(), errors.ToString());
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);

    public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Errors}";
}
