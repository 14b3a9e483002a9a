/*
 * Parses Plural-Forms headers and asks the resulting rule which form a count takes.
 * PluralRule.Parse answers null for a header it cannot use, so a caller has to check before
 * calling FormFor. FormFor itself gives an index within the header's forms even for odd
 * expressions and extreme counts.
 */
using Zorvik.Engine;

namespace Zorvik.Engine.Tests;

/// <summary>The plural rules of the shipped languages, as their catalogues' headers write them.</summary>
public class PluralRuleTests
{
    private const string Russian =
        "nplurals=3; plural=(n%10==1 && n%100!=11 ? 0 : n%10>=2 && n%10<=4 && (n%100<10 || n%100>=20) ? 1 : 2);";

    /// <summary>
    /// 111 ends in 1, but 111 % 100 is 11, so form 0 is ruled out and it takes form 2; 14 ends in 4
    /// and is kept from form 1 by its remainder of 14.
    /// </summary>
    [Theory]
    [InlineData(Russian, new long[] { 1, 21, 101 }, 0)]
    [InlineData(Russian, new long[] { 2, 3, 4, 22, 34 }, 1)]
    [InlineData(Russian, new long[] { 0, 5, 11, 12, 14, 25, 111 }, 2)]
    [InlineData("nplurals=2; plural=(n != 1);", new long[] { 0, 2, 10 }, 1)]
    [InlineData("nplurals=2; plural=(n != 1);", new long[] { 1 }, 0)]
    [InlineData("nplurals=2; plural=(n > 1);", new long[] { 0, 1 }, 0)]
    [InlineData("nplurals=1; plural=0;", new long[] { 0, 1, 2, 100 }, 0)]
    public void Each_count_takes_its_form(string header, long[] counts, int form)
    {
        var rule = PluralRule.Parse(header)!;
        foreach (var n in counts)
            Assert.Equal(form, rule.FormFor(n));
    }

    /// <summary>
    /// In turn: no count of forms, no expression, an open bracket, a condition cut short, and a
    /// count of 9, refused although its expression reads.
    /// </summary>
    [Theory]
    [InlineData("plural=(n != 1);")]
    [InlineData("nplurals=2;")]
    [InlineData("nplurals=2; plural=(n != 1;")]
    [InlineData("nplurals=2; plural=n ? ;")]
    [InlineData("nplurals=9; plural=n;")]
    public void A_rule_that_does_not_read_is_refused(string header) => Assert.Null(PluralRule.Parse(header));

    [Fact]
    public void A_form_beyond_the_forms_there_are_is_the_last()
    {
        // The expression gives 7, which is held to the last of two forms, index 1.
        Assert.Equal(1, PluralRule.Parse("nplurals=2; plural=n;")!.FormFor(7));
        // Division by zero gives form 0 instead of an exception.
        Assert.Equal(0, PluralRule.Parse("nplurals=2; plural=n/0;")!.FormFor(7));
    }

    [Fact]
    public void A_damaged_rule_is_refused_or_answers_without_throwing()
    {
        // Nested deeper than the stack would take, in brackets, conditions and negations.
        Assert.Null(PluralRule.Parse("nplurals=2; plural=" + new string('(', 100_000) + "n" + new string(')', 100_000) + ";"));
        Assert.Null(PluralRule.Parse("nplurals=2; plural=" + string.Concat(Enumerable.Repeat("n ? ", 100_000)) + "1;"));
        Assert.Null(PluralRule.Parse("nplurals=2; plural=" + new string('!', 100_000) + "n;"));
        // The one quotient that overflows, and the least count.
        var least = PluralRule.Parse("nplurals=2; plural=(0-9223372036854775807-1)/(0-1) + (0-9223372036854775807-1)%(0-1);")!;
        // Both halves work on long.MinValue and -1, where C# division and remainder would throw an
        // OverflowException.
        Assert.Equal(0, least.FormFor(5));
        Assert.Equal(1, PluralRule.Parse("nplurals=2; plural=(n != 1);")!.FormFor(long.MinValue));
    }
}
