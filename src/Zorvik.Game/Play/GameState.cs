using Zorvik.Rules;
using Zorvik.Game.Persistence;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Play;

/// <summary>
/// The selection that travels between scenes, and the hint balance: the run's <see cref="LevelChoice"/>, read and set
/// here by the names the game uses. Not persisted (the balance lives in the preferences). Whether the open board
/// takes pieces is the board's own (<see cref="BoardModel.CanPlay"/>); <see cref="canPlay"/> reads and sets it there.
/// </summary>
public static class GameState
{
    public static int chosenWorld { get => LevelChoice.Current.World; set => LevelChoice.Current.World = value; }

    public static int chosenLevel { get => LevelChoice.Current.Level; set => LevelChoice.Current.Level = value; }

    /// <summary>The open board takes pieces; true while no board is open.</summary>
    public static bool canPlay
    {
        get => GameSession.Current.Board?.board.CanPlay ?? true;
        set
        {
            if (GameSession.Current.Board is { } region)
                region.board.CanPlay = value;
        }
    }

    public static bool isRandomLevel { get => LevelChoice.Current.IsRandomLevel; set => LevelChoice.Current.IsRandomLevel = value; }

    /// <summary>The made level (daily, endless or from a code) the play scene opens instead of a world's level; null for those.</summary>
    public static PlayedPuzzle? puzzle { get => LevelChoice.Current.Puzzle; set => LevelChoice.Current.Puzzle = value; }

    /// <summary>The player's hint balance; a player who never earned or spent one has 5.</summary>
    public static StoredValue<int> hint => LevelChoice.Current.Hint;
}
