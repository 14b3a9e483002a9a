using Zorvik.Engine;
using Zorvik.Rules;

namespace Zorvik.Game.Play;

/// <summary>
/// Whether a level's saved board still fits its record. An update of the game may change a level's record (the keys
/// stay per world and level number); the board a player solved then may no longer lie on it. Such a board is not
/// restored: the level opens unsolved, and stays passed, since the unlock frontier is kept apart from it.
/// </summary>
public static class SavedBoardFit
{
    /// <summary>
    /// True when nothing is saved, or when every saved piece is one of the record's, on open cells of it, none on
    /// another, and together they cover the board: the completed board the save was taken from.
    /// </summary>
    public static bool Fits(GameLevel record, LevelPrefs saved) => BoardModel.Fits(record, saved);

    /// <summary>The saved board of (world, level) when it fits <paramref name="record"/>; otherwise an empty one, logged.</summary>
    public static LevelPrefs KeepIfFits(GameLevel record, LevelPrefs saved, int world, int level)
    {
        if (Fits(record, saved))
            return saved;
        Log.Info($"The saved board of world {world} level {level} no longer fits its record; the level opens unsolved.");
        return new LevelPrefs();
    }
}
