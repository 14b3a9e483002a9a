/*
 * Follows a text from the choice of language to its place on the screen. The language is found
 * from environment variables, and Tr.Use then installs it with a catalogue that the Tr calls and
 * Text components read from then on. Because that choice is shared, tests that need English again
 * switch back to it before their last checks. The rest covers the pseudo language, wrapping and
 * shrinking into a box, and calendar texts.
 */
using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Engine.Tests;

/// <summary>Which language a start picks, and how a text shows in the one chosen: its words, plurals, numbers and letters.</summary>
public class LanguageTests : UITest
{
    /// <summary>
    /// An empty LC_ALL counts as unset and the next variable decides, but a "C" in LC_MESSAGES does
    /// decide: it gives no language even though LANG names Korean. A region without its own
    /// catalogue can fall to a sister one, as pt_PT does to pt_BR.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", null, null, "de")]
    [InlineData("pt_BR.UTF-8", null, null, "pt_BR")]
    [InlineData("pt_PT.UTF-8", null, null, "pt_BR")]
    [InlineData("zh_CN.GB2312", null, null, "zh_CN")]
    [InlineData("sr_RS@latin", null, null, null)]
    [InlineData("C.UTF-8", null, null, null)]
    [InlineData("POSIX", "ru_RU.UTF-8", null, "ru")]
    [InlineData("de_DE.UTF-8", "ja_JP.UTF-8", "fr_FR.UTF-8", "fr")]
    [InlineData("de_DE.UTF-8", "ja_JP.UTF-8", "", "ja")]
    [InlineData("ko_KR.UTF-8", "C", null, null)]
    public void The_system_language_is_LC_ALL_then_LC_MESSAGES_then_LANG(string? lang, string? messages, string? all, string? expected)
    {
        var variables = new Dictionary<string, string?> { ["LANG"] = lang, ["LC_MESSAGES"] = messages, ["LC_ALL"] = all };
        Assert.Equal(expected, Language.FromEnvironment(n => variables.GetValueOrDefault(n))?.Code);
    }

    [Fact]
    public void Fixed_texts_show_translated_and_follow_a_change_of_language_at_once()
    {
        var text = new GameObject("Label", Canvas).AddComponent<Text>();
        text.Value = Tr.T("Play");
        var english = text.PreferredSize;

        Tr.Use(Language.Find("de")!, PoCatalog.Read("msgid \"Play\"\nmsgstr \"Spielen lassen\"\n"));

        Assert.Equal("Spielen lassen", text.Shown);
        // Value keeps the English source and only Shown is translated, which is why going back to
        // English needs no new assignment.
        Assert.Equal("Play", text.Value);
        // The measured size must follow the language too, or a layout would keep the width of the
        // shorter word.
        Assert.True(text.PreferredSize.X > english.X);
        Tr.Use(Language.English);
        Assert.Equal("Play", text.Shown);
        Assert.Equal(english, text.PreferredSize);
    }

    [Fact]
    public void Values_plurals_and_numbers_come_in_the_languages_form()
    {
        Tr.Use(Language.Find("ru")!, PoCatalog.Read("""
            msgid ""
            msgstr "Plural-Forms: nplurals=3; plural=(n%10==1 && n%100!=11 ? 0 : n%10>=2 && n%10<=4 && (n%100<10 || n%100>=20) ? 1 : 2);\n"

            msgid "{0} move"
            msgid_plural "{0} moves"
            msgstr[0] "{0} ход"
            msgstr[1] "{0} хода"
            msgstr[2] "{0} ходов"

            msgid "Level {0} of {1}"
            msgstr "{1}: уровень {0}"
            """));

        // 21 takes the singular form, since 21 % 10 is 1 and 21 % 100 is not 11; 5 meets neither
        // condition and takes the last form.
        Assert.Equal(["1 ход", "3 хода", "5 ходов", "21 ход"], new[] { 1, 3, 5, 21 }.Select(n => Tr.N("{0} move", "{0} moves", n)));
        // The translation puts {1} first, so arguments are matched by number and not by their
        // order in the sentence.
        Assert.Equal("Мир: уровень 7", Tr.F("Level {0} of {1}", 7, "Мир"));
        Assert.Equal("1,50", Tr.Number(1.5, 2));
        // Without a translation or arguments the placeholder stays in the text instead of failing
        // as a format.
        Assert.Equal("Hints {0}", Tr.F("Hints {0}"));
        Tr.Use(Language.English);
        Assert.Equal(["1 move", "3 moves"], new[] { 1, 3 }.Select(n => Tr.N("{0} move", "{0} moves", n)));
        Assert.Equal("1.50", Tr.Number(1.5, 2));
    }

