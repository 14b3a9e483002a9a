namespace Zorvik.Engine;

/// <summary>
/// The fonts that draw the letters the game's own font lacks (Polish and Turkish letters, Cyrillic, kana, Chinese
/// characters, Hangul), asked in this order. Each is a Noto font (SIL Open Font License) cut by <c>tools/forge fonts</c>
/// to the letters the catalogues use. Japanese, Chinese and Korean share many characters but draw them differently,
/// so the language's own font is asked first (<see cref="For"/>).
/// </summary>
public static class FallbackFonts
{
    private const string Latin = "Fonts/Fallback/NotoSans-Bold.ttf";
    private const string Japanese = "Fonts/Fallback/NotoSansJP-Bold.otf";
    private const string Chinese = "Fonts/Fallback/NotoSansSC-Bold.otf";
    private const string Korean = "Fonts/Fallback/NotoSansKR-Bold.otf";

    public static readonly IReadOnlyList<string> Files = [Latin, Japanese, Chinese, Korean];

    private static readonly IReadOnlyList<string> ChineseFirst = [Latin, Chinese, Japanese, Korean];
    private static readonly IReadOnlyList<string> KoreanFirst = [Latin, Korean, Japanese, Chinese];

    /// <summary>The fallbacks in the order <paramref name="language"/> asks them: its own shapes of shared characters first.</summary>
    public static IReadOnlyList<string> For(Language language) => language.Code switch
    {
        "zh_CN" => ChineseFirst,
        "ko" => KoreanFirst,
        _ => Files,
    };
}
