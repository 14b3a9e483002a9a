/*
 * Checks the translation files from two sides. Small samples written in the tests show which
 * faults the scanner and the catalogue checks report, while the repository's own sources,
 * template, catalogues and fonts must give none. A scan yields the marked texts and its own
 * faults; the template check adds its faults to that same list, so one assertion covers both.
 * Catalogue checks compare a language's file with a template, and the font check compares letters
 * with what the package's fonts draw.
 */
using Zorvik.Engine;

namespace Zorvik.Forge.Tests;

/// <summary>
/// The catalogues stay in step with the code: the template holds exactly the texts the code marks, and each language's
/// catalogue translates every one of them with the English's placeholders, in letters a font of the package draws.
/// </summary>
public class CatalogueTests
{
    private static readonly string Root = ContentFolders.RepositoryRoot();
    private static readonly string Content = Path.Combine(Root, "content");

    /// <summary>
    /// The small template the sample tests share: a plain text, one with two placeholders and one
    /// with a plural. In this raw literal \n stays a backslash and an n, which is the escape a PO
    /// file expects.
    /// </summary>
    private const string Template = """
        msgid ""
        msgstr "Plural-Forms: nplurals=2; plural=(n != 1);\n"

        msgid "Play"
        msgstr ""

        msgid "Moves {0} · Best {1}"
        msgstr ""

        msgid "{0} hint"
        msgid_plural "{0} hints"
        msgstr[0] ""
        msgstr[1] ""
        """;

    [Fact]
    public void The_template_holds_every_text_the_code_marks_and_no_other()
    {
        var (texts, faults) = TextScanner.Scan(Root, CatalogueTemplate.SourceFolders);
        faults.AddRange(CatalogueCheck.TemplateFaults(File.ReadAllText(Path.Combine(Content, "lang", "zorvik.pot")), texts));

        // A floor on the count, so that a scan that looked in the wrong place and found next to
        // nothing cannot pass unnoticed.
        Assert.True(texts.Count > 150, $"only {texts.Count} texts found");
        Assert.True(faults.Count == 0, "run 'tools/forge lang':\n" + string.Join("\n", faults));
    }

    [Fact]
    public void A_text_the_template_lacks_an_entry_no_code_says_and_a_mark_without_a_literal_are_faults()
    {
        var folder = Directory.CreateTempSubdirectory("zorvik-lang-");
        try
        {
            File.WriteAllText(Path.Combine(folder.FullName, "Home.cs"), """
                class Home
                {
                    string a = Tr.T("Play");
                    string b = Tr.N("{0} hint", "{0} hints", 3);
                    string c = Tr.F("Moves {0}", 4);
                    string d = Tr.F(someText, 5);
                }
                """);
            var (texts, faults) = TextScanner.Scan(folder.FullName, ["."]);
            faults.AddRange(CatalogueCheck.TemplateFaults(Template, texts));

            Assert.Equal(3, texts.Count);
            // Assert.Collection wants exactly these three faults in this order: the scanner's own
            // came first, and the template check then appended the missing entry before the unused
            // one.
            Assert.Collection(faults,
                f => Assert.Contains("Home.cs:6: Tr.F needs a string literal", f),
                f => Assert.Contains("\"Moves {0}\" has no entry", f),
                f => Assert.Contains("\"Moves {0} · Best {1}\" is said nowhere", f));
        }
        finally
        {
            folder.Delete(true);
        }
    }

