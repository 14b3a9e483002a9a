using Zorvik.Game.Persistence;

namespace Zorvik.Game.Shell;

/// <summary>The first-run flag and the version strings written by the first scene.</summary>
public static partial class CUtils
{
    public const string DefaultVersion = "1.0";

    public static bool IsGameInitialzied() => CPlayerPrefs.GetInt("init_game", 0) == 1;

    public static void SetInitGame() => CPlayerPrefs.SetInt("init_game", 1);

    public static void SetAndroidVersion(string version) => CPlayerPrefs.SetString("android_version", version);
    public static string GetAndroidVersion() => CPlayerPrefs.GetString("android_version", DefaultVersion);

    public static void SetIOSVersion(string version) => CPlayerPrefs.SetString("ios_version", version);
    public static string GetIOSVersion() => CPlayerPrefs.GetString("ios_version", DefaultVersion);

    public static void SetWindowsPhoneVersion(string version) => CPlayerPrefs.SetString("wp_version", version);
    public static string GetWindowsPhoneVersion() => CPlayerPrefs.GetString("wp_version", DefaultVersion);
}
