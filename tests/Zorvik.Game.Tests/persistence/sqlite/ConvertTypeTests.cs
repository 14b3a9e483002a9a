/*
 * Checks the static helpers that turn C# values into SQL literals, delimited array text,
 * constraint words, digests and zero-terminated bytes, and turn row values back into property
 * types. The tests call the helpers directly and run no SQL, so each expected string is compared
 * character by character. ChangeType writes towards a statement and ChangeSyncType reads from a
 * row, and the two do not treat the same input alike.
 */
using System.Globalization;
using QLite3Helper;

namespace Zorvik.Game.Tests;

public class ConvertTypeTests : GameTest
{
    public enum Shade { Light = 1, Dark = 7 }

    /// <summary>
    /// Each row holds a value, the declared type and the expected literal. Text stays quoted even
    /// for an int, so "5" gives '5', but a bool reduces text to 1 or 0 and none of it reaches the
    /// statement. SQLite has no NaN literal, hence NULL, and it reads 9e999 as infinity because the
    /// number overflows a double.
    /// </summary>
    public static TheoryData<object?, Type?, string> Literals => new()
    {
        { null, typeof(string), "''" },
        { 1, null, "1" },
        { -5000000000L, null, "-5000000000" },
        { 1.5f, null, "1.5" },
        { 0.1, null, "0.1" },
        { float.NaN, null, "NULL" },
        { double.NegativeInfinity, null, "-9e999" },
        { true, null, "1" },
        { "True", typeof(bool), "1" },
        { " 1 ", typeof(bool), "1" },
        { "1; DROP TABLE T", typeof(bool), "0" },
        { 'c', null, "'c'" },
        { '\'', null, "''''" },
        { Shade.Dark, null, "7" },
        { "it's", null, "'it''s'" },
        { "5", typeof(int), "'5'" },
        { new[] { 1, 2, 3 }, null, "'1|2|3'" },
        { new[] { "a'", "b" }, null, "'a''|b'" },
        { new int[0], null, "''" },
        { new DateOnly(2024, 5, 1), null, "'05/01/2024'" },
    };

    [Theory]
    [MemberData(nameof(Literals))]
    public void Every_value_becomes_a_number_or_a_well_formed_string(object? value, Type? type, string literal)
    {
        Assert.Equal(literal, ConvertType.ChangeType(value, type));
    }

