using System.Numerics;

namespace Zorvik.Game.Persistence;

/// <summary>
/// A number kept in the encrypted preferences under one key, with a default and a change notification. Nothing is
/// held in memory: every read goes to the store. Supported: int, float and double.
/// </summary>
public class StoredValue<T> where T : struct, INumber<T>
{
    /// <summary>Raised after every <see cref="ChangeValue"/>, in subscription order.</summary>
    public Action? onValueChanged;

    public string key;

    public T defaultValue;

    public StoredValue(string key, T defaultValue)
    {
        this.key = key;
        this.defaultValue = defaultValue;
    }

    public T GetValue()
    {
        if (typeof(T) == typeof(int))
            return (T)(object)CPlayerPrefs.GetInt(key, (int)(object)defaultValue);
        if (typeof(T) == typeof(float))
            return (T)(object)CPlayerPrefs.GetFloat(key, (float)(object)defaultValue);
        return (T)Convert.ChangeType(CPlayerPrefs.GetDouble(key, Convert.ToDouble(defaultValue)), typeof(T));
    }

    /// <summary>Writes the value without notifying: what is shown stays as it was until the next change.</summary>
    public void SetValue(T value)
    {
        if (value is int i)
            CPlayerPrefs.SetInt(key, i);
        else if (value is float f)
            CPlayerPrefs.SetFloat(key, f);
        else if (value is double d)
            CPlayerPrefs.SetDouble(key, d);
    }

    /// <summary>Adds <paramref name="delta"/> (ints wrap, no bounds), then notifies.</summary>
    public void ChangeValue(T delta)
    {
        SetValue(unchecked(GetValue() + delta));
        onValueChanged?.Invoke();
    }
}
