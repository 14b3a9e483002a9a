/*
 * Checks whether a saved board is kept or swapped for an empty one when it is held against its
 * level's record. Each theory row is turned into a saved text, and three results have to agree:
 * the verdict of Fits, the board that KeepIfFits hands back, and the presence of the log message.
 * The second test covers elements at the edge of the saved shape, an unset piece being written and
 * a null one being read.
 */
using Zorvik.Engine;
using Zorvik.Rules;

namespace Zorvik.Game.Tests;

/// <summary>
/// Whether a saved board still lies on its level's record, on World 1 Level 1: piece 0 covers (4,3), (4,4), (5,2)
/// from "4,3", piece 1 covers (5,3), (6,3), (6,4) from "5,3", and together they cover the six cells.
/// </summary>
public class SavedBoardFitTests : GameTest
{
    /// <summary>
    /// With two dollar signs only the doubled braces are a hole, so the single ones stay JSON; an
    /// empty argument gives an empty piece list.
    /// </summary>
    private static LevelPrefs Saved(string elements) => LevelPrefs.FromJson($$"""{"piecesPrefs":[{{elements}}]}""");

    [Theory]
    [InlineData("", true)]
    [InlineData("""{"id":0,"boardPosition":"4,3"},{"id":1,"boardPosition":"5,3"}""", true)]
    // The first element of a piece is the one restored; a later one is passed over.
    [InlineData("""{"id":0,"boardPosition":"4,3"},{"id":1,"boardPosition":"5,3"},{"id":0,"boardPosition":"0,0"}""", true)]
    [InlineData("""{"id":0,"boardPosition":"0,0"},{"id":1,"boardPosition":"5,3"},{"id":0,"boardPosition":"4,3"}""", false)]
    [InlineData("""{"id":0,"boardPosition":"4,3"}""", false)]
    [InlineData("""{"id":0,"boardPosition":"4,3"},{"id":1,"boardPosition":"4,3"}""", false)]
    [InlineData("""{"id":0,"boardPosition":"4,3"},{"id":2,"boardPosition":"5,3"}""", false)]
    [InlineData("""{"id":-1,"boardPosition":"4,3"},{"id":1,"boardPosition":"5,3"}""", false)]
    [InlineData("""{"id":0,"boardPosition":null},{"id":1,"boardPosition":"5,3"}""", false)]
    [InlineData("""{"id":0,"boardPosition":"4"},{"id":1,"boardPosition":"5,3"}""", false)]
    [InlineData("""{"id":0,"boardPosition":"four,3"},{"id":1,"boardPosition":"5,3"}""", false)]
    [InlineData("""{"id":0,"boardPosition":"4,99999999999"},{"id":1,"boardPosition":"5,3"}""", false)]
    public void A_saved_board_fits_only_when_its_pieces_cover_the_record_each_once(string elements, bool fits)
    {
        var record = GameLevel.Load(1, 1)!;
        // In the row with both pieces at "4,3", the cell (4,3) is covered twice, so two known ids
        // with readable positions are still not enough.
        var saved = Saved(elements);

        Assert.Equal(fits, SavedBoardFit.Fits(record, saved));
        var kept = SavedBoardFit.KeepIfFits(record, saved, 1, 1);
        // A board that fits must come back with the same text, a passed-over duplicate included; a
        // refused one comes back as an empty board, not as null.
        Assert.Equal(fits ? saved.ToJson() : """{"piecesPrefs":[]}""", kept.ToJson());
        Assert.Equal(!fits, Log.Contains("The saved board of world 1 level 1 no longer fits its record; the level opens unsolved."));
    }

    [Fact]
    public void A_saved_element_left_empty_is_written_with_an_empty_position_and_a_null_one_does_not_read()
    {
        Assert.Equal("""{"piecesPrefs":[{"id":0,"boardPosition":""}]}""", new LevelPrefs { piecesPrefs = [new PiecePrefs()] }.ToJson());

        // The text is stored directly because the null element has to reach the reader as it
        // stands.
        GameUtils.SetLevelData(1, 1, """{"piecesPrefs":[null]}""");
        Assert.Empty(SavedLevelState.Read(1, 1, isRandomLevel: false).piecesPrefs);
        Assert.True(Log.Contains("The saved board of world 1 level 1 does not read (The saved pieces hold an empty element.); it starts empty."));
    }
}
