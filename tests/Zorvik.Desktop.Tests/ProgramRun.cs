using System.Diagnostics;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Zorvik.Desktop.Tests;

/// <summary>The real program run as a child process from the test's output folder, with its exit code and output.</summary>
public sealed record ProgramRun(int ExitCode, string Output, string Errors)
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);

    public static ProgramRun Start(params string[] args)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Zorvik.Desktop.dll");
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
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"The program did not end within {Limit.TotalSeconds} s: {string.Join(' ', args)}");
        }
        return new ProgramRun(process.ExitCode, output.Result, errors.Result);
    }

    public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Errors}";
}
