/*
 * Measures text with the font files in the content folder beside the tests, and checks that those
 * files are there with their licence. xUnit builds a new instance of the class for each test, so
 * each has its own font library, released by Dispose.
 */
using Zorvik.Engine;

namespace Zorvik.Desktop.Tests;

/// <summary>Text measured through the shipped font (no window needed): what the engine's layout relies on.</summary>
public sealed class FontLibraryTests : IDisposable
{
    private readonly FontLibrary fonts = new(Path.Combine(AppContext.BaseDirectory, "content"));

    [Fact]
    public void Sizes_scale_with_the_font_size_and_lines_add_their_height()
    {
        var small = fonts.Measure("Level 7", Text.DefaultFont, 32);
        var large = fonts.Measure("Level 7", Text.DefaultFont, 64);
        var twoLines = fonts.Measure("Level 7\nLevel 12", Text.DefaultFont, 32);

        // Seven characters at size 32 must measure 64 to 192 wide, about 9 to 27 each, which
        // catches a wrong unit or scale without fixing the exact glyph widths.
        Assert.InRange(small.X, 32 * 2, 32 * 6);
        Assert.InRange(large.X / small.X, 1.9f, 2.1f);
        Assert.Equal(fonts.LineHeight(Text.DefaultFont, 32), small.Y, 0.01f);
        Assert.Equal(2 * small.Y, twoLines.Y, 0.01f);
        Assert.True(twoLines.X > small.X, "the wider second line sets the width");
        // A real font: a wide letter is wider than a narrow one (the approximate measurer makes them equal).
        Assert.True(fonts.Measure("WWW", Text.DefaultFont, 32).X > fonts.Measure("iii", Text.DefaultFont, 32).X * 1.5f);
    }

    [Fact]
    public void A_missing_font_measures_as_the_default_font()
    {
        var fallback = fonts.Measure("Level 7", "Fonts/Missing.ttf", 40);

        Assert.Equal(fonts.Measure("Level 7", Text.DefaultFont, 40), fallback);
        // Fetching the font must fall back as measuring does, or text could be measured yet have
        // no font to draw with.
        Assert.NotNull(fonts.Get("Fonts/Missing.ttf", 40));
    }

    [Fact]
    public void The_shipped_fonts_come_with_their_licence()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "content", "Fonts");
        Assert.True(File.Exists(Path.Combine(folder, "Fredoka-SemiBold.ttf")));
        Assert.Contains("SIL OPEN FONT LICENSE Version 1.1", File.ReadAllText(Path.Combine(folder, "OFL.txt")));
    }

    public void Dispose() => fonts.Dispose();
}
