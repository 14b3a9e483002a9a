/*
 * Checks that installing the desktop entry writes it with its icon and that uninstalling removes
 * both, and which folder counts as the user's data home. The first test hands its own data home
 * and program folder to the installer, both inside a temporary folder. The second sets an
 * environment variable shared by the whole process, so it needs tests that don't run in parallel.
 */
using Zorvik.Engine;

namespace Zorvik.Desktop.Tests;

public sealed class DesktopEntryTests
{
    [Fact]
    public void Install_writes_the_entry_and_its_icon_into_the_data_home_and_uninstall_takes_them_away()
    {
        using var temp = new TestFolder();
        var home = Path.Combine(temp.Path, "share");
        // The quotes, dollar sign and space are there to exercise the escaping of the Exec line.
        var program = Path.Combine(temp.Path, "my \"games\" $HOME", "bin");
        Directory.CreateDirectory(program);

        Assert.Equal(0, DesktopEntry.Install(home, Path.Combine(AppContext.BaseDirectory, "content"), program));

        var entry = File.ReadAllText(Path.Combine(home, "applications", "zorvik.desktop"));
        Assert.StartsWith("[Desktop Entry]\n", entry);
        Assert.Contains("\nType=Application\n", entry);
        Assert.Contains("\nName=Zorvik\n", entry);
        Assert.Contains("\nIcon=zorvik\n", entry);
        // The folder's quotes and dollar sign are escaped by the Exec rules of the desktop entry format, each backslash written twice.
        var dll = Path.Combine(program, "Zorvik.Desktop.dll").Replace("\"", "\\\\\"").Replace("$", "\\\\$");
        // For this folder the line must hold my \\"games\\" \\$HOME, with plain quotes only around
        // the whole path.
        Assert.Contains($"\nExec=dotnet \"{dll}\"\n", entry);
        var icon = Path.Combine(home, "icons", "hicolor", "256x256", "apps", "zorvik.png");
        Assert.Equal(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", WindowIcon.PackagePath)), File.ReadAllBytes(icon));

        Assert.Equal(0, DesktopEntry.Uninstall(home));
        Assert.False(File.Exists(Path.Combine(home, "applications", "zorvik.desktop")));
        Assert.False(File.Exists(icon));
        // Nothing left to remove is no fault.
        Assert.Equal(0, DesktopEntry.Uninstall(home));
    }

    [Fact]
    public void The_data_home_is_xdg_data_home_when_absolute_and_the_users_local_share_otherwise()
    {
        var saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            var elsewhere = Path.Combine(Path.GetTempPath(), "elsewhere");
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", elsewhere);
            Assert.Equal(elsewhere, RuntimeOptions.UserDataHome);
            // A relative value must be ignored; only the end of the fallback is compared, as the
            // home folder differs between machines.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "relative/path");
            Assert.EndsWith(Path.Combine(".local", "share"), RuntimeOptions.UserDataHome);
        }
        finally
        {
            // Runs even when an assertion fails; a saved null removes the variable again.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }
    }
}
