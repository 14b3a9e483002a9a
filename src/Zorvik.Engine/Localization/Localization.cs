namespace Zorvik.Engine;

/// <summary>
/// The language of one run of the runtime: what <see cref="Tr"/> shows texts in. It lives with its runtime, so two
/// runs (two tests at once) each keep their own and a new run starts in English.
/// </summary>
public sealed class Localization
{
    internal PoCatalog Catalog { get; private set; } = PoCatalog.Empty;

    public Language Current { get; private set; } = Language.English;

    /// <summary>Counts changes of language, so a text knows when what it shows is out of date.</summary>
    public int Version { get; private set; }

    /// <summary>Raised after the language changes.</summary>
    public event Action? Changed;

    internal void Use(Language language, PoCatalog read)
    {
        Catalog = read;
        Current = language;
        Version++;
        Changed?.Invoke();
    }
}
