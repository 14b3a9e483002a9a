/*
 * Keeps preferences in a dictionary so that progress rules can run without a real store, and lets
 * tests inspect the saved entries directly.
 */
namespace Zorvik.Rules.Tests;

/// <summary>A preference store in a dictionary, by stored name, remembering which store each value went to.</summary>
internal sealed class MemoryPreferences : IPreferenceStore
{
    public Dictionary<string, (object Value, bool Plain)> Values { get; } = new(StringComparer.Ordinal);

    public bool Has(PrefKey key) => Values.ContainsKey(key.Name);

    public void Delete(PrefKey key) => Values.Remove(key.Name);

    public int Get(IntKey key) => Read(key, key.Default);

    public void Set(IntKey key, int value) => Values[key.Name] = (value, key.Plain);

    public string Get(StringKey key) => Read(key, key.Default);

    public void Set(StringKey key, string value) => Values[key.Name] = (value, key.Plain);

    /// <summary>
    /// Booleans are held as the integers 1 and 0. An integer other than 1 reads as false, while a
    /// missing or non-integer value gives the default.
    /// </summary>
    public bool Get(BoolKey key) => Values.TryGetValue(key.Name, out var v) && v.Value is int i ? i == 1 : key.Default;

    public void Set(BoolKey key, bool value) => Values[key.Name] = (value ? 1 : 0, key.Plain);

    public float Get(FloatKey key) => Read(key, key.Default);

    public void Set(FloatKey key, float value) => Values[key.Name] = (value, key.Plain);

    public double Get(DoubleKey key) => Read(key, key.Default);

    public void Set(DoubleKey key, double value) => Values[key.Name] = (value, key.Plain);

    /// <summary>
    /// A value of another type is treated like a missing one and gives the default instead of a
    /// cast error.
    /// </summary>
    private T Read<T>(PrefKey key, T defaultValue) => Values.TryGetValue(key.Name, out var v) && v.Value is T t ? t : defaultValue;
}
