namespace Zorvik.Game.Common;

/// <summary>Preference keys named in more than one place.</summary>
public static class PrefKeys
{
    public const string CURRENCY = "coins";
    // Nothing calls this yet; the design names it, so it stays.
    public const string SAVE_VERSION_CODE = "save_version_code";
    public const string CURRENT_LEVEL = "current_level";
}
