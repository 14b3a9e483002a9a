using System.Diagnostics;

namespace Zorvik.Engine;

/// <summary>
/// Shows a desktop notification with the desktop's notifier (notify-send) when one is installed, started directly
/// (never through a shell) with the title and the text as separate arguments after "--", so no text reads as an
/// option. Without one, nothing is shown; the caller has logged the notification already.
/// </summary>
public static class DesktopNotifier
{
    public const string ProgramName = "notify-send";

    public static bool Show(string title, string text) => Show(title, text, Environment.GetEnvironmentVariable("PATH"));

    public static bool Show(string title, string text, string? searchPath) => Start(title, text, searchPath) is not null;

    /// <summary>Starts the notifier and hands back its process, or null when there is none.</summary>
    public static Process? Start(string title, string text, string? searchPath)
    {
        var notifier = DesktopPrograms.Find(ProgramName, searchPath);
        if (notifier is null)
            return null;
        return DesktopPrograms.Start(notifier, "The notifier could not be started", "--", title, text);
    }
}
