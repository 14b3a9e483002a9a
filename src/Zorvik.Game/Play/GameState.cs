using Zorvik.Rules;
using Zorvik.Game.Persistence;
using Zorvik.Game.Economy;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Play;

/// <summary>
/// The selection that travels between scenes (the shell's part of the session keeps it), and the hint balance (the
/// economy's). Not persisted (the balance lives in the preferences): it starts from these values at every app start.
/// Whether the open board takes pieces is the board's own (<see cref="BoardModel.CanPlay"/>); <see cref="canPlay"/>
/// reads and sets it there.
/// </summary>
public static class GameState
{
    public static int chosenWorld
    {
        get => ShellSession.Current.ChosenWorld;
        set => ShellSession.Current.ChosenWorld = value;
    }

    public static int chosenLevel
    {
        get => ShellSession.Current.ChosenLevel;
        set => ShellSession.Current.ChosenLevel = value;
    }

    /// <summary>The open board takes pieces; true while no board is open.</summary>
    public static bool canPlay
    {
        get => PlaySession.Current.Board?.board.CanPlay ?? true;
        set
        {
            if (PlaySession.Current.Board is { } region)
                region.board.CanPlay = value;
        }
    }

    public static bool isRandomLevel
    {
        get => ShellSession.Current.IsRandomLevel;
        set => ShellSession.Current.IsRandomLevel = value;
    }

    /// <summary>The made level (daily, endless or from a code) the play scene opens instead of a world's level; null for those.</summary>
    public static PlayedPuzzle? puzzle { get => PlaySession.Current.Puzzle; set => PlaySession.Current.Puzzle = value; }

    /// <summary>The player's hint balance; a player who never earned or spent one has 5.</summary>
    public static StoredValue<int> hint => EconomySession.Current.Hint;
}
