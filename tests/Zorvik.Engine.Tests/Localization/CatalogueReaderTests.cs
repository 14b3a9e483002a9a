/*
 * Reads one Polish catalogue held as a string and checks what can be looked up in it: plain
 * entries, entries under a context, joined lines, escapes and plural forms. PoCatalog.Read gives
 * the finished entries for Find and FindPlural, while ReadEntries also gives the unfinished ones
 * with their flags. The tests share only the constant, so their order does not matter.
 */
using Zorvik.Engine;

namespace Zorvik.Engine.Tests;

/// <summary>The catalogue reader takes what gettext's tools write, and nothing a translator has not finished.</summary>
public class CatalogueReaderTests
{
    /// <summary>
    /// A raw literal, so the reader gets each \n and \" as two characters and has to unescape them
    /// itself.
    /// </summary>
    private const string Polish = """
        # A translator's comment
        msgid ""
        msgstr ""
        "Language: pl\n"
        "Plural-Forms: nplurals=3; plural=(n==1 ? 0 : n%10>=2 && n%10<=4 && (n%100<10 || n%100>=20) ? 1 : 2);\n"

        #: src/Zorvik.Game/scenes/HomeSceneData.cs
        msgid "Play"
        msgstr "Graj"

        msgctxt "verb"
        msgid "Replay"
        msgstr "Zagraj ponownie"

        msgid "Replay"
        msgstr "Powtórka"

        msgid ""
        "This level could not be opened.\n"
        "Please choose another one."
        msgstr ""
        "Nie można otworzyć poziomu.\n"
        "Wybierz inny, \"proszę\"."

        msgid "{0} move"
        msgid_plural "{0} moves"
        msgstr[0] "{0} ruch"
        msgstr[1] "{0} ruchy"
        msgstr[2] "{0} ruchów"

        #, fuzzy
        msgid "Settings"
        msgstr "Ustawienia?"

        msgid "Controls"
        msgstr ""
        """;

    [Fact]
    public void Entries_contexts_lines_and_escapes_read_as_written()
    {
        var catalogue = PoCatalog.Read(Polish);

        Assert.Equal("Graj", catalogue.Find("Play"));
        Assert.Equal("Zagraj ponownie", catalogue.Find(PoCatalog.Key("verb", "Replay")));
        Assert.Equal("Powtórka", catalogue.Find("Replay"));
        Assert.Equal("Nie można otworzyć poziomu.\nWybierz inny, \"proszę\".",
            catalogue.Find("This level could not be opened.\nPlease choose another one."));
    }

    [Fact]
    public void A_fuzzy_or_empty_entry_is_not_taken_so_the_English_shows()
    {
        var catalogue = PoCatalog.Read(Polish);

        Assert.Null(catalogue.Find("Settings"));
        Assert.Null(catalogue.Find("Controls"));
        // The five are Play, both Replay entries, the two-line message and the plural entry; the
        // header, the fuzzy Settings and the empty Controls do not count.
        Assert.Equal(5, catalogue.Count);
        Assert.True(PoCatalog.ReadEntries(Polish).Single(static e => e.Text == "Settings").Fuzzy);
    }

    /// <summary>
    /// 12 ends in 2, but 12 % 100 is neither below 10 nor at least 20, so it takes form 2; 22
    /// passes that test and takes form 1.
    /// </summary>
    [Theory]
    [InlineData(1, "{0} ruch")]
    [InlineData(2, "{0} ruchy")]
    [InlineData(4, "{0} ruchy")]
    [InlineData(5, "{0} ruchów")]
    [InlineData(12, "{0} ruchów")]
    [InlineData(22, "{0} ruchy")]
    [InlineData(25, "{0} ruchów")]
    [InlineData(0, "{0} ruchów")]
    public void Plurals_take_the_form_the_header_gives(long count, string form) =>
        Assert.Equal(form, PoCatalog.Read(Polish).FindPlural("{0} move", count));

    [Fact]
    public void Text_that_is_no_catalogue_reads_as_an_empty_one()
    {
        // The fifth sample has its msgstr before its msgid, so neither half makes an entry.
        foreach (var junk in new[] { "", "msgstr", "\"\"\"", "msgid", "msgstr \"b\"\nmsgid \"a\"", "\0\0\0" })
            Assert.Equal(0, PoCatalog.Read(junk).Count);
    }
}
