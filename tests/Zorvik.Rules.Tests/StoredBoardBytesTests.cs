/*
 * Pins the JSON formats that stored boards, attempts and level records must keep. Stored text is
 * parsed and, for boards and attempts, written again and compared as a string, so a renamed,
 * reordered or reformatted field fails. Other cases check that malformed input is refused, by an
 * exception for attempts and by a null result with a message for level records.
 */
using System.Text.Json;

namespace Zorvik.Rules.Tests;

/// <summary>
/// The saved board and the unfinished attempt as players' stores hold them now, written by the serializer's
/// default form before these records moved into the rules: each reads and writes back to the same bytes.
/// </summary>
public class StoredBoardBytesTests
{
    [Theory]
    [InlineData("""{"piecesPrefs":[]}""")]
    [InlineData("""{"piecesPrefs":[{"id":0,"boardPosition":"3,4"},{"id":2,"boardPosition":"0,1"}]}""")]
    [InlineData("""{"piecesPrefs":[{"id":11,"boardPosition":"-1,-2"},{"id":1,"boardPosition":""}]}""")]
    public void A_saved_board_round_trips_byte_for_byte(string stored) =>
        Assert.Equal(stored, LevelPrefs.FromJson(stored).ToJson());

    /// <summary>
    /// The field order in these strings is part of the expectation: piecesPrefs, then moves, then
    /// fromEmpty.
    /// </summary>
    [Theory]
    [InlineData("""{"piecesPrefs":[],"moves":0,"fromEmpty":false}""")]
    [InlineData("""{"piecesPrefs":[],"moves":2,"fromEmpty":true}""")]
    [InlineData("""{"piecesPrefs":[{"id":3,"boardPosition":"5,-1"}],"moves":17,"fromEmpty":true}""")]
    public void An_unfinished_attempt_round_trips_byte_for_byte(string stored) =>
        Assert.Equal(stored, AttemptPrefs.FromJson(stored).ToJson());

    /// <summary>
    /// Assert.Throws accepts only JsonException itself, so a derived exception type fails the test,
    /// as does a quiet null for the JSON literal null.
    /// </summary>
    [Theory]
    [InlineData("""{"piecesPrefs":[null],"moves":1}""")]
    [InlineData("""{"piecesPrefs":null,"moves":1}""")]
    [InlineData("""{"piecesPrefs":[],"moves":-3}""")]
    [InlineData("null")]
    public void An_attempt_that_is_not_whole_does_not_read(string stored) =>
        Assert.Throws<JsonException>(() => AttemptPrefs.FromJson(stored));

    [Fact]
    public void A_level_record_reads_with_its_fields_named_exactly()
    {
        // The extra "Positions" differs only in case and comes last, so a reader that ignored case
        // would let "x" replace the real value.
        var record = GameLevel.ReadPlayable("""{"positions":"0,0|","pieces":"0,0-0,0|","Positions":"x"}""", "Levels/World_1/Level_1", out var problem);
        Assert.Null(problem);
        Assert.Equal(("0,0|", "0,0-0,0|"), (record!.positions, record.pieces));

        // The same positions with the pieces text cut to "0,0" must give no record, and the
        // message must name the path passed in.
        Assert.Null(GameLevel.ReadPlayable("""{"positions":"0,0|","pieces":"0,0"}""", "Levels/World_1/Level_1", out problem));
        Assert.StartsWith("The level record Levels/World_1/Level_1 does not read: ", problem);
    }
}
