/*
 * Covers storing a level's board and reading it back through SavedLevelState. The raw text is also
 * looked at through GameUtils, which shows what is really stored apart from what the reader
 * returns.
 */
using Zorvik.Engine;
using Zorvik.Rules;

namespace Zorvik.Game.Tests;

public class SavedLevelStateTests : GameTest
{
    private const string OnePiece = """{"piecesPrefs":[{"id":1,"boardPosition":"3,4"}]}""";

    [Fact]
    public void A_stored_board_reads_back_and_a_random_level_opening_ignores_it()
    {
        SavedLevelState.Write(2, 7, LevelPrefs.FromJson(OnePiece));

        // The stored text equals the input character for character, so writing adds no fields or
        // spacing.
        Assert.Equal(OnePiece, GameUtils.GetLevelData(2, 7));
        Assert.Equal(OnePiece, SavedLevelState.Read(2, 7, isRandomLevel: false).ToJson());
        Assert.Empty(SavedLevelState.Read(2, 7, isRandomLevel: true).piecesPrefs);
        // Level 8 was not written, so a level with no stored text also reads as an empty board.
        Assert.Empty(SavedLevelState.Read(2, 8, isRandomLevel: false).piecesPrefs);
    }

    [Theory]
    [InlineData("{not json")]
    [InlineData("""{"piecesPrefs":[{"id":"one"}]}""")]
    [InlineData("""{"piecesPrefs":7}""")]
    [InlineData("""{"piecesPrefs":[null,{"id":0,"boardPosition":"0,0"}]}""")]
    public void A_stored_text_that_does_not_read_starts_the_level_empty_and_stays_stored(string text)
    {
        GameUtils.SetLevelData(1, 3, text);

        var prefs = SavedLevelState.Read(1, 3, isRandomLevel: false);

        Assert.Empty(prefs.piecesPrefs);
        Assert.True(Log.Contains("world 1 level 3 does not read"));
        // Reading must not overwrite the text it could not read.
        Assert.Equal(text, GameUtils.GetLevelData(1, 3));
    }
}