    /// <summary>
    /// A null fault means the translation is accepted. Placeholders may change order, take a format
    /// such as {1:N0}, or be left out of the singular, as in "ein Tipp". Dropping {1} from "Moves",
    /// using {2} or {1} where the English has no such number, adding {0} to "Play" and leaving a
    /// text empty are each refused.
    /// </summary>
    [Theory]
    [InlineData("Spielen", "Züge {0} · Beste {1}", "{0} Tipp", "{0} Tipps", null)]
    [InlineData("Spielen", "Beste {1} · Züge {0}", "{0} Tipp", "{0} Tipps", null)]
    [InlineData("Spielen", "Züge {0} · Beste {1:N0}", "ein Tipp", "{0} Tipps", null)]
    [InlineData("Spielen", "Züge {0} · Beste", "{0} Tipp", "{0} Tipps", "has the placeholders {0} where the English has {0,1}")]
    [InlineData("Spielen", "Züge {0} · Beste {2}", "{0} Tipp", "{0} Tipps", "has the placeholders {0,2}")]
    [InlineData("Spielen {0}", "Züge {0} · Beste {1}", "{0} Tipp", "{0} Tipps", "\"Play\" has the placeholders {0} where the English has {}")]
    [InlineData("Spielen", "Züge {0} · Beste {1}", "{0} Tipp", "{1} Tipps", "\"{0} hint\" has the placeholders {1}")]
    [InlineData("", "Züge {0} · Beste {1}", "{0} Tipp", "{0} Tipps", "\"Play\" is not translated")]
    public void A_translation_must_keep_the_English_placeholders(string play, string moves, string one, string many, string? fault)
    {
        // In this interpolated literal {"{0}"} is a hole holding the string "{0}", so the
        // catalogue text gets a plain {0}; {play} and the others insert the test's arguments.
        var catalogue = $"""
            msgid ""
            msgstr "Plural-Forms: nplurals=2; plural=(n != 1);\n"

            msgid "Play"
            msgstr "{play}"

            msgid "Moves {"{0}"} · Best {"{1}"}"
            msgstr "{moves}"

            msgid "{"{0}"} hint"
            msgid_plural "{"{0}"} hints"
            msgstr[0] "{one}"
            msgstr[1] "{many}"
            """;
        var faults = CatalogueCheck.CatalogueFaults("de.po", catalogue, Template);

        // The expected text is just a part of the message, so it is searched for within each
        // fault.
        if (fault is null)
            Assert.Empty(faults);
        else
            Assert.Contains(faults, f => f.Contains(fault, StringComparison.Ordinal));
    }

    [Fact]
    public void A_catalogue_with_too_few_plural_forms_or_an_entry_the_game_lacks_is_faulty()
    {
        // The header promises three plural forms but the hint has msgstr[0] and msgstr[1] alone,
        // and "Quit" is absent from the shared template. The other entries are sound, so exactly
        // two faults must come back.
        var catalogue = """
            msgid ""
            msgstr "Plural-Forms: nplurals=3; plural=(n==1 ? 0 : n%10>=2 && n%10<=4 && (n%100<10 || n%100>=20) ? 1 : 2);\n"

            msgid "Play"
            msgstr "Graj"

            msgid "Moves {0} · Best {1}"
            msgstr "Ruchy {0} · Najlepiej {1}"

            msgid "{0} hint"
            msgid_plural "{0} hints"
            msgstr[0] "{0} podpowiedź"
            msgstr[1] "{0} podpowiedzi"

            msgid "Quit"
            msgstr "Wyjdź"
            """;

        Assert.Equal(
            ["pl.po: \"{0} hint\" has 2 plural forms, its Plural-Forms 3", "pl.po: \"Quit\" is not a text of the game (an old entry?)"],
            CatalogueCheck.CatalogueFaults("pl.po", catalogue, Template));
    }

    /// <summary>Every catalogue in the package (the translations arrive one file each) is whole and drawable.</summary>
    [Fact]
    public void Every_shipped_catalogue_translates_every_text_in_letters_a_font_draws()
    {
        var template = File.ReadAllText(Path.Combine(Content, "lang", "zorvik.pot"));
        // The first shipped language is left out, and so is a language whose file does not exist
        // yet: its absence is no fault here. The font faults join the same list.
        var faults = Language.Shipped.Skip(1)
            .Select(l => Path.Combine(Content, "lang", l.Code + ".po"))
            .Where(File.Exists)
            .SelectMany(f => CatalogueCheck.CatalogueFaults(Path.GetFileName(f), File.ReadAllText(f), template))
            .Concat(FontCoverage.Faults(Content)).ToList();

        // The message is cut to 40 faults to stay readable; the check itself counts them all.
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(40)));
    }

    [Fact]
    public void The_font_check_finds_a_letter_no_font_draws()
    {
        var fredoka = FontCoverage.Codepoints(File.ReadAllBytes(Path.Combine(Content, Text.DefaultFont)));
        var fallback = FontCoverage.Codepoints(File.ReadAllBytes(Path.Combine(Content, FallbackFonts.Files[0])));

        Assert.Contains('Z', fredoka);
        Assert.DoesNotContain('ẍ', fredoka);
        // The pseudo-language's letters are always among the fallback's.
        Assert.Contains('ẍ', fallback);
        // This code point lies above 0xFFFF, so it is written as a number because one char cannot
        // hold it. Neither font may have it, which shows that the check reads real coverage.
        Assert.DoesNotContain(0x10348, fredoka.Concat(fallback));
    }
}
