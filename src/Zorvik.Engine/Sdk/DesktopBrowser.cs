using System.Diagnostics;

namespace Zorvik.Engine;

/// <summary>
/// Opens a web address with the desktop's opener program, started directly (never through a shell) with the address
/// as its only argument. A machine without one logs the address and goes on.
/// </summary>
public static class DesktopBrowser
{
    public static bool Open(Uri address) => Open(address, Environment.GetEnvironmentVariable("PATH"));

    /// <summary>As <see cref="Open(Uri)"/>, looking for the opener in the folders of <paramref name="searchPath"/>.</summary>
    public static bool Open(Uri address, string? searchPath) => Start(address, searchPath) is not null;

    /// <summary>
    /// As <see cref="Open(Uri, string?)"/>; when the opener starts but then gives up (it exits with a failure, as it does
    /// on a desktop without a browser), <paramref name="failedLater"/> runs on the thread that saw it exit.
    /// </summary>
    public static bool Open(Uri address, string? searchPath, Action failedLater)
    {
        var process = Start(address, searchPath);
        if (process is null)
            return false;
        // Subscribed before the watch starts: the watch raises the event even for an opener that has already exited.
        process.Exited += (_, _) =>
        {
            if (process.ExitCode != 0)
                failedLater();
        };
        process.EnableRaisingEvents = true;
        return true;
    }

    /// <summary>Starts the opener and hands back its process, or null when there is none.</summary>
    public static Process? Start(Uri address, string? searchPath)
    {
        var opener = FindOpener(searchPath);
        if (opener is null)
        {
            Log.Warning($"No browser to open {address.AbsoluteUri}");
            return null;
        }
        return DesktopPrograms.Start(opener, $"The browser could not be started for {address.AbsoluteUri}", address.AbsoluteUri);
    }

    private static string? FindOpener(string? searchPath)
    {
        var name = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), name);
        return DesktopPrograms.Find(name, searchPath);
    }
}
