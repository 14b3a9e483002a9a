namespace Zorvik.Engine;

/// <summary>The persistent key-value preference store, kept in <c>&lt;data&gt;/prefs.json</c>.</summary>
public static class PlayerPrefs
{
    private static PreferenceStore S => GameRuntime.Current.Prefs;

    public static bool HasKey(string key) => S.HasKey(key);
    public static void DeleteKey(string key) => S.DeleteKey(key);
    public static void DeleteAll() => S.DeleteAll();
    public static void SetString(string key, string value) => S.SetString(key, value);
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static void SetFloat(string key, float value) => S.SetFloat(key, value);
    public static string GetString(string key, string defaultValue = "") => S.GetString(key, defaultValue);
    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => S.GetFloat(key, defaultValue);

    /// <summary>Writes the store now; a disk that refuses is logged and the values wait for the next try.</summary>
    public static bool Save() => S.Save();
}