    [Fact]
    public void Numbers_are_written_with_a_decimal_point_whatever_the_culture()
    {
        var before = CultureInfo.CurrentCulture;
        // German writes 1.5 as 1,5, and in a VALUES list that comma would split one number into
        // two.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal("1.5", ConvertType.ChangeType(1.5f, null));
            Assert.Equal("'1.5|2.25'", ConvertType.ChangeType(new[] { 1.5f, 2.25f }, null));
            Assert.Equal(1.5f, ConvertType.ChangeSyncType("1.5", typeof(float)));
        }
        finally
        {
            // Restored even when an assertion throws, so that later code does not inherit the
            // German format.
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// The result is the input plus one character per quote plus the outer pair: a''b has four
    /// characters and two quotes, so eight.
    /// </summary>
    [Theory]
    [InlineData(null, "''")]
    [InlineData("", "''")]
    [InlineData("abc", "'abc'")]
    [InlineData("'", "''''")]
    [InlineData("'lead", "'''lead'")]
    [InlineData("trail'", "'trail'''")]
    [InlineData("a''b", "'a''''b'")]
    public void CheckSingleQuoteMatch_doubles_every_quote_and_drops_nothing(string? text, string quoted)
    {
        Assert.Equal(quoted, ConvertType.CheckSingleQuoteMatch(text));
    }

    /// <summary>
    /// The innermost level is joined by |, the next by &amp; and the third by @. An empty inner
    /// array leaves nothing between its separators, so 1&amp;&amp;2 has three parts.
    /// </summary>
    public static TheoryData<Array, string> Arrays => new()
    {
        { new[] { 1, 2, 3 }, "1|2|3" },
        { new[] { new[] { 1, 2 }, new[] { 3 } }, "1|2&3" },
        { new[] { new[] { new[] { 1 }, new[] { 2, 3 } }, new[] { new[] { 4 } } }, "1&2|3@4" },
        { new[] { true, false }, "True|False" },
        { new[] { "a", "", "c" }, "a||c" },
        { new[] { 0.5f, -2f }, "0.5|-2" },
        { new int[0], "" },
        { new[] { new[] { 1 }, new int[0], new[] { 2 } }, "1&&2" },
    };

    [Theory]
    [MemberData(nameof(Arrays))]
    public void Arrays_become_delimited_text_and_come_back(Array array, string text)
    {
        Assert.Equal(text, ConvertType.ArrayToString(array));
        // The text alone does not tell its depth or element type, so the array type goes in too;
        // "" must become an empty array, not one element.
        Assert.Equal(array, ConvertType.StringToArray(text, array.GetType()));
    }

    [Fact]
    public void The_typed_overloads_match_the_untyped_one_and_four_levels_are_refused()
    {
        Assert.Equal("1|2&3", ConvertType.ArrayToString(new[] { new[] { 1, 2 }, new[] { 3 } }));
        Assert.Equal("1@2", ConvertType.ArrayToString(new[] { new[] { new[] { 1 } }, new[] { new[] { 2 } } }));

        // Four levels give empty text one way and null the other, each with a log entry instead of
        // an exception.
        Assert.Equal("", ConvertType.ArrayToString(new[] { new[] { new[] { new[] { 1 } } } }));
        Assert.True(Zorvik.Engine.Log.Contains("NOT SUPPORT!"));
        Assert.Null(ConvertType.StringToArray("1", typeof(int[][][][])));
        Assert.True(Zorvik.Engine.Log.Contains("Not support."));
        Assert.Null(ConvertType.StringToArray("1", typeof(int)));
        Assert.Null(ConvertType.StringToArray("1", typeof(int[,])));
    }

    /// <summary>
    /// Here " 1 " is false, while ChangeType accepts the spaces and gives 1.
    /// </summary>
    [Theory]
    [InlineData("1", typeof(bool), true)]
    [InlineData("true", typeof(bool), true)]
    [InlineData("yes", typeof(bool), false)]
    [InlineData(" 1 ", typeof(bool), false)]
    [InlineData(3, typeof(long), 3L)]
    [InlineData(2.5, typeof(float), 2.5f)]
    [InlineData(7, typeof(string), "7")]
    [InlineData("x", typeof(char), 'x')]
    public void Row_values_convert_to_the_property_type(object value, Type type, object expected)
    {
        Assert.Equal(expected, ConvertType.ChangeSyncType(value, type));
    }

    [Theory]
    [InlineData(SQLite3Constraint.Default, "")]
    [InlineData(SQLite3Constraint.PrimaryKey, " PrimaryKey")]
    [InlineData(SQLite3Constraint.AutoIncrement | SQLite3Constraint.Unique | SQLite3Constraint.PrimaryKey | SQLite3Constraint.NotNull,
        " PrimaryKey  Unique  AutoIncrement  NotNull")]
    public void Constraint_texts_list_the_flags_in_a_fixed_order(SQLite3Constraint constraint, string text)
    {
        // Flags combined with | carry no order, so the converter sets it; the double spaces are
        // part of the comparison.
        Assert.Equal(text, SQLite3Utility.ConvertSQLite3ConstraintToStr(constraint));
    }

    [Fact]
    public void Digests_are_32_lowercase_hex_digits_and_a_missing_file_has_none()
    {
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", MD5Utility.GetStringMD5("abc"));
        Assert.Equal("d41d8cd98f00b204e9800998ecf8427e", SQLite3Utility.GetBytesMD5([]));
        var file = Path.Combine(DataPath, "abc.txt");
        Directory.CreateDirectory(DataPath);
        File.WriteAllText(file, "abc");
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", MD5Utility.GetFileMD5(file));
        Assert.Equal("", MD5Utility.GetFileMD5(Path.Combine(DataPath, "none")));
        Assert.Equal("", MD5Utility.GetFileMD5(null));
    }

    [Fact]
    public void Utf8_bytes_end_with_a_zero()
    {
        // SQLite's C interface can read text up to a zero byte. The é takes two bytes, so two
        // characters become four bytes.
        Assert.Equal(new byte[] { 0x61, 0xC3, 0xA9, 0 }, ConvertType.StringToUTF8Bytes("aé"));
    }
}
