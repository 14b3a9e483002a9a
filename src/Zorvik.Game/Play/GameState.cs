using Zorvik.Engine;
using Zorvik.Rules;
using Zorvik.Game.Persistence;

namespace Zorvik.Game.Play;

/// <summary>
/// The selection that travels between scenes, and the hint balance. Not persisted (the balance lives in the
/// preferences): it starts from these values at every app start. Whether the open board takes pieces is the board's
/// own (<see cref="BoardModel.CanPlay"/>); <see cref="canPlay"/> reads and sets it there.
/// </summary>
public static class GameState
{
    public static int chosenWorld = 1;
    public static int chosenLevel = 1;

    /// <summary>The open board takes pieces; true while no board is open.</summary>
    public static bool canPlay
    {
        get => TileRegion.instance?.board.CanPlay ?? true;
        set
        {
            if (TileRegion.instance is { } region)
                region.board.CanPlay = value;
        }
    }

    public static bool isRandomLevel;

    /// <summary>The made level (daily, endless or from a code) the play scene opens instead of a world's level; null for those.</summary>
    public static PlayedPuzzle? puzzle;

    /// <summary>The player's hint balance; a player who never earned or spent one has 5.</summary>
    public static StoredValue<int> hint = NewHint();

    static GameState() => GameRuntime.RegisterStaticReset(() =>
    {
        chosenWorld = 1;
        chosenLevel = 1;
        isRandomLevel = false;
        puzzle = null;
        hint = NewHint();
    });

    private static StoredValue<int> NewHint() => new(Keys.Hint.Name, Keys.Hint.Default);
}
