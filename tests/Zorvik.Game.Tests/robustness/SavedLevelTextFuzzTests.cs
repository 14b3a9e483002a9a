/*
 * Checks that a damaged saved board still opens as a consistent one. It builds a solved save for
 * one level, then in each round stores a mutated copy, loads the board from it and compares
 * pieces, covered slots and the stored entry. Each round mutates the intact save again, so damage
 * does not pile up.
 */
using Xunit.Abstractions;
using Zorvik.Engine;
using static Zorvik.Game.Play.Piece.Status;
using Zorvik.Rules;

namespace Zorvik.Game.Tests;

public class SavedLevelTextFuzzTests(ITestOutputHelper output) : BoardTest
{
    private const string Key = "level_data_1_5";

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void A_saved_board_of_any_text_or_stored_entry_opens_a_whole_board_and_stays_stored(int seed)
    {
        var record = GameLevel.Load(1, 5)!;
        // Ids are paired before redundant pieces are dropped, so each keeps its place in the full
        // list: if piece 1 is redundant, the ids run 0, 2, 3.
        var solved = string.Join(",", LevelText.ParsePieces(record.pieces).Select((p, id) => (p, id)).Where(x => !x.p.IsRedundant)
            .Select(x => $$"""{"id":{{x.id}},"boardPosition":"{{x.p.Cells[0].X}},{{x.p.Cells[0].Y}}"}"""));
        var text = $$"""{"piecesPrefs":[{{solved}}]}""";
        CPlayerPrefs.SetString(Key, text);
        var entry = PlayerPrefs.GetString(Key);
        var random = new Random(seed);
        int cases = Fuzz.Iterations(100), restored = 0;

        for (var i = 0; i < cases; i++)
        {
            if (random.Next(2) == 0)
                CPlayerPrefs.SetString(Key, Fuzz.Mutate(random, text));
            else
                // A stored entry is whole text (the store refuses any other), so its bytes are changed instead.
                PlayerPrefs.SetString(Key, System.Text.Encoding.UTF8.GetString(Fuzz.Mutate(random, System.Text.Encoding.UTF8.GetBytes(entry))));
            var stored = PlayerPrefs.GetString(Key);

            LoadBoard(record.positions, record.pieces, SavedLevelState.Read(1, 5, isRandomLevel: false));

            var onBoard = Board.pieces.Where(p => p.status == OnBoard).ToList();
            Assert.All(Board.pieces, p => Assert.True(p.status is OnBoard or OnBottom));
            // Two pieces on one slot would make the tile sum larger than the number of covered
            // slots.
            Assert.Equal(onBoard.Sum(p => p.tiles.Count), Board.slots.Values.Count(s => s.hasCover));
            // Opening a board must not rewrite its entry, even when the entry cannot be read.
            Assert.Equal(stored, PlayerPrefs.GetString(Key));
            restored += onBoard.Count;
        }
        output.WriteLine($"seed {seed}: {cases} saved boards, {restored} pieces restored on the board");
        // Most edits break the text, but some leave pieces to restore; a reader that refused every text fails here.
        Assert.True(restored >= cases / 20, $"only {restored} pieces restored");
    }
}
