/*
 * Pins the JSON form in which the placed pieces of a level are saved, by writing, reading and
 * searching LevelPrefs objects.
 */
namespace Zorvik.Rules.Tests;

public class LevelPrefsTests
{
    /// <summary>
    /// Compared as exact text, so property names, their order and the lack of spaces all count.
    /// </summary>
    private const string TwoPieces = """{"piecesPrefs":[{"id":0,"boardPosition":"3,4"},{"id":2,"boardPosition":"0,1"}]}""";

    [Fact]
    public void Saved_state_is_written_in_the_stored_form()
    {
        var prefs = new LevelPrefs
        {
            piecesPrefs = [new PiecePrefs { id = 0, boardPosition = "3,4" }, new PiecePrefs { id = 2, boardPosition = "0,1" }],
        };
        Assert.Equal(TwoPieces, prefs.ToJson());
        Assert.Equal("""{"piecesPrefs":[]}""", new LevelPrefs().ToJson());
    }

    [Fact]
    public void Saved_state_reads_back_ignoring_other_properties()
    {
        // The unknown "x" and "version" are skipped without an error, so state carrying extra
        // properties still loads.
        var prefs = LevelPrefs.FromJson("""{"piecesPrefs":[{"id":2,"boardPosition":"0,1","x":1}],"version":3}""");
        var piece = Assert.Single(prefs.piecesPrefs);
        Assert.Equal(2, piece.id);
        Assert.Equal("0,1", piece.boardPosition);
        Assert.Equal(TwoPieces, LevelPrefs.FromJson(TwoPieces).ToJson());
        // A null list reads as an empty one, so callers can loop over it.
        Assert.Empty(LevelPrefs.FromJson("""{"piecesPrefs":null}""").piecesPrefs);
    }

    [Fact]
    public void The_first_element_of_an_id_is_the_one_found()
    {
        // Ids may repeat in saved state; the earlier element wins, and an absent id gives null.
        var prefs = LevelPrefs.FromJson("""{"piecesPrefs":[{"id":1,"boardPosition":"0,0"},{"id":1,"boardPosition":"5,5"}]}""");
        Assert.Equal("0,0", prefs.Find(1)!.boardPosition);
        Assert.Null(prefs.Find(0));
    }
}
