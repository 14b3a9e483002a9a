/*
 * Gives the checker one record per case and looks for a phrase among the faults it returns, where
 * an empty phrase means that no fault may be found.
 */
namespace Zorvik.Forge.Tests;

public class LevelCheckerTests
{
    /// <summary>
    /// In the pieces text, `|` ends a piece and `-` separates its cells, with the tray place last.
    /// A piece marked `-r` may name a cell that is not on the board, as 5,5 does in the last case.
    /// </summary>
    [Theory]
    [InlineData("0,0|0,1|", "0,0-0,1-0,0|", "")]
    [InlineData("0,0|0,x|", "0,0-0,0|", "is not a grid coordinate")]
    [InlineData("0,0|0,0|", "0,0-0,0|", "listed twice")]
    [InlineData("0,0|", "3,1|", "needs at least one cell")]
    [InlineData("0,0|0,1|", "0,0-0,0|", "leaves 0,1 uncovered")]
    [InlineData("0,0|0,1|", "0,0-0,1-0,0|0,1-4,0|", "both written on 0,1")]
    [InlineData("0,0|0,1|", "0,0-0,1-16,6|", "outside the 17 x 7 tray")]
    [InlineData("0,0|1,0|", "0,0-0,0|1,0-0,0|", "overlap in the tray")]
    [InlineData("0,0|11,0|", "0,0-0,0|11,0-2,0|", "more than 680 x 600")]
    // Texts the level maker printed for a drawn board: as its pieces first appear, all on tray place 0,0, and once
    // they were arranged in the tray.
    [InlineData("3,1|3,2|4,1|4,2|5,1|5,2|", "3,1-3,2-4,1-0,0|4,2-5,1-5,2-0,0|", "overlap in the tray")]
    [InlineData("3,1|3,2|4,1|4,2|5,1|5,2|", "3,1-3,2-4,1-4,3|4,2-5,1-5,2-9,3|", "")]
    [InlineData("0,0|1,0|2,0|", "0,0-1,0-1,1|2,0-4,1|5,5-7,1-r|", "")]
    public void Each_fault_is_named(string positions, string pieces, string expected)
    {
        var faults = LevelChecker.Check(new LevelRecord("Levels/World_1/Level_1", positions, pieces));

        // One record can have several faults, so the expected one only has to be among them.
        if (expected.Length == 0)
            Assert.Empty(faults);
        else
            Assert.Contains(faults, f => f.Contains(expected, StringComparison.Ordinal));
    }
}
