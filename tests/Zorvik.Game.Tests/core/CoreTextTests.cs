/*
 * Checks the conversions between stored text and lists or positions, including the input they
 * refuse. They are plain static calls, so no game runtime is set up.
 */
using System.Globalization;
using System.Numerics;

namespace Zorvik.Game.Tests;

public class CoreTextTests
{
    [Fact]
    public void BuildListFromString_drops_empty_pieces_and_converts()
    {
        // Empty pieces are skipped in the middle and at the end, so a trailing separator adds no
        // item.
        Assert.Equal(["a", "b"], CUtils.BuildListFromString<string>("a||b|", '|'));
        Assert.Equal([3, 5], CUtils.BuildListFromString<int>("3,,5,", ','));
        Assert.Empty(CUtils.BuildListFromString<string>("", '|'));
        Assert.Empty(CUtils.BuildListFromString<string>(null, '|'));
        Assert.Throws<FormatException>(() => CUtils.BuildListFromString<int>("3,x", ','));
    }

    /// <summary>
    /// Numbers after the second are ignored, and spaces and a leading plus sign are accepted.
    /// </summary>
    [Theory]
    [InlineData("3,4", 3, 4)]
    [InlineData("4,5,6", 4, 5)]
    [InlineData(" -2 , +7 ", -2, 7)]
    public void ConvertToVector2_reads_the_first_two_integers(string text, float x, float y)
    {
        Assert.Equal(new Vector2(x, y), GameUtils.ConvertToVector2(text));
    }

    [Fact]
    public void ConvertToVector2_rejects_what_is_not_a_position()
    {
        // Without a comma there is no second part to index, hence this exception; a decimal fails
        // in integer parsing instead.
        Assert.Throws<IndexOutOfRangeException>(() => GameUtils.ConvertToVector2("34"));
        Assert.Throws<FormatException>(() => GameUtils.ConvertToVector2("1.5,2"));
    }

    [Fact]
    public void ConvertToString_writes_whole_numbers_that_read_back_in_any_locale()
    {
        // The culture is shared by whatever runs next on this thread, so it is put back in finally
        // even when an assert fails.
        var previous = CultureInfo.CurrentCulture;
        try
        {
            // This locale writes U+2212 for minus; the stored text must still read back.
            CultureInfo.CurrentCulture = new CultureInfo("sv-SE");
            Assert.Equal("3,4", GameUtils.ConvertToString(new Vector2(3, 4)));
            Assert.Equal("3,-1", GameUtils.ConvertToString(new Vector2(3, -1)));
            Assert.Equal(new Vector2(-7, 0), GameUtils.ConvertToVector2(GameUtils.ConvertToString(new Vector2(-7, 0))));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }
}
