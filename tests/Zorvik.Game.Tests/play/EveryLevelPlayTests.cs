/*
 * Runs one case per world and level: solves it by pointer, checks what completion stores and when
 * its dialog appears, then opens it again and compares the restored board with the level's record.
 * The second opening depends on the first, because it restores the text that solving saved.
 */
using System.Numerics;
using Zorvik.Engine;
using static Zorvik.Game.Play.Piece.Status;
using Zorvik.Rules;

namespace Zorvik.Game.Tests;

/// <summary>Every shipped level, played in the real play scene through the pointer, completes and reopens solved.</summary>
public class EveryLevelPlayTests : MainSceneTest
{
    public static TheoryData<int, int> ShippedLevels()
    {
        var data = new TheoryData<int, int>();
        for (var world = 1; world <= Const.WORLD_NAME.Length; world++)
            for (var level = 1; level <= Const.MAX_LEVEL; level++)
                data.Add(world, level);
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void The_level_played_with_the_pointer_completes_unlocks_the_next_is_saved_and_reopens_solved(int world, int level)
    {
        // Starting with just this level unlocked lets the later level + 1 check show that
        // completing it moved progress on.
        LevelController.SetUnlockLevel(world, level);
        var needed = Needed(world, level);
        Open(world, level);
        Assert.True(GameState.canPlay);

        Solve(world, level);

        var numTile = needed.Sum(x => x.Piece.Cells.Count);
        var (reported, completedAt) = Assert.Single(Completions);
        Assert.Equal(numTile, reported);
        Assert.False(GameState.canPlay);
        Assert.Equal(level + 1, LevelController.GetUnlockLevel(world));
        // Compared as JSON text, so the pieces must be saved in the order Needed gives them, each
        // placed by its first cell.
        var expected = new LevelPrefs
        {
            piecesPrefs = needed.Select(x => new PiecePrefs { id = x.Id, boardPosition = GameUtils.ConvertToString(x.Piece.Cells[0]) }).ToList(),
        };
        Assert.Equal(expected.ToJson(), GameUtils.GetLevelData(world, level));

        var delay = CompleteDialogDelay(numTile);
        // Stops about 1 ms before the dialog is due, and the 2 ms step then crosses that moment:
        // with 6 cells, due at 0.88 s, roughly 0.879 and 0.881.
        Wait(completedAt + delay - 0.001f - Time.TimeSinceStart);
        Assert.Null(ShownCompleteDialog());
        Runtime.Step(0.002f);
        Assert.NotNull(ShownCompleteDialog());

        Open(world, level);

        // A piece's id is its index in the parsed record, so redundant pieces must be numbered
        // before they are skipped.
        foreach (var (definition, id) in LevelText.ParsePieces(GameLevel.Load(world, level)!.pieces).Select((p, id) => (p, id)))
        {
            var piece = Board.pieces[id];
            Assert.Equal(definition.IsRedundant ? OnBottom : OnBoard, piece.status);
            if (definition.IsRedundant)
                continue;
            Assert.Equal(definition.Cells, piece.boardPositions);
            Assert.True(Vector3.Distance(CellWorld(definition.Cells[0]), piece.Transform.Position) < 1e-4f);
        }
        Assert.All(Board.slots.Values, s => Assert.True(s.hasCover));
    }
}
