using System.Globalization;
using System.Text;

namespace Zorvik.Engine;

/// <summary>
/// The player's language. Code writes its texts in English through these calls, which the forge's <c>lang</c>
/// command finds to make the catalogue template (<c>content/lang/zorvik.pot</c>):
/// <list type="bullet">
/// <item><see cref="T"/> marks a fixed text; it stays English in the code, and the <see cref="Text"/> it is given to
/// shows it in the current language, following a change of language at once.</item>
/// <item><see cref="C"/> marks a fixed text that needs a translation of its own where it stands (a context).</item>
/// <item><see cref="F"/> and <see cref="N"/> make a text with values in it (and a plural by a count), in the current
/// language, with the language's numbers; whoever shows one makes it again when <see cref="Changed"/> says so.</item>
/// </list>
/// </summary>
public static partial class Tr
{
    /// <summary>English, for code that runs outside a runtime (the forge's tools); never changed.</summary>
    private static readonly Localization Plain = new();

    /// <summary>The running game's language, or English where no game runs.</summary>
    private static Localization Run => GameRuntime.TryCurrent?.Localization ?? Plain;

    private static PoCatalog Catalog => Run.Catalog;

    public static Language Current => Run.Current;

    /// <summary>Counts changes of language, so a text knows when what it shows is out of date.</summary>
    public static int Version => Run.Version;

    /// <summary>Raised after the running game's language changes.</summary>
    public static event Action? Changed
    {
        add => GameRuntime.Current.Localization.Changed += value;
        remove
        {
            if (GameRuntime.TryCurrent is { } runtime)
                runtime.Localization.Changed -= value;
        }
    }

    /// <summary>Where the package keeps a language's catalogue.</summary>
    public static string CataloguePath(string code) => $"lang/{code}.po";

    public const string TemplatePath = "lang/zorvik.pot";

    /// <summary>Shows every text in <paramref name="language"/> from now on, reading its catalogue from the package.</summary>
    public static void Use(Language language)
    {
        PoCatalog read;
        if (language == Language.English)
            read = PoCatalog.Empty;
        else if (language == Language.Pseudo)
            read = Pseudo.Catalogue(Resources.LoadText(TemplatePath) ?? "");
        else if (Resources.LoadText(CataloguePath(language.Code)) is { } text)
            read = PoCatalog.Read(text);
        else
        {
            Log.Warning($"The catalogue of '{language.Code}' is not in the package; texts show in English.");
            read = PoCatalog.Empty;
        }
        Use(language, read);
    }

    public static void Use(Language language, PoCatalog read) => GameRuntime.Current.Localization.Use(language, read);

    /// <summary>A fixed text, in English; where it is shown it reads in the player's language.</summary>
    public static string T(string english) => english;

    /// <summary>
    /// A fixed text that needs its own translation in <paramref name="context"/> (gettext's <c>msgctxt</c>); shown
    /// it reads in the player's language, without the context.
    /// </summary>
    public static string C(string context, string english) => PoCatalog.Key(context, english);

    /// <summary>A fixed text (of <see cref="T"/> or <see cref="C"/>) as it shows in the current language.</summary>
    public static string Show(string text)
    {
        if (text.Length == 0)
            return text;
        if (Catalog.Find(text) is { } translated)
            return translated;
        var joint = text.IndexOf(PoCatalog.ContextJoint);
        return joint < 0 ? text : text[(joint + 1)..];
    }

    /// <summary>A text with values, <c>{0}</c> on, in the current language and its numbers.</summary>
    public static string F(string english, params object[] values) =>
        Format(Catalog.Find(english) ?? english, values);

    /// <summary>
    /// A text by a count: <paramref name="one"/> (English's singular) or <paramref name="many"/>, as the current
    /// language forms it for <paramref name="count"/>; <c>{0}</c> is the count, <c>{1}</c> on the further values.
    /// </summary>
    public static string N(string one, string many, long count, params object[] values)
    {
        var form = Catalog.FindPlural(one, count) ?? (count == 1 ? one : many);
        return Format(form, [count, .. values]);
    }

    /// <summary>A number as the current language writes it (a whole number as it is; a fraction with its decimal mark).</summary>
    public static string Number(double value, int decimals = 0) =>
        value.ToString("F" + decimals, Current.Numbers);

    /// <summary>"March 2027" in English; the month and year as the language writes them.</summary>
    public static string MonthAndYear(DateOnly month) => MonthAndYear(month, Current);

    public static string MonthAndYear(DateOnly month, Language language) => Calendar(language,
        month.ToString("MMMM yyyy", CultureInfo.InvariantCulture), c => month.ToString(c.DateTimeFormat.YearMonthPattern, c));

    /// <summary>"Tuesday 2 March" in English; the weekday, day and month as the language writes them.</summary>
    public static string DayAndDate(DateOnly day) => DayAndDate(day, Current);

    public static string DayAndDate(DateOnly day, Language language) => Calendar(language,
        day.ToString("dddd d MMMM", CultureInfo.InvariantCulture), c => day.ToString(WeekdayAndDatePattern(c), c));

    /// <summary>"Tuesday" in English; the weekday's name in the language.</summary>
    public static string DayName(DateOnly day) => DayName(day, Current);

    public static string DayName(DateOnly day, Language language) => Calendar(language,
        day.ToString("dddd", CultureInfo.InvariantCulture), c => day.ToString("dddd", c));

    /// <summary>The calendar's letter for a weekday, Monday first: <paramref name="english"/> in English.</summary>
    public static string WeekdayLetter(int mondayFirst, string english) => WeekdayLetter(mondayFirst, english, Current);

