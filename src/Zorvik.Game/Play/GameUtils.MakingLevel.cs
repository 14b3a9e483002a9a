

namespace Zorvik.Game.Play;

/// <summary>Whether the level maker is running, which switches the cells to their maker behaviour.</summary>
public static partial class GameUtils
{
    public static bool IsMakingLevel() => PlaySession.Current.Maker is { } maker && maker.IsAlive();
}
