using Zorvik.Engine;
using Zorvik.Game.Persistence;
using Zorvik.Rules;

namespace Zorvik.Game.Services;

/// <summary>
/// The player's language: kept in the plain store under <see cref="Keys.Language"/> (a shipped language's code). Without one,
/// the first start takes the system's (<c>LC_ALL</c>, <c>LC_MESSAGES</c>, <c>LANG</c>) when it is one the game ships,
/// else English, and keeps it. <c>--lang CODE</c> shows another for one run and stores nothing.
/// </summary>
public static class PlayerLanguage
{
    /// <summary>Chooses the language at start: <paramref name="forRun"/> (from <c>--lang</c>) over the stored one over the system's.</summary>
    public static void Start(Language? forRun, Func<string, string?> environment)
    {
        if (forRun is not null)
        {
            Tr.Use(forRun);
            return;
        }
        var stored = Language.Find(CPlayerPrefs.GetString(Keys.Language));
        if (stored is null || stored == Language.Pseudo)
        {
            stored = Language.FromEnvironment(environment) ?? Language.English;
            CPlayerPrefs.SetString(Keys.Language, stored.Code);
        }
        Tr.Use(stored);
    }

    /// <summary>The player's choice in the settings: shown at once everywhere, and kept.</summary>
    public static void Choose(Language language)
    {
        CPlayerPrefs.SetString(Keys.Language, language.Code);
        Log.Info($"Setting {Keys.Language.Name} set to {language.Code}.");
        Tr.Use(language);
    }

    /// <summary>The next (or, with -1, the previous) language offered, round the list.</summary>
    public static Language Step(int by)
    {
        var list = Language.Shipped;
        var at = Math.Max(0, list.ToList().IndexOf(Tr.Current));
        return list[((at + by) % list.Count + list.Count) % list.Count];
    }
}