    public static string WeekdayLetter(int mondayFirst, string english, Language language) => Calendar(language,
        english, c => c.DateTimeFormat.ShortestDayNames[(mondayFirst + 1) % 7]);

    /// <summary>
    /// Every calendar text <paramref name="language"/> can show in a year: the fonts must hold their letters, which
    /// come from the system's culture data rather than from a catalogue.
    /// </summary>
    public static IEnumerable<string> CalendarTexts(Language language)
    {
        for (var day = new DateOnly(2027, 1, 1); day.Year == 2027; day = day.AddDays(1))
        {
            yield return DayAndDate(day, language);
            yield return DayName(day, language);
            if (day.Day == 1)
                yield return MonthAndYear(day, language);
        }
        for (var d = 0; d < 7; d++)
            yield return WeekdayLetter(d, "", language);
    }

    /// <summary>
    /// The culture's long date without its year: "Samstag, 2. Januar", "1月2日土曜日"; where its long date names no
    /// weekday (Russian), the weekday before the day and month.
    /// </summary>
    private static string WeekdayAndDatePattern(CultureInfo culture)
    {
        var format = culture.DateTimeFormat;
        var withoutYear = YearInPattern().Replace(format.LongDatePattern, " ").Replace("  ", " ", StringComparison.Ordinal).Trim(' ', ',', '.');
        return withoutYear.Contains("dddd", StringComparison.Ordinal) ? withoutYear : "dddd, " + format.MonthDayPattern;
    }

    /// <summary>The year of a date pattern with the words that belong to it: " 'de' yyyy", "yyyy年", " yyyy 'г.'".</summary>
    [System.Text.RegularExpressions.GeneratedRegex(@"\s*(?:'[^']*'\s*)?y+(?:\s*'[^']*'|[年년])?\s*")]
    private static partial System.Text.RegularExpressions.Regex YearInPattern();

    /// <summary>
    /// A calendar text: English's own, the system's names of the language (English's where the system has none),
    /// or, in the pseudo-language, the English made longer like every other text.
    /// </summary>
    private static string Calendar(Language language, string english, Func<CultureInfo, string> local) =>
        language == Language.English ? english
        : language == Language.Pseudo ? Pseudo.Of(english)
        : SystemCulture(language) is { } c ? local(c) : english;

    /// <summary>The current language's casing and calendar rules, as far as the system knows them (else the invariant ones).</summary>
    public static CultureInfo Culture => SystemCulture(Current) ?? CultureInfo.InvariantCulture;

    /// <summary>The system's calendar names of a language, or null where the system has none.</summary>
    private static CultureInfo? SystemCulture(Language language)
    {
        if (language == Language.English || language == Language.Pseudo)
            return null;
        try
        {
            return CultureInfo.GetCultureInfo(language.Code.Replace('_', '-'));
        }
        catch (CultureNotFoundException)
        {
            return null;
        }
    }

    private static string Format(string text, object[] values)
    {
        try
        {
            return string.Format(Current.Numbers, text, values);
        }
        catch (FormatException)
        {
            // A catalogue's broken placeholder must not stop a screen; its checks name it.
            return text;
        }
    }

    /// <summary>
    /// The pseudo-language: accented letters and 40 % more of them, the placeholders and line breaks kept, so the
    /// layouts' checks see long texts and letters above and below the line.
    /// </summary>
    public static class Pseudo
    {
        private const string Plain = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";
        private const string Accented = "åƀçđéƒğĥîĵķĺɱñöþǫŕšţûṽŵẋýžÅƁÇĐÉƑĞĤÎĴĶĹṀÑÖÞǪŔŠŢÛṼŴẊÝŽ";

        public static string Of(string english)
        {
            var s = new StringBuilder();
            var letters = 0;
            for (var i = 0; i < english.Length; i++)
            {
                var c = english[i];
                if (c == '{' && english.IndexOf('}', i) is var close and > 0)
                {
                    s.Append(english, i, close - i + 1);
                    i = close;
                    continue;
                }
                var at = Plain.IndexOf(c);
                s.Append(at < 0 ? c : Accented[at]);
                if (char.IsLetter(c))
                    letters++;
            }
            // The 40 % more, as letters, at the end of the text's first line so a one-line box must hold them.
            var extra = (int)MathF.Ceiling(Math.Max(letters, english.Length) * 0.4f);
            var pad = new string('ẍ', extra);
            var lineEnd = s.ToString().IndexOf('\n');
            return lineEnd < 0 ? s.Append(pad).ToString() : s.Insert(lineEnd, pad).ToString();
        }

        /// <summary>The pseudo-language's catalogue, made from the template's every entry.</summary>
        public static PoCatalog Catalogue(string template)
        {
            var po = new StringBuilder("msgid \"\"\nmsgstr \"Plural-Forms: nplurals=2; plural=(n != 1);\\n\"\n\n");
            foreach (var e in PoCatalog.ReadEntries(template))
            {
                if (e.Context is { } context)
                    po.Append("msgctxt ").Append(PoWriter.Quote(context)).Append('\n');
                po.Append("msgid ").Append(PoWriter.Quote(e.Text)).Append('\n');
                if (e.Plural is { } plural)
                {
                    po.Append("msgid_plural ").Append(PoWriter.Quote(plural)).Append('\n');
                    po.Append("msgstr[0] ").Append(PoWriter.Quote(Of(e.Text))).Append('\n');
                    po.Append("msgstr[1] ").Append(PoWriter.Quote(Of(plural))).Append('\n');
                }
                else
                {
                    po.Append("msgstr ").Append(PoWriter.Quote(Of(e.Text))).Append('\n');
                }
                po.Append('\n');
            }
            return PoCatalog.Read(po.ToString());
        }
    }
}