    [Fact]
    public void A_context_picks_its_own_translation_and_reads_plain_without_one()
    {
        // Both entries have the same msgid, so only the context tells the noun from the plain
        // entry.
        Tr.Use(Language.Find("fr")!, PoCatalog.Read("msgctxt \"noun\"\nmsgid \"Replay\"\nmsgstr \"Rejeu\"\n\nmsgid \"Replay\"\nmsgstr \"Rejouer\"\n"));
        Assert.Equal("Rejeu", Tr.Show(Tr.C("noun", "Replay")));
        Assert.Equal("Rejouer", Tr.Show(Tr.T("Replay")));
        Tr.Use(Language.English);
        Assert.Equal("Replay", Tr.Show(Tr.C("noun", "Replay")));
    }

    [Theory]
    [InlineData("Play")]
    [InlineData("Moves {0} · Best {1}")]
    [InlineData("This level could not be opened.\nPlease choose another one.")]
    public void The_pseudo_language_is_longer_accented_and_keeps_placeholders_and_lines(string english)
    {
        var pseudo = Tr.Pseudo.Of(english);
        // "Play" has 4 letters, so its pseudo form needs at least 6, as 4 × 1.4 is 5.6.
        Assert.True(pseudo.Length >= english.Length * 1.4, pseudo);
        // Placeholders are removed first; in what is left no two plain ASCII letters may stand
        // side by side.
        Assert.DoesNotMatch("[a-zA-Z]{2}", pseudo.Replace("{0}", "").Replace("{1}", ""));
        Assert.Equal(english.Count(static c => c == '\n'), pseudo.Count(static c => c == '\n'));
        foreach (var placeholder in new[] { "{0}", "{1}" })
            Assert.Equal(english.Contains(placeholder), pseudo.Contains(placeholder));
    }

    /// <summary>The headless measurer: 0.55 of the size a letter, lines 1.2 sizes high.</summary>
    [Fact]
    public void A_long_text_wraps_where_its_box_holds_two_lines_and_shrinks_where_it_holds_one()
    {
        var fonts = new ApproximateFontMeasurer();
        var words = "Lift pieces above the pointer";

        // A letter is 32 × 0.55 = 17.6 wide, so 330 holds 18: "Lift pieces above" is 17, and "the"
        // would make it 21. Two lines are 76.8 high, which the 80 allows.
        var tall = TextFit.Into(words, new Vector2(330, 80), Text.DefaultFont, 32, fonts);
        Assert.True(tall.Fits);
        Assert.Equal(32, tall.FontSize);
        Assert.Equal("Lift pieces above\nthe pointer", tall.Lines);

        // Two lines do not go into a height of 40, and the 29 letters on one line are 510.4 wide
        // at size 32, so the size has to drop to about 27.6 to come within 440.
        var low = TextFit.Into(words, new Vector2(440, 40), Text.DefaultFont, 32, fonts);
        Assert.True(low.Fits);
        Assert.Equal(words, low.Lines);
        Assert.InRange(low.FontSize, 32 * TextFit.SmallestShrink, 31);
        Assert.InRange(low.Size.X, 1, 441);

        var hopeless = TextFit.Into(words, new Vector2(100, 40), Text.DefaultFont, 32, fonts);
        Assert.False(hopeless.Fits);

        // The width is that of exactly three letters, and text without spaces may break between
        // any two of these characters.
        Assert.Equal("盤面に\nピース\nを置く", TextFit.Wrap("盤面にピースを置く", 3 * 32 * 0.55f, Text.DefaultFont, 32, fonts));
        var english = TextFit.Into("Play", new Vector2(200, 60), Text.DefaultFont, 32, fonts);
        Assert.Equal(("Play", 32f), (english.Lines, english.FontSize));
    }

    /// <summary>
    /// The date is a Saturday; the rows differ in word order, capitals and the small words between,
    /// so no single pattern could serve them all.
    /// </summary>
    [Theory]
    [InlineData("de", "Samstag, 2. Januar")]
    [InlineData("fr", "samedi 2 janvier")]
    [InlineData("es", "sábado, 2 de enero")]
    [InlineData("ru", "суббота, 2 января")]
    [InlineData("tr", "2 Ocak Cumartesi")]
    [InlineData("ja", "1月2日土曜日")]
    [InlineData("ko", "1월 2일 토요일")]
    public void A_day_reads_as_the_language_writes_it_without_its_year(string code, string expected) =>
        Assert.Equal(expected, Tr.DayAndDate(new DateOnly(2027, 1, 2), Language.Find(code)!));

    [Fact]
    public void Every_calendar_text_of_a_year_is_listed_for_the_fonts()
    {
        var japanese = string.Concat(Tr.CalendarTexts(Language.Find("ja")!));
        foreach (var letter in "年月日土金")
            Assert.Contains(letter, japanese);
        // Here the whole weekday name must be one entry of the list, where the Japanese check
        // looks for single characters in the joined texts.
        Assert.Contains("토요일", Tr.CalendarTexts(Language.Find("ko")!));
    }
}
