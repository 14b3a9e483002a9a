namespace Zorvik.Rules;

/// <summary>
/// Where preference values live. Each read answers the key's default while the key is missing (or cannot be read);
/// each key goes to the store it names. The game's is the encrypted preference file, a test's a dictionary.
/// </summary>
public interface IPreferenceStore
{
    bool Has(PrefKey key);

    void Delete(PrefKey key);

    int Get(IntKey key);

    void Set(IntKey key, int value);

    string Get(StringKey key);

    void Set(StringKey key, string value);

    bool Get(BoolKey key);

    void Set(BoolKey key, bool value);

    float Get(FloatKey key);

    void Set(FloatKey key, float value);

    double Get(DoubleKey key);

    void Set(DoubleKey key, double value);
}
