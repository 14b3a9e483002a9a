using System.Globalization;
using Zorvik.Engine;

/// <summary>The random-level mode's pick.</summary>
public static partial class CUtils
{
    /// <summary>Any level of worlds 1 to 4, locked or not, repeats allowed; the pick goes into the selection state.</summary>
    public static void RandomLevel()
    {
        var world = Random.Shared.Next(1, Const.WORLD_NAME.Length + 1);
        var level = Random.Shared.Next(1, Const.MAX_LEVEL + 1);
        Log.Info("world: " + world.ToString(CultureInfo.InvariantCulture) + ", level: " + level.ToString(CultureInfo.InvariantCulture));
        GameState.chosenWorld = world;
        GameState.chosenLevel = level;
        GameState.isRandomLevel = true;
    }
}
