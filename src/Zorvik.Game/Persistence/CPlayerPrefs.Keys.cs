/*
 * Routes typed keys by their Plain flag: a plain key goes straight to the engine's PlayerPrefs,
 * any other to the overload taking a string name, which applies the cipher settings. Both routes
 * end in the same engine store under the same name, so a key has to be read with the flag it was
 * written with. Bool and double keys skip the flag and have one route each.
 */
using Zorvik.Engine;
using Zorvik.Rules;

namespace Zorvik.Game.Persistence;

/// <summary>
/// The typed keys of <see cref="Keys"/>: each read answers the key's own default, and each key goes to the store it
/// names, encrypted here or the engine's plain store.
/// </summary>
public static partial class CPlayerPrefs
{
    public static bool HasKey(PrefKey key) => key.Plain ? PlayerPrefs.HasKey(key.Name) : HasKey(key.Name);

    public static void DeleteKey(PrefKey key)
    {
        if (key.Plain)
            PlayerPrefs.DeleteKey(key.Name);
        else
            DeleteKey(key.Name);
    }

    public static int GetInt(IntKey key) => key.Plain ? PlayerPrefs.GetInt(key.Name, key.Default) : GetInt(key.Name, key.Default);

    public static void SetInt(IntKey key, int value)
    {
        if (key.Plain)
            PlayerPrefs.SetInt(key.Name, value);
        else
            SetInt(key.Name, value);
    }

    public static string GetString(StringKey key) =>
        key.Plain ? PlayerPrefs.GetString(key.Name, key.Default) : GetString(key.Name, key.Default);

    public static void SetString(StringKey key, string value)
    {
        if (key.Plain)
            PlayerPrefs.SetString(key.Name, value);
        else
            SetString(key.Name, value);
    }

    /// <summary>
    /// Goes through the int path whatever Plain says: a stored 1 is true, a stored 0 or 2 is false,
    /// and only a missing or unreadable entry gives the default.
    /// </summary>
    public static bool GetBool(BoolKey key) => GetBool(key.Name, key.Default);

    public static void SetBool(BoolKey key, bool value) => SetBool(key.Name, value);

    public static float GetFloat(FloatKey key) =>
        key.Plain ? PlayerPrefs.GetFloat(key.Name, key.Default) : GetFloat(key.Name, key.Default);

    public static void SetFloat(FloatKey key, float value)
    {
        if (key.Plain)
            PlayerPrefs.SetFloat(key.Name, value);
        else
            SetFloat(key.Name, value);
    }

    /// <summary>
    /// Needs no branch, since the overload by name already keeps doubles as readable text.
    /// </summary>
    public static double GetDouble(DoubleKey key) => GetDouble(key.Name, key.Default);

    public static void SetDouble(DoubleKey key, double value) => SetDouble(key.Name, value);
}
