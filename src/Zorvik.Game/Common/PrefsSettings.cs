namespace Zorvik.Game.Common;

/// <summary>The "prefs" settings: the secrets mixed into every encrypted preference.</summary>
public sealed class PrefsSettings
{
    /// <summary>Appended to each key before it is hashed into the entry's password (and the XOR operand).</summary>
    public int salt = 1590326185;

    /// <summary>The key-derivation salt, as hexadecimal text.</summary>
    public string keyDerivationSalt = "c31a9e570bd2846fe138a57c2d";

    public static PrefsSettings Current => Settings.Section<PrefsSettings>("prefs");
}
