/*
 * Runs the program through ProgramRun with arguments that make it answer or refuse, then checks
 * the exit code and the text it wrote. Answers are expected on Output with code 0, refusals on
 * Errors with code 2. Exit code checks pass run.ToString() as the failure message, so a failing
 * test shows the run itself.
 */
namespace Zorvik.Desktop.Tests;

/// <summary>What the program says and returns before any window opens.</summary>
public sealed class CommandLineRunTests
{
    [Fact]
    public void Help_lists_the_options_and_exits_zero()
    {
        var run = ProgramRun.Start("--help");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("--screenshot FILE", run.Output);
        Assert.Contains("--pointer SCRIPT", run.Output);
    }

    [Fact]
    public void Version_prints_the_release_in_the_repositorys_version_file()
    {
        var run = ProgramRun.Start("--version");

        Assert.True(run.ExitCode == 0, run.ToString());
        // The expected release is read from VERSION when the test runs, so changing that file
        // needs no edit here; trimming both sides ignores a trailing newline.
        Assert.Equal($"Zorvik {File.ReadAllText(Path.Combine(Repository.Root, "VERSION")).Trim()}", run.Output.Trim());
    }

    [Theory]
    [InlineData("--bogus", "Unknown option '--bogus'")]
    [InlineData("--window=12x12", "--window wants")]
    [InlineData("--scene=Nowhere", "no scene called 'Nowhere'")]
    [InlineData("--dev=unlock=9:1", "--dev does not understand 'unlock=9:1'")]
    public void A_bad_command_line_exits_two_with_the_reason(string arg, string reason)
    {
        using var folder = new TestFolder();
        var run = ProgramRun.Start(arg, "--data-dir", folder.Path);

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains(reason, run.Errors);
    }

    [Fact]
    public void The_fixture_list_names_every_fixture_scene_and_an_unknown_one_is_refused()
    {
        var list = ProgramRun.Fixture("list");
        Assert.True(list.ExitCode == 0, list.ToString());
        Assert.All(FixtureViewer.Fixtures, f => Assert.Contains(f.Name, list.Output));
        // Assert.All passes on an empty list, so these two fixed names also prove that fixtures
        // were found at all.
        Assert.Contains("Board", list.Output);
        Assert.Contains("Sample", list.Output);

        var unknown = ProgramRun.Fixture("Nowhere");
        Assert.True(unknown.ExitCode == 2, unknown.ToString());
        Assert.Contains("there is no fixture called 'Nowhere'", unknown.Errors);
    }

    [Theory]
    [InlineData("file", "is a file, not a folder")]
    [InlineData("file/below", "cannot be created")]
    public void A_data_folder_that_is_a_file_or_cannot_be_made_is_one_error_line_and_exit_two(string dataDir, string reason)
    {
        using var folder = new TestFolder();
        // WriteAllText creates no folders, so this one has to exist first.
        Directory.CreateDirectory(folder.Path);
        File.WriteAllText(Path.Combine(folder.Path, "file"), "not a folder");
        // "file" gives the regular file itself, while "file/below" gives a path whose parent is
        // that file, so no folder can be made there.
        var given = Path.Combine(folder.Path, dataDir);

        // With a screen to render on, and on a machine with none: the bad option is named before the missing display.
        foreach (var run in new[]
        {
            ProgramRun.Start("--data-dir", given, "--screenshot", Path.Combine(folder.Path, "shot.png")),
            ProgramRun.StartWithoutDisplay("--data-dir", given),
        })
        {
            Assert.True(run.ExitCode == 2, run.ToString());
            // Dropping empty entries removes the one after the final newline; a second message or
            // a stack trace would still fail Single.
            var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith("zorvik: --data-dir", line);
            Assert.Contains(reason, line);
        }
    }
}
