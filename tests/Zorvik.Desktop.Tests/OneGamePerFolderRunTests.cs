using System.Diagnostics;
using System.Runtime.InteropServices;
using Zorvik.Engine;

namespace Zorvik.Desktop.Tests;

/// <summary>
/// Two games on one data folder would overwrite each other's progress: while one runs, a second start on its folder
/// says so in one line, asks the first for its window and ends with exit 0, writing nothing; on another folder it runs.
/// </summary>
public sealed partial class OneGamePerFolderRunTests
{
    private const int SigTerm = 15;

    [Fact]
    public void A_second_game_on_the_folder_asks_the_first_to_the_front_and_ends_while_one_elsewhere_runs()
    {
        using var temp = new TestFolder();
        var data = Path.Combine(temp.Path, "data");
        using var first = Started("--data-dir", data);
        first.WaitFor("Window ");

        var second = ProgramRun.Start("--data-dir", data);

        Assert.True(second.ExitCode == 0, second.ToString());
        var line = Assert.Single(second.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"zorvik: Zorvik is already running on the data folder '{data}'; its window is brought to the front.", line);
        first.WaitFor("asked for this window; it comes to the front.");

        var elsewhere = ProgramRun.StopAfter("Window ", "--data-dir", Path.Combine(temp.Path, "elsewhere"));
        Assert.True(elsewhere.ExitCode == 0, elsewhere.ToString());
        Assert.Contains("Window ", elsewhere.Output);

        Assert.Equal(0, first.Stop());
        // Once the first has ended (or been killed: the kernel lets go of the lock), the folder is free again.
        var after = ProgramRun.StopAfter("Window ", "--data-dir", data);
        Assert.True(after.ExitCode == 0, after.ToString());
        Assert.DoesNotContain("already running", after.Output);
    }

    [Fact]
    public void The_lock_is_held_by_one_taker_at_a_time_and_an_ask_reaches_the_holder_once()
    {
        using var temp = new TestFolder();
        var data = Directory.CreateDirectory(temp.Path).FullName;
        // A link planted in the lock file's place is moved aside, never followed.
        File.CreateSymbolicLink(Path.Combine(data, DataFolderLock.FileName), "/dev/zero");
        using (var held = DataFolderLock.TryTake(data))
        {
            Assert.NotNull(held);
            Assert.Null(DataFolderLock.TryTake(data));
            Assert.False(held.TakeShowRequest());
            DataFolderLock.AskHolderToShow(data);
            Assert.True(held.TakeShowRequest());
            Assert.False(held.TakeShowRequest());
        }
        using var again = DataFolderLock.TryTake(data);
        Assert.NotNull(again);
    }

    private static Running Started(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = AppContext.BaseDirectory };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Zorvik.Desktop.dll"));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        start.Environment["ALSOFT_DRIVERS"] = "null";
        return new Running(Process.Start(start)!);
    }

    /// <summary>A game left running while the test starts others, its output read line by line.</summary>
    private sealed class Running : IDisposable
    {
        private static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);
        private readonly Process process;
        private readonly List<string> lines = new();

        public Running(Process process)
        {
            this.process = process;
            process.OutputDataReceived += (_, e) =>
            {
                if (e.Data is not null)
                    lock (lines)
                        lines.Add(e.Data);
            };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        public void WaitFor(string fragment)
        {
            var watch = Stopwatch.StartNew();
            while (watch.Elapsed < Limit)
            {
                lock (lines)
                    if (lines.Any(l => l.Contains(fragment, StringComparison.Ordinal)))
                        return;
                Assert.False(process.HasExited, $"The game ended before printing '{fragment}'.");
                Thread.Sleep(50);
            }
            Assert.Fail($"The game did not print '{fragment}' within {Limit.TotalSeconds} s.");
        }

        public int Stop()
        {
            _ = Kill(process.Id, SigTerm);
            Assert.True(process.WaitForExit(Limit), "The game did not end on SIGTERM.");
            return process.ExitCode;
        }

        public void Dispose()
        {
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
            process.Dispose();
        }
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);
}
