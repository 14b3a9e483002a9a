using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json;
using Zorvik.Engine;

namespace Zorvik.Desktop.Tests;

/// <summary>
/// The real game started on a data folder whose files were swapped for what an attacker or an accident leaves there:
/// a pipe, links to a device, to nothing and to a file elsewhere, files far over their caps or damaged, a window no
/// display holds, and lines cut off by a kill. Every start runs (no wait, no abort, no read of gigabytes), the file is moved aside with
/// one log line and made anew as a regular file, and nothing outside the folder is touched.
/// </summary>
public sealed partial class DataFolderFileRunTests
{
    private const string Stop = "Analytics event: ";

    private static string Today => DateTime.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) + ".log";

    public static TheoryData<string, string> Planted()
    {
        var data = new TheoryData<string, string>();
        foreach (var file in new[] { "device-id", "Static.db", "window.json", "analytics.jsonl", "log" })
            foreach (var kind in new[] { "pipe", "link to /dev/zero", "dangling link", "link to a file elsewhere" })
                data.Add(file, kind);
        foreach (var file in new[] { "device-id", "Static.db", "window.json" })
            data.Add(file, "over its cap");
        foreach (var file in new[] { "device-id", "window.json" })
            data.Add(file, "damaged");
        return data;
    }

    [Theory]
    [MemberData(nameof(Planted))]
    public void A_start_on_a_file_of_the_wrong_kind_moves_it_aside_and_makes_it_anew(string name, string kind)
    {
        using var temp = new TestFolder();
        var data = Directory.CreateDirectory(Path.Combine(temp.Path, "data")).FullName;
        var file = name == "log" ? Path.Combine(Directory.CreateDirectory(Path.Combine(data, "logs")).FullName, Today) : Path.Combine(data, name);
        var elsewhere = Path.Combine(temp.Path, "elsewhere.txt");
        File.WriteAllText(elsewhere, "not the game's");
        switch (kind)
        {
            case "pipe":
                Assert.Equal(0, MakeFifo(file, 0x1A4));
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(file, "/dev/zero");
                break;
            case "dangling link":
                File.CreateSymbolicLink(file, Path.Combine(temp.Path, "nothing"));
                break;
            case "link to a file elsewhere":
                File.CreateSymbolicLink(file, elsewhere);
                break;
            case "damaged":
                File.WriteAllText(file, "{not what the game wrote");
                break;
            default:
                using (var big = File.Create(file))
                    big.SetLength(name == "Static.db" ? 65L * 1024 * 1024 : 1024 * 1024);
                break;
        }

        var run = ProgramRun.StopAfter(Stop, "--data-dir", data);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Single(Directory.GetFileSystemEntries(Path.GetDirectoryName(file)!, Path.GetFileName(file) + DataFile.DamagedInfix + "*"));
        Assert.Contains($"'{file}' is not usable", run.Output + run.Errors);
        // What is there now is a regular file the game made, read as the game reads them.
        Assert.NotNull(DataFile.Read(file, 128 * 1024 * 1024));
        Assert.Equal("not the game's", File.ReadAllText(elsewhere));
    }

    [Fact]
    public void A_remembered_window_larger_than_any_window_opens_on_the_display_and_is_remembered_so()
    {
        using var temp = new TestFolder();
        var data = Directory.CreateDirectory(Path.Combine(temp.Path, "data")).FullName;
        File.WriteAllText(Path.Combine(data, WindowPlacement.FileName), """{"x":0,"y":0,"width":100000,"height":100000,"fullscreen":false}""");

        var run = ProgramRun.StopAfter(Stop, "--data-dir", data);

        Assert.True(run.ExitCode == 0, run.ToString());
        var kept = WindowPlacement.Load(data)!;
        // ./test's virtual screen is 1920 × 1080.
        Assert.InRange(kept.Width, WindowPlacement.MinimumSize, 1920);
        Assert.InRange(kept.Height, WindowPlacement.MinimumSize, 1080);
    }

    /// <summary>A kill in the middle of a line leaves it without its newline: the next start's first line starts on its own.</summary>
    [Theory]
    [InlineData("analytics.jsonl", """{"time":"2027-01-01T00:00:00","name":"Fir""")]
    [InlineData("log", "01:00:00.000 INFO  Half a li")]
    public void A_line_cut_off_by_a_kill_is_ended_before_the_next_one(string name, string fragment)
    {
        using var temp = new TestFolder();
        var data = Directory.CreateDirectory(Path.Combine(temp.Path, "data")).FullName;
        var file = name == "log" ? Path.Combine(Directory.CreateDirectory(Path.Combine(data, "logs")).FullName, Today) : Path.Combine(data, name);
        File.WriteAllText(file, fragment);

        var run = ProgramRun.StopAfter(Stop, "--data-dir", data);

        Assert.True(run.ExitCode == 0, run.ToString());
        var lines = File.ReadAllText(file).Split('\n');
        Assert.Equal(fragment, lines[0]);
        Assert.True(lines.Length > 2, File.ReadAllText(file));
        Assert.Equal("", lines[^1]);
        foreach (var line in lines[1..^1])
        {
            if (name == "log")
                Assert.Matches(@"^\d\d:\d\d:\d\d\.\d{3} (INFO |WARN |ERROR) ", line);
            else
                JsonDocument.Parse(line).Dispose();
        }
    }

    [LibraryImport("libc", EntryPoint = "mkfifo", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MakeFifo(string path, uint mode);
}
