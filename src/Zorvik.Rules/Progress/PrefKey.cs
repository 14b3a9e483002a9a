namespace Zorvik.Rules;

/// <summary>
/// A preference key: the exact name it is stored under and the store that holds it. Most values are encrypted; a
/// plain one is kept readable in the store as it is (the cash panel's, the daily login's, the analytics identity).
/// </summary>
public abstract record PrefKey(string Name, bool Plain)
{
    public sealed override string ToString() => Name;
}

/// <summary>A whole number, read as <see cref="Default"/> while it is missing.</summary>
public sealed record IntKey(string Name, int Default, bool Plain = false) : PrefKey(Name, Plain);

/// <summary>A text, read as <see cref="Default"/> while it is missing.</summary>
public sealed record StringKey(string Name, string Default = "", bool Plain = false) : PrefKey(Name, Plain);

/// <summary>A switch, stored as the whole number 1 or 0.</summary>
public sealed record BoolKey(string Name, bool Default = false) : PrefKey(Name, false);

/// <summary>A number with a fraction.</summary>
public sealed record FloatKey(string Name, float Default, bool Plain = false) : PrefKey(Name, Plain);

/// <summary>A double, always kept plain as its shortest round-trip text.</summary>
public sealed record DoubleKey(string Name, double Default = 0.0) : PrefKey(Name, true);
