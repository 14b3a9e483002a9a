using System.Text;

namespace Zorvik.Engine;

/// <summary>
/// One language's texts, read from a gettext catalogue (<c>.po</c>): each entry's English text (with its context, if
/// any) to its translation, and for plural entries every form. Entries left empty or marked fuzzy are not taken, so the
/// English shows; a catalogue that does not read at all is an empty one, never a stop.
/// </summary>
public sealed class PoCatalog
{
    /// <summary>gettext's own joint between an entry's context and its text.</summary>
    public const char ContextJoint = '\u0004';

    public static readonly PoCatalog Empty = new(new Dictionary<string, string[]>(StringComparer.Ordinal), PluralRule.Germanic);

    private readonly Dictionary<string, string[]> entries;

    private PoCatalog(Dictionary<string, string[]> entries, PluralRule plurals)
    {
        this.entries = entries;
        Plurals = plurals;
    }

    public PluralRule Plurals { get; }

    /// <summary>How many entries carry a translation.</summary>
    public int Count => entries.Count;

    /// <summary>The translation of <paramref name="key"/> (context, joint, text), or null when there is none.</summary>
    public string? Find(string key) => entries.TryGetValue(key, out var forms) ? forms[0] : null;

    /// <summary>The form of a plural entry for <paramref name="count"/>, or null when there is none.</summary>
    public string? FindPlural(string key, long count) =>
        entries.TryGetValue(key, out var forms) ? forms[Math.Min(Plurals.FormFor(count), forms.Length - 1)] : null;

    public static string Key(string? context, string text) => context is null ? text : context + ContextJoint + text;

    /// <summary>Every entry of a catalogue's text, translated or not, in file order: what the checks compare.</summary>
    public static IReadOnlyList<PoEntry> ReadEntries(string text) => Parse(text, out _);

    public static PoCatalog Read(string text)
    {
        var list = Parse(text, out var header);
        var plurals = header is not null && HeaderField(header, "Plural-Forms") is { } rule
            ? PluralRule.Parse(rule) ?? PluralRule.Germanic
            : PluralRule.Germanic;
        var entries = new Dictionary<string, string[]>(StringComparer.Ordinal);
        foreach (var e in list)
            if (!e.Fuzzy && e.Translations.Count > 0 && e.Translations.All(static t => t.Length > 0))
                entries[Key(e.Context, e.Text)] = e.Translations.ToArray();
        return new PoCatalog(entries, plurals);
    }

    /// <summary>A field of the header entry (<c>Name: value</c> lines).</summary>
    public static string? HeaderField(string header, string name)
    {
        foreach (var line in header.Split('\n'))
            if (line.StartsWith(name + ":", StringComparison.OrdinalIgnoreCase))
                return line[(name.Length + 1)..].Trim();
        return null;
    }

    private static List<PoEntry> Parse(string text, out string? header)
    {
        string? found = null;
        var result = new List<PoEntry>();
        var entry = new Builder();
        StringBuilder? into = null;

        void Finish()
        {
            if (entry.TextBuilder is null)
                return;
            if (entry.TextBuilder.Length == 0 && entry.ContextBuilder is null)
                found ??= entry.Translations.FirstOrDefault()?.ToString();
            else
                result.Add(entry.Build());
        }

        foreach (var raw in text.Replace("\r\n", "\n").Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length == 0)
                continue;
            var space = line.IndexOf(' ');
            var keyword = line.StartsWith('#') ? "#" : space < 0 ? line : line[..space];
            // A comment, a context or a text after a translation starts the next entry.
            if (entry.Started && keyword is "#" or "msgctxt" or "msgid")
            {
                Finish();
                entry = new Builder();
            }
            if (keyword == "#")
            {
                if (line.StartsWith("#,", StringComparison.Ordinal) && line.Contains("fuzzy", StringComparison.Ordinal))
                    entry.Fuzzy = true;
                into = null;
                continue;
            }
            if (line.StartsWith('"'))
            {
                into?.Append(Unquote(line));
                continue;
            }
            var value = space < 0 ? "" : Unquote(line[(space + 1)..].Trim());
            into = new StringBuilder(value);
            if (keyword == "msgctxt")
                entry.ContextBuilder = into;
            else if (keyword == "msgid")
                entry.TextBuilder = into;
            else if (keyword == "msgid_plural")
                entry.PluralBuilder = into;
            else if (keyword == "msgstr" || keyword.StartsWith("msgstr[", StringComparison.Ordinal))
            {
                entry.Translations.Add(into);
                entry.Started = true;
            }
            else
                into = null;
        }
        Finish();
        header = found;
        return result;
    }

    /// <summary>A quoted string's content with C escapes read; an unquoted or broken one reads as far as it goes.</summary>
    private static string Unquote(string quoted)
    {
        if (quoted.Length < 2 || quoted[0] != '"')
            return "";
        var s = new StringBuilder();
        for (var i = 1; i < quoted.Length; i++)
        {
            var c = quoted[i];
            if (c == '"')
                break;
            if (c != '\\' || i + 1 == quoted.Length)
            {
                s.Append(c);
                continue;
            }
            var next = quoted[++i];
            s.Append(next switch { 'n' => '\n', 't' => '\t', 'r' => '\r', '0' => '\0', _ => next });
        }
        return s.ToString();
    }

    private sealed class Builder
    {
        public StringBuilder? ContextBuilder;
        public StringBuilder? TextBuilder;
        public StringBuilder? PluralBuilder;
        public readonly List<StringBuilder> Translations = [];
        public bool Fuzzy;
        public bool Started;

        public string? Context => ContextBuilder?.ToString();

        public string? Text => TextBuilder?.ToString();

        public PoEntry Build() => new(Context, Text!, PluralBuilder?.ToString(), Translations.Select(static t => t.ToString()).ToList(), Fuzzy);
    }
}

/// <summary>One entry of a catalogue: its context, English text, English plural and translations (one per form).</summary>
public sealed record PoEntry(string? Context, string Text, string? Plural, IReadOnlyList<string> Translations, bool Fuzzy);
