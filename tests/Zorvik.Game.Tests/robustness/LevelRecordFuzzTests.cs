/*
 * Feeds mutated copies of a real level record to the reader and builds a board from each one it
 * accepts. A refusal must carry a reason, and an accepted record must give as many pieces as its
 * text lists. The counts of both outcomes are checked at the end, so the run cannot pass by
 * reaching only one of them.
 */
using Xunit.Abstractions;
using Zorvik.Engine;
using Zorvik.Rules;

namespace Zorvik.Game.Tests;

public class LevelRecordFuzzTests(ITestOutputHelper output) : BoardTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void A_level_record_of_any_content_is_refused_with_a_reason_or_builds_a_board(int seed)
    {
        var original = Resources.LoadText(GameLevel.PlayPath(2, 30))!;
        var texts = GameLevel.Load(2, 30)!;
        // One generator drives both the choice of target and the edits, so a seed repeats the same
        // cases.
        var random = new Random(seed);
        int cases = Fuzz.Iterations(150), built = 0, refused = 0;

        for (var i = 0; i < cases; i++)
        {
            // The record's JSON itself, or one of its two texts inside a well-formed record.
            var json = random.Next(3) switch
            {
                0 => Fuzz.Mutate(random, original),
                1 => System.Text.Json.JsonSerializer.Serialize(new { positions = Fuzz.Mutate(random, texts.positions), texts.pieces }),
                _ => System.Text.Json.JsonSerializer.Serialize(new { texts.positions, pieces = Fuzz.Mutate(random, texts.pieces) }),
            };
            var record = GameLevel.ReadPlayable(json, "fuzz", out var problem);
            if (record is null)
            {
                Assert.StartsWith("The level record fuzz does not read: ", problem);
                refused++;
                continue;
            }
            // An accepted record must load without throwing; an exception here fails the test.
            LoadBoard(record.positions, record.pieces);
            Assert.Equal(LevelText.ParsePieces(record.pieces).Count, Board.pieces.Count);
            built++;
        }
        output.WriteLine($"seed {seed}: {cases} level records, {built} built");
        // About one record in eight survives its edit; a reader that refused or took everything fails here.
        Assert.True(built >= cases / 20, $"only {built} records built a board");
        Assert.True(refused >= cases / 2, $"only {refused} records refused");
    }
}
