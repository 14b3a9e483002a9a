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
}
