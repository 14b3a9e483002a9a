namespace Zorvik.Engine.Tests;

public class DesktopBrowserTests : EngineTest
{
    [Fact]
    public void The_opener_gets_the_address_as_its_one_argument_with_no_shell_between()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var (bin, output) = ArgumentRecorder("xdg-open");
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
}
