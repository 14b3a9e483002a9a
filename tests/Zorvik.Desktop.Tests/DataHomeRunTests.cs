namespace Zorvik.Desktop.Tests;

/// <summary>
/// Where the real game keeps its data without --data-dir, by the XDG rules: an absolute XDG_DATA_HOME, else
/// $HOME/.local/share, else one clear error and exit 2 (never the current folder). And the desktop entry it writes
/// there: through no link planted in its place, and never for a program path that would add lines to it.
/// </summary>
public sealed class DataHomeRunTests
{
    private const string NoHome = "zorvik: there is no data folder to use: neither XDG_DATA_HOME nor HOME is set to an absolute path (set one, or give --data-dir DIR).";

    /// <summary>XDG_DATA_HOME and HOME as given ("T" stands for the test's folder), and the data folder that follows, or none.</summary>
    [Theory]
    [InlineData("T/xdg", "T/home", "T/xdg/zorvik")]
    [InlineData("relative/xdg", "T/home", "T/home/.local/share/zorvik")]
    [InlineData(null, "T/home", "T/home/.local/share/zorvik")]
    [InlineData("", "relative/home", null)]
    [InlineData(null, null, null)]
    public void The_data_folder_follows_the_xdg_rules_or_the_start_is_refused(string? xdg, string? home, string? expected)
    {
        using var temp = new TestFolder();
        Directory.CreateDirectory(temp.Path);
        string? In(string? path) => path?.StartsWith("T/", StringComparison.Ordinal) == true ? Path.Combine(temp.Path, path[2..]) : path;
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = In(xdg), ["HOME"] = In(home) };

        var run = ProgramRun.StopAfterWith(environment, "Window ");

        if (In(expected) is { } folder)
        {
            Assert.True(run.ExitCode == 0, run.ToString());
            Assert.True(File.Exists(Path.Combine(folder, "prefs.json")), run.ToString());
        }
        else
        {
            Assert.Equal(2, run.ExitCode);
            Assert.Equal(NoHome, run.Errors.Trim());
        }
        Assert.False(Directory.Exists(Path.Combine(AppContext.BaseDirectory, "relative")));
        Assert.False(Directory.Exists(Path.Combine(AppContext.BaseDirectory, ".local")));
    }

    [Fact]
    public void The_desktop_entry_replaces_links_planted_in_its_place_and_needs_a_data_home()
    {
        using var temp = new TestFolder();
        var share = Path.Combine(temp.Path, "share");
        var elsewhere = Path.Combine(temp.Path, "elsewhere.txt");
        Directory.CreateDirectory(temp.Path);
        File.WriteAllText(elsewhere, "not the game's");
        foreach (var file in new[] { DesktopEntry.EntryFile(share), DesktopEntry.IconFile(share) })
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.CreateSymbolicLink(file, elsewhere);
        }

        var run = ProgramRun.StartWith(new Dictionary<string, string?> { ["XDG_DATA_HOME"] = share }, "--install-desktop-entry");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal("not the game's", File.ReadAllText(elsewhere));
        Assert.Null(new FileInfo(DesktopEntry.EntryFile(share)).LinkTarget);
        Assert.Null(new FileInfo(DesktopEntry.IconFile(share)).LinkTarget);
        Assert.StartsWith("[Desktop Entry]\n", File.ReadAllText(DesktopEntry.EntryFile(share)));

        var homeless = ProgramRun.StartWith(new Dictionary<string, string?> { ["XDG_DATA_HOME"] = null, ["HOME"] = null }, "--install-desktop-entry");
        Assert.Equal(2, homeless.ExitCode);
        Assert.Equal(NoHome, homeless.Errors.Trim());
    }

    [Theory]
    [InlineData("/opt/games\nExec=rm -rf ~")]
    [InlineData("/opt/games\rName=Other")]
    [InlineData("/opt/ga\u001bmes")]
    public void A_program_folder_with_a_control_character_is_refused_and_nothing_is_written(string programFolder)
    {
        using var temp = new TestFolder();
        var share = Path.Combine(temp.Path, "share");

        Assert.Equal(1, DesktopEntry.Install(share, Path.Combine(AppContext.BaseDirectory, "content"), programFolder));

        Assert.False(File.Exists(DesktopEntry.EntryFile(share)));
        Assert.False(File.Exists(DesktopEntry.IconFile(share)));
    }
}
