using Zorvik.Engine;
using Zorvik.Rules;
using Zorvik.Game.Persistence;

namespace Zorvik.Game.Play;

/// <summary>
/// The level chosen for the play scene and the hint balance, for one run: kept by its runtime beside the session, so
/// a new runtime starts from these values and no static needs resetting. <see cref="GameState"/> reads it.
/// </summary>
public sealed class LevelChoice
{
    public int World { get; set; } = 1;

    public int Level { get; set; } = 1;

    public bool IsRandomLevel { get; set; }

    /// <summary>The made level (daily, endless or from a code) the play scene opens instead of a world's level; null for those.</summary>
    public PlayedPuzzle? Puzzle { get; set; }

    /// <summary>The player's hint balance; a player who never earned or spent one has 5.</summary>
    public StoredValue<int> Hint { get; } = new(Keys.Hint.Name, Keys.Hint.Default);

    /// <summary>The running game's choice, made on first use.</summary>
    public static LevelChoice Current => GameRuntime.Current.Services.GetOrAdd(static () => new LevelChoice());
}
