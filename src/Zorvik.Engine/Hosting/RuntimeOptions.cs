using System.Reflection;

namespace Zorvik.Engine;

/// <summary>How a runtime is set up: where its data and package live, and how it reports.</summary>
public sealed record RuntimeOptions
{
    public required string DataPath { get; init; }

    /// <summary>
    /// The game's design: the window before the host reports one is its portrait area, and a camera nothing else fits
    /// shows that area.
    /// </summary>
    public required DesignSize Design { get; init; }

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
    /// <c>$XDG_DATA_HOME/zorvik</c>, or <c>~/.local/share/zorvik</c>; on Windows, where programs keep their users' data
    /// in the roaming application data folder, <c>%APPDATA%\Zorvik</c>. Null when no folder can be named.
    /// </summary>
    public static string? DefaultDataPath => OperatingSystem.IsWindows()
        ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Zorvik")
        : UserDataHome is { } home ? Path.Combine(home, "zorvik") : null;

    /// <summary>
    /// The user's data folder, where programs keep their data and the desktop looks for menu entries and icons, by
    /// the XDG rules: <c>$XDG_DATA_HOME</c> when it is an absolute path (a relative one means nothing and is passed
    /// over), else <c>$HOME/.local/share</c> when HOME is an absolute path; null when neither is, for the caller to
    /// refuse rather than guess (the current folder is nobody's data folder). Windows has no HOME: its user folder.
    /// </summary>
    public static string? UserDataHome
    {
        get
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
                return xdg;
            var home = OperatingSystem.IsWindows() ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile)
                : Environment.GetEnvironmentVariable("HOME");
            return !string.IsNullOrEmpty(home) && Path.IsPathRooted(home) ? Path.Combine(home, ".local", "share") : null;
        }
    }

    /// <summary>What a program says when <see cref="UserDataHome"/> is null.</summary>
    public const string NoUserDataHome =
        "there is no data folder to use: neither XDG_DATA_HOME nor HOME is set to an absolute path (set one, or give --data-dir DIR).";
}
