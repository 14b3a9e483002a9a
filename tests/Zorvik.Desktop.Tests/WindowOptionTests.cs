/*
 * Feeds `--window` sizes to CommandLine.Parse, at both limits and one pixel past them on one side
 * at a time. A taken size must come back unchanged; a refused one gives null options and an error
 * stating the range.
 */
namespace Zorvik.Desktop.Tests;

public sealed class WindowOptionTests
{
    [Theory]
    [InlineData("100x100", true)]
    [InlineData("99x100", false)]
    [InlineData("100x99", false)]
    [InlineData("16384x16384", true)]
    [InlineData("16385x960", false)]
    [InlineData("540x16385", false)]
    public void A_window_of_100_to_16384_pixels_a_side_is_taken_and_one_past_either_end_is_refused(string size, bool taken)
    {
        var (options, error) = CommandLine.Parse(["--window", size]);

        Assert.Equal(taken, options is not null);
        if (taken)
            Assert.Equal(size, $"{options!.WindowWidth}x{options.WindowHeight}");
        else
            Assert.StartsWith("--window wants WIDTHxHEIGHT in pixels (100 to 16384)", error);
    }
}
