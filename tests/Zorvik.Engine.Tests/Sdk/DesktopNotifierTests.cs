/*
 * Checks that the notifier program receives title and text as plain arguments, and that Show
 * returns false when the given folder holds no such program.
 */
namespace Zorvik.Engine.Tests;

public class DesktopNotifierTests : EngineTest
{
    [Fact]
    public void The_notifier_gets_the_title_and_text_as_arguments_after_the_end_of_options_with_no_shell_between()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var (bin, output) = ArgumentRecorder(DesktopNotifier.ProgramName);

        using var process = DesktopNotifier.Start("Zorvik", "--help; touch $(x) `y`", bin);
        process!.WaitForExit();

        // The text begins like an option, so the leading -- is what keeps it from being read as
        // one.
        Assert.Equal("--|Zorvik|--help; touch $(x) `y`|", File.ReadAllText(output));
    }

    [Fact]
    public void Without_a_notifier_nothing_is_started()
    {
        var empty = Directory.CreateDirectory(Path.Combine(DataPath, "empty")).FullName;

        Assert.False(DesktopNotifier.Show("Zorvik", "Hello", empty));
    }
}
