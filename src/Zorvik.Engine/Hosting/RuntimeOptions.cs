using System.Reflection;

namespace Zorvik.Engine;

/// <summary>How a runtime is set up: where its data and package live, and how it reports.</summary>
public sealed record RuntimeOptions
{
    public required string DataPath { get; init; }

    public string PackagePath { get; init; } = DefaultPackagePath;

    public string Version { get; init; } = ReleaseVersion;

    /// <summary>This release's version: the repository's VERSION file, which the build writes into every assembly.</summary>
    public static string ReleaseVersion { get; } =
        typeof(RuntimeOptions).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>Lines go to the console too (the desktop program); tests keep them in memory and on disk only.</summary>
    public bool LogToConsole { get; init; }

    /// <summary>An engine callback that throws fails the caller instead of being logged (tests).</summary>
    public bool RethrowCallbackErrors { get; init; }

    /// <summary>Overrides what the machine's network interfaces say.</summary>
    public NetworkReachability? NetworkReachability { get; init; }

    public static string DefaultPackagePath => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// <c>$XDG_DATA_HOME/zorvik</c>, or <c>~/.local/share/zorvik</c> when it is not set; on Windows, where programs keep
    /// their users' data in the roaming application data folder, <c>%APPDATA%\Zorvik</c>.
    /// </summary>
    public static string DefaultDataPath => OperatingSystem.IsWindows()
        ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Zorvik")
        : Path.Combine(UserDataHome, "zorvik");

    /// <summary>
    /// The user's data folder, where programs keep their data and the desktop looks for menu entries and icons:
    /// <c>$XDG_DATA_HOME</c>, or <c>~/.local/share</c> when it is unset or relative (a relative one means nothing).
    /// </summary>
    public static string UserDataHome
    {
        get
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            return !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
    }
}
