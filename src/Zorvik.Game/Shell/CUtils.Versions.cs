/*
 * Keeps its values in CPlayerPrefs and holds no state itself; each setter shares one Keys entry
 * with its reader, so both must change together.
 */
using Zorvik.Rules;
using Zorvik.Game.Persistence;

namespace Zorvik.Game.Shell;

/// <summary>The first-run flag and the version strings written by the first scene.</summary>
public static partial class CUtils
{
    public static bool IsGameInitialzied() => CPlayerPrefs.GetBool(Keys.InitGame);

    /// <summary>
    /// Writes only true, so a repeated call changes nothing and no method here turns the flag back.
    /// </summary>
    public static void SetInitGame() => CPlayerPrefs.SetBool(Keys.InitGame, true);

    /// <summary>
    /// Passes the text on as given, without parsing or checking its format.
    /// </summary>
    public static void SetAndroidVersion(string version) => CPlayerPrefs.SetString(Keys.AndroidVersion, version);
    public static string GetAndroidVersion() => CPlayerPrefs.GetString(Keys.AndroidVersion);

    public static void SetIOSVersion(string version) => CPlayerPrefs.SetString(Keys.IosVersion, version);
    public static string GetIOSVersion() => CPlayerPrefs.GetString(Keys.IosVersion);

    public static void SetWindowsPhoneVersion(string version) => CPlayerPrefs.SetString(Keys.WpVersion, version);
    public static string GetWindowsPhoneVersion() => CPlayerPrefs.GetString(Keys.WpVersion);
}
