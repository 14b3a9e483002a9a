using Zorvik.Rules;

namespace Zorvik.Game.Persistence;

/// <summary>The rules' view of the game's preference file, through <see cref="CPlayerPrefs"/>.</summary>
public sealed class GamePreferences : IPreferenceStore
{
    /// <summary>The player's progress over the game's preferences; it holds nothing, so one is made where it is used.</summary>
    public static PlayerProgress Progress => new(new GamePreferences());

    public bool Has(PrefKey key) => CPlayerPrefs.HasKey(key);

    public void Delete(PrefKey key) => CPlayerPrefs.DeleteKey(key);

    public int Get(IntKey key) => CPlayerPrefs.GetInt(key);

    public void Set(IntKey key, int value) => CPlayerPrefs.SetInt(key, value);

    public string Get(StringKey key) => CPlayerPrefs.GetString(key);

    public void Set(StringKey key, string value) => CPlayerPrefs.SetString(key, value);

    public bool Get(BoolKey key) => CPlayerPrefs.GetBool(key);

    public void Set(BoolKey key, bool value) => CPlayerPrefs.SetBool(key, value);

    public float Get(FloatKey key) => CPlayerPrefs.GetFloat(key);

    public void Set(FloatKey key, float value) => CPlayerPrefs.SetFloat(key, value);

    public double Get(DoubleKey key) => CPlayerPrefs.GetDouble(key);

    public void Set(DoubleKey key, double value) => CPlayerPrefs.SetDouble(key, value);
}
