namespace Zorvik.Engine;

/// <summary>
/// The fonts that draw the letters the game's own font lacks (Polish and Turkish letters, Cyrillic, kana, Chinese
/// characters, Hangul), asked in this order. Each is a Noto font (SIL Open Font License) cut by <c>tools/forge fonts</c>
/// to the letters the catalogues use.
/// </summary>
public static class FallbackFonts
{
    public static readonly IReadOnlyList<string> Files =
    [
        "Fonts/Fallback/NotoSans-Bold.ttf",
        "Fonts/Fallback/NotoSansJP-Bold.otf",
        "Fonts/Fallback/NotoSansSC-Bold.otf",
        "Fonts/Fallback/NotoSansKR-Bold.otf",
    ];
}
