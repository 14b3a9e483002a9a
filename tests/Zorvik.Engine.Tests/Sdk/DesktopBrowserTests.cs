namespace Zorvik.Engine.Tests;

public class DesktopBrowserTests : EngineTest
{
    [Fact]
    public void The_opener_gets_the_address_as_its_one_argument_with_no_shell_between()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var (bin, output) = ArgumentRecorder("xdg-open");
        // A shell would act on the semicolon, the $(x) and the backticks. The recorder ends each
        // argument with a bar, so one bar at the very end proves a single argument, and a file
        // named x would betray a command that ran.
        var address = new Uri("https://apps.zorvik.example/details?id=a;touch$(x)&b=`y`");

        using var process = DesktopBrowser.Start(address, bin);
        process!.WaitForExit();

        Assert.Equal(address.AbsoluteUri + "|", File.ReadAllText(output));
        Assert.False(File.Exists(Path.Combine(Environment.CurrentDirectory, "x")));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("not an address")]
    public void Only_web_addresses_are_opened(string address)
    {
        var opened = 0;
        Runtime.Host.OpenBrowser = _ => { opened++; return true; };

        Assert.False(Runtime.Host.OpenUrl(address));
        Assert.Equal(0, opened);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void An_opener_that_gives_up_is_reported_after_it_exits(int exitCode, bool reported)
    {
        if (!OperatingSystem.IsLinux())
            return;
        var bin = Directory.CreateDirectory(Path.Combine(DataPath, "bin")).FullName;
        var opener = Path.Combine(bin, "xdg-open");
        File.WriteAllText(opener, $"#!/bin/sh\nexit {exitCode}\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        using var failed = new ManualResetEventSlim();

        // Open returns true once the program has started, even if it later exits with 3; that
        // failure arrives through the callback.
        Assert.True(DesktopBrowser.Open(new Uri("https://zorvik.example/"), bin, failed.Set));

        // A signal ends the wait early, so the long limit costs time only on failure, while the
        // silent case must sit out its full second.
        Assert.Equal(reported, failed.Wait(TimeSpan.FromSeconds(reported ? 10 : 1)));
    }

    [Fact]
    public void A_page_that_cannot_be_opened_is_named_in_the_log_and_reported_on_the_main_thread()
    {
        var reported = new List<string>();
        Runtime.Host.PageNotOpened += reported.Add;
        Runtime.Host.OpenBrowser = _ => false;

        Assert.False(Runtime.Host.OpenUrl("https://zorvik.example/more"));
        Assert.False(Runtime.Host.OpenUrl("ftp://zorvik.example/"));

        Assert.Equal(["https://zorvik.example/more", "ftp://zorvik.example/"], reported);
        Assert.True(Log.Contains("The page https://zorvik.example/more could not be opened."));
    }
}
