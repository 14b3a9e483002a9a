using System.Numerics;
using Zorvik.Engine;
using static Zorvik.Game.Play.Piece.Status;
using Zorvik.Rules;

namespace Zorvik.Game.Tests;

/// <summary>
/// The packaged levels played from start to end through the pointer, in a play scene that starts the way the play
/// scene's controller does: saved state read, board loaded, completion handed back, the saved board stored.
/// </summary>
public class LevelPlayTests : BoardTest
{
    /// <summary>
    /// Static because LevelStart is created through a static lambda and has no reference to the
    /// running test.
    /// </summary>
    private static readonly List<int> Completions = new();

    /// <summary>The play scene's start and its completion hand-over, as its controller performs them.</summary>
    private sealed class LevelStart : Behaviour
    {
        protected override void Start()
        {
            // Subscribed before Load, so a completion reported during loading would be counted
            // too; the reopened levels rely on this to show that there is none.
            TileRegion.instance!.Completed += numTile =>
            {
                Completions.Add(numTile);
                GameState.canPlay = false;
                SavedLevelState.Write(GameState.chosenWorld, GameState.chosenLevel, TileRegion.instance!.levelPrefs);
            };
            var level = GameLevel.Load(GameState.chosenWorld, GameState.chosenLevel)!;
            TileRegion.instance!.Load(level,
                SavedLevelState.Read(GameState.chosenWorld, GameState.chosenLevel, GameState.isRandomLevel));
            GameState.canPlay = true;
        }
    }

    private void OpenLevel(int level)
    {
        GameState.chosenWorld = 1;
        GameState.chosenLevel = level;
        RegisterBoardScene(static controller => controller.AddComponent<LevelStart>());
        Enter("Main");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_packaged_level_played_with_the_pointer_completes_is_saved_and_reopens_solved(int level)
    {
        Completions.Clear();
        var solution = LevelText.ParsePieces(GameLevel.Load(1, level)!.pieces);
        // The id is attached before the filter, so it remains the index in Board.pieces: with the
        // middle one of three pieces redundant, the ids are 0 and 2.
        var needed = solution.Select((p, id) => (p, id)).Where(x => !x.p.IsRedundant).ToList();
        OpenLevel(level);

        foreach (var (definition, id) in needed)
        {
            // Checked before each drop: nothing may complete until the last needed piece is down.
            Assert.Empty(Completions);
            Drop(Board.pieces[id], definition.Cells[0]);
            Settle();
            Assert.Equal(OnBoard, Board.pieces[id].status);
            Assert.Equal(definition.Cells, Board.pieces[id].boardPositions);
        }

        var numTile = needed.Sum(x => x.p.Cells.Count);
        Assert.Equal([numTile], Completions);
        Assert.False(GameState.canPlay);
        var expected = new LevelPrefs
        {
            piecesPrefs = needed.Select(x => new PiecePrefs { id = x.id, boardPosition = GameUtils.ConvertToString(x.p.Cells[0]) }).ToList(),
        };
        Assert.Equal(expected.ToJson(), GameUtils.GetLevelData(1, level));
        Assert.Equal(needed.Count, GameUtils.GetNumMoves(1, level));
        // Cells start 0.03 s apart and fade for 0.5 s, so 9 cells need 0.77 s; two more frames
        // cover the rounding down.
        Runtime.RunFrames((int)((numTile * 0.03f + 0.5f) / Frame) + 2, Frame);
        Assert.All(Board.GetTileOnBoard(), t => Assert.Equal(0f, t.GetComponent<Image>()!.Color.A));

        OpenLevel(level);

        foreach (var (definition, id) in solution.Select((p, id) => (p, id)))
        {
            var piece = Board.pieces[id];
            Assert.Equal(definition.IsRedundant ? OnBottom : OnBoard, piece.status);
            if (!definition.IsRedundant)
            {
                Assert.Equal(definition.Cells, piece.boardPositions);
                Assert.True(Vector3.Distance(CellWorld(definition.Cells[0]), piece.Transform.Position) < 1e-4f);
            }
        }
        Assert.All(Board.slots.Values, s => Assert.True(s.hasCover));
        // Still the one completion from the first play: restoring a solved board does not report
        // another.
        Assert.Equal([numTile], Completions);
    }

    [Fact]
    public void A_reopened_solved_level_completes_again_when_a_piece_is_taken_off_and_put_back()
    {
        Completions.Clear();
        OpenLevel(1);
        var solution = LevelText.ParsePieces(GameLevel.Load(1, 1)!.pieces);
        for (var id = 0; id < solution.Count; id++)
            if (!solution[id].IsRedundant)
            {
                Drop(Board.pieces[id], solution[id].Cells[0]);
                Settle();
            }
        OpenLevel(1);

        // A tap takes the placed piece off again. The test needs piece 0 to be part of the
        // solution, since it is put back on its own cell afterwards.
        Runtime.TapWorld(Board.pieces[0].tileCenter.Transform.Position);
        Settle();
        Assert.Single(Completions);
        Drop(Board.pieces[0], solution[0].Cells[0]);
        Settle();

        Assert.Equal(2, Completions.Count);
    }
}
