using System.Text.RegularExpressions;
using Zorvik.Engine;

namespace Zorvik.Forge;

/// <summary>
/// The checks on the catalogues: the template holds exactly the code's texts, and each language's catalogue
/// translates every one of them with the same placeholders as the English and as many plural forms as its rule has.
/// </summary>
public static partial class CatalogueCheck
{
    [GeneratedRegex(@"\{(\d+)(?:[,:][^}]*)?\}")]
    private static partial Regex Placeholder();

    /// <summary>The placeholders a text uses, by number, each once: a translation may reorder them but not drop or add one.</summary>
    public static string Placeholders(string text) =>
        string.Join(",", Placeholder().Matches(text).Select(static m => m.Groups[1].Value).Distinct().Order(StringComparer.Ordinal));

    /// <summary>An entry's key as the game looks it up: context and text (and the plural, which must match too).</summary>
    private static string Id(string? context, string text, string? plural) => PoCatalog.Key(context, text) + "\u0001" + plural;

    /// <summary>Where the template and the code differ: texts the template lacks, and entries no code says any more.</summary>
    public static List<string> TemplateFaults(string template, IEnumerable<CodeText> code)
    {
        var inTemplate = PoCatalog.ReadEntries(template).Select(static e => Id(e.Context, e.Text, e.Plural)).ToHashSet();
        var inCode = code.Select(static t => Id(t.Context, t.Text, t.Plural)).ToHashSet();
        var faults = new List<string>();
        foreach (var t in code.Where(t => !inTemplate.Contains(Id(t.Context, t.Text, t.Plural))).DistinctBy(static t => (t.Context, t.Text)))
            faults.Add($"{t.Where}: \"{t.Text}\" has no entry in the template (run tools/forge lang)");
        foreach (var id in inTemplate.Where(id => !inCode.Contains(id)))
            faults.Add($"the template's entry \"{id.Split('\u0001')[0].Replace('\u0004', '|')}\" is said nowhere in the code (run tools/forge lang)");
        return faults;
    }

    /// <summary>Faults of one language's catalogue against the template.</summary>
    public static List<string> CatalogueFaults(string name, string catalogue, string template)
    {
        var faults = new List<string>();
        var entries = PoCatalog.ReadEntries(catalogue).GroupBy(static e => PoCatalog.Key(e.Context, e.Text))
            .ToDictionary(static g => g.Key, static g => g.First(), StringComparer.Ordinal);
        var forms = PoCatalog.Read(catalogue).Plurals.Count;
        foreach (var english in PoCatalog.ReadEntries(template))
        {
            var key = PoCatalog.Key(english.Context, english.Text);
            var shown = english.Text.Replace("\n", "\\n");
            if (!entries.TryGetValue(key, out var entry) || entry.Fuzzy || entry.Translations.Count == 0 || entry.Translations.Any(static t => t.Length == 0))
            {
                faults.Add($"{name}: \"{shown}\" is not translated");
                continue;
            }
            if (english.Plural is not null && entry.Translations.Count != forms)
                faults.Add($"{name}: \"{shown}\" has {entry.Translations.Count} plural forms, its Plural-Forms {forms}");
            // A plural's forms may leave the count out (Japanese "one" texts), but never add a placeholder English lacks.
            var want = Placeholders(english.Plural ?? english.Text);
            foreach (var t in entry.Translations)
            {
                var have = Placeholders(t);
                var fits = english.Plural is null ? have == want : have.Split(',').All(p => p.Length == 0 || want.Split(',').Contains(p));
                if (!fits)
                    faults.Add($"{name}: \"{shown}\" has the placeholders {{{have}}} where the English has {{{want}}}");
            }
        }
        var known = PoCatalog.ReadEntries(template).Select(static e => PoCatalog.Key(e.Context, e.Text)).ToHashSet();
        foreach (var key in entries.Keys.Where(k => !known.Contains(k)))
            faults.Add($"{name}: \"{key.Replace('\u0004', '|')}\" is not a text of the game (an old entry?)");
        return faults;
    }
}
