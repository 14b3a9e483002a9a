/*
 * Checks the parser that turns the two level texts into cells and pieces. In both texts '|'
 * separates entries. A position entry is a coordinate that may carry extra fields, while a piece
 * entry joins its cells, its bottom position and an optional "r" with '-'. Malformed text raises a
 * FormatException.
 */
using System.Numerics;

namespace Zorvik.Rules.Tests;

public class LevelTextTests
{
    /// <summary>
    /// A leading, doubled or final '|' leaves an empty entry, which adds no cell.
    /// </summary>
    [Theory]
    [InlineData("0,0|0,1|")]
    [InlineData("0,0|0,1")]
    [InlineData("|0,0||0,1|")]
    public void Empty_entries_of_the_positions_text_are_skipped(string positions)
    {
        var cells = LevelText.ParsePositions(positions);
        Assert.Equal([new LevelCell(new Vector2(0, 0), false), new LevelCell(new Vector2(0, 1), false)], cells);
    }

    /// <summary>
    /// Only the number of fields decides: "2,3,x" is a stone whatever its third field holds, and
    /// "-1,4" is a slot.
    /// </summary>
    [Fact]
    public void Three_or_more_fields_make_a_stone()
    {
        var cells = LevelText.ParsePositions("2,3,x|-1,4|5,6,2,9|");
        Assert.Equal(
            [new LevelCell(new Vector2(2, 3), true), new LevelCell(new Vector2(-1, 4), false), new LevelCell(new Vector2(5, 6), true)],
            cells);
    }

    [Fact]
    public void The_worked_example_reads_three_pieces()
    {
        // The last coordinate of an entry is its bottom position, not a cell: "1,1-4,0-r" has the
        // single cell (1,1), bottom position (4,0) and the redundant mark.
        var pieces = LevelText.ParsePieces("0,0-0,1-0,0|1,0-1,1-2,0|1,1-4,0-r|");
        Assert.Equal(3, pieces.Count);
        Assert.Equal([new Vector2(0, 0), new Vector2(0, 1)], pieces[0].Cells);
        Assert.Equal(new Vector2(0, 0), pieces[0].BottomPosition);
        Assert.False(pieces[0].IsRedundant);
        Assert.Equal([new Vector2(1, 0), new Vector2(1, 1)], pieces[1].Cells);
        Assert.Equal(new Vector2(2, 0), pieces[1].BottomPosition);
        Assert.Equal([new Vector2(1, 1)], pieces[2].Cells);
        Assert.Equal(new Vector2(4, 0), pieces[2].BottomPosition);
        Assert.True(pieces[2].IsRedundant);
    }

    [Fact]
    public void A_final_r_marks_a_redundant_piece_and_extra_fields_are_ignored()
    {
        // In a piece the third field of "1,0,7" is dropped, unlike in the positions text, where it
        // would make a stone.
        var piece = Assert.Single(LevelText.ParsePieces("1,0,7-1,1-2,0-r"));
        Assert.True(piece.IsRedundant);
        Assert.Equal([new Vector2(1, 0), new Vector2(1, 1)], piece.Cells);
        Assert.Equal(new Vector2(2, 0), piece.BottomPosition);
    }

    /// <summary>
    /// "r" is a mark only at the end; earlier it is read as a coordinate and fails. "3,1" fails
    /// because its one coordinate is taken as the bottom position, which leaves no cell.
    /// </summary>
    [Theory]
    [InlineData("1,0-r-2,0", "'r' is not a grid coordinate")]
    [InlineData("3,1", "needs at least one cell")]
    [InlineData("3,1-r", "needs at least one cell")]
    [InlineData("1.5,0-2,0", "'1.5,0' is not a grid coordinate")]
    public void Malformed_pieces_are_reported_with_the_entry(string pieces, string message)
    {
        var e = Assert.Throws<FormatException>(() => LevelText.ParsePieces(pieces));
        Assert.Contains(message, e.Message);
    }

    /// <summary>
    /// Text with only separators counts as having no cell, the same as empty text.
    /// </summary>
    [Theory]
    [InlineData("0,0|0,0|", "listed twice")]
    [InlineData("", "no cell")]
    [InlineData("||", "no cell")]
    [InlineData("4|", "'4' is not a grid coordinate")]
    public void Malformed_positions_are_reported(string positions, string message)
    {
        var e = Assert.Throws<FormatException>(() => LevelText.ParsePositions(positions));
        Assert.Contains(message, e.Message);
    }

    /// <summary>
    /// The ban on listing a place twice does not apply between a slot and a stone, so both cells
    /// are kept.
    /// </summary>
    [Fact]
    public void A_stone_may_share_a_place_listed_as_a_slot()
    {
        Assert.Equal(2, LevelText.ParsePositions("0,0|0,0,2|").Count);
    }
}
