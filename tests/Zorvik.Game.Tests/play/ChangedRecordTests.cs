/*
 * Writes a saved board for one level, opens the play scene and compares what appears with an
 * expected verdict. SavedBoards pairs each variant's name with that verdict, and Saved turns the
 * name into saved pieces. The save has to be written before the level opens, because opening is
 * when it is restored.
 */
using Zorvik.Engine;
using static Zorvik.Game.Play.Piece.Status;
using Zorvik.Rules;

namespace Zorvik.Game.Tests;

/// <summary>A level solved under an older record of it: restored solved only while its saved board still fits.</summary>
public class ChangedRecordTests : MainSceneTest
{
    public static TheoryData<string, bool> SavedBoards() => new()
    {
        { "the record's own solution", true },
        { "a piece moved one column", false },
        { "a piece the record does not have", false },
        { "only half the board", false },
    };

    private static LevelPrefs Saved(string board, int world, int level)
    {
        var solution = Needed(world, level).Select(x => new PiecePrefs { id = x.Id, boardPosition = GameUtils.ConvertToString(x.Piece.Cells[0]) }).ToList();
        // The record's own solution matches no case and passes through unchanged, as would a name
        // misspelt in SavedBoards.
        switch (board)
        {
            case "a piece moved one column":
                var moved = GameUtils.ConvertToVector2(solution[0].boardPosition) + new System.Numerics.Vector2(1, 0);
                solution[0].boardPosition = GameUtils.ConvertToString(moved);
                break;
            case "a piece the record does not have":
                solution.Add(new PiecePrefs { id = 40, boardPosition = "0,0" });
                break;
            case "only half the board":
                // Integer division: of five pieces the first two go, but a single piece would
                // stay, so the level needs at least two.
                solution.RemoveRange(0, solution.Count / 2);
                break;
        }
        return new LevelPrefs { piecesPrefs = solution };
    }

    [Theory]
    [MemberData(nameof(SavedBoards))]
    public void A_solved_level_reopens_solved_only_when_its_saved_board_fits_the_record_and_stays_passed_either_way(string board, bool fits)
    {
        const int world = 2, level = 14;
        // Unlocking level 15 makes level 14 count as passed, and that must survive a rejected
        // board.
        LevelController.SetUnlockLevel(world, level + 1);
        SavedLevelState.Write(world, level, Saved(board, world, level));

        Open(world, level);

        Assert.Equal(fits, SavedBoardFit.Fits(GameLevel.Load(world, level)!, Saved(board, world, level)));
        Assert.Equal(fits, Board.slots.Values.All(s => s.hasCover));
        // A redundant piece stays in the tray even when the board fits.
        Assert.All(Board.pieces, p => Assert.Equal(fits && !LevelText.ParsePieces(GameLevel.Load(world, level)!.pieces)[p.id].IsRedundant ? OnBoard : OnBottom, p.status));
        Assert.True(GameState.canPlay);
        Assert.Equal(level + 1, LevelController.GetUnlockLevel(world));
        Assert.Equal(!fits, Log.Contains("no longer fits its record"));
    }
}
