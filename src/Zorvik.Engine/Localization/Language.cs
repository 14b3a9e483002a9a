using System.Globalization;

namespace Zorvik.Engine;

/// <summary>
/// A language the game ships: its catalogue's code (<c>content/lang/CODE.po</c>), its name in itself for the choice
/// in the settings, and how it writes numbers (decimal mark and digit grouping). English is the texts of the code.
/// </summary>
public sealed class Language(string code, string name, string decimalMark, string groupMark)
{
    public string Code { get; } = code;

    public string Name { get; } = name;

    public string DecimalMark { get; } = decimalMark;

    public string GroupMark { get; } = groupMark;

    public static readonly Language English = new("en", "English", ".", ",");

    /// <summary>
    /// The made-up language of the fit checks: every text 40 % longer, its letters accented, so a screen that only
    /// fits English shows it. Chosen with <c>--lang qps</c>; never offered in the settings.
    /// </summary>
    public static readonly Language Pseudo = new("qps", "Pseudo", ",", ".");

    /// <summary>Every language offered in the settings, in the order they are offered.</summary>
    public static readonly IReadOnlyList<Language> Shipped =
    [
        English,
        new("de", "Deutsch", ",", "."),
        new("fr", "Français", ",", "\u202F"),
        new("es", "Español", ",", "."),
        new("it", "Italiano", ",", "."),
        new("pt_BR", "Português (Brasil)", ",", "."),
        new("nl", "Nederlands", ",", "."),
        new("pl", "Polski", ",", "\u00A0"),
        new("tr", "Türkçe", ",", "."),
        new("ru", "Русский", ",", "\u00A0"),
        new("ja", "日本語", ".", ","),
        new("zh_CN", "简体中文", ".", ","),
        new("ko", "한국어", ".", ","),
    ];

    /// <summary>A shipped language (or the pseudo-language) by its code, or null.</summary>
    public static Language? Find(string? code) =>
        code is null ? null : code == Pseudo.Code ? Pseudo : Shipped.FirstOrDefault(l => l.Code == code);

    /// <summary>
    /// The shipped language of a POSIX locale name (<c>de_DE.UTF-8</c>, <c>pt_BR</c>, <c>zh_CN.GB2312@x</c>): the exact
    /// language and region first, then the language alone; "C", "POSIX" and anything unshipped give null.
    /// </summary>
    public static Language? FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale))
            return null;
        var name = locale.Split('.', '@')[0].Replace('-', '_');
        if (Shipped.FirstOrDefault(l => string.Equals(l.Code, name, StringComparison.OrdinalIgnoreCase)) is { } exact)
            return exact;
        var language = name.Split('_')[0].ToLowerInvariant();
        return Shipped.FirstOrDefault(l => l.Code.Split('_')[0] == language);
    }

    /// <summary>
    /// The system's language as POSIX reads it for messages: <c>LC_ALL</c>, else <c>LC_MESSAGES</c>, else <c>LANG</c>
    /// (the first of them that is set decides, shipped or not); null when it is none we ship.
    /// </summary>
    public static Language? FromEnvironment(Func<string, string?> variable)
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
            if (variable(name) is { Length: > 0 } value)
                return FromLocale(value);
        return null;
    }

    /// <summary>The number rules <see cref="string.Format(IFormatProvider, string, object[])"/> uses for this language.</summary>
    public NumberFormatInfo Numbers { get; } = NumberFormatInfo.ReadOnly(new NumberFormatInfo
    {
        NumberDecimalSeparator = decimalMark,
        NumberGroupSeparator = groupMark,
        PercentDecimalSeparator = decimalMark,
        PercentGroupSeparator = groupMark,
        CurrencyDecimalSeparator = decimalMark,
        CurrencyGroupSeparator = groupMark,
    });
}
