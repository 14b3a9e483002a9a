using Zorvik.Engine;
using Zorvik.Game.Common;

namespace Zorvik.Game.Shell;

/// <summary>The random-level pick of the home screen and the completion dialog.</summary>
public static partial class CUtils
{
    /// <summary>
    /// Any level of the four named worlds, locked or not, repeats allowed; the pick goes into <see cref="ShellSession"/>
    /// as a random level.
    /// </summary>
    public static void RandomLevel()
    {
        var world = RandomRange.Range(1, Const.WORLD_NAME.Length + 1);
        var level = RandomRange.Range(1, Const.MAX_LEVEL + 1);
        Log.Info("world: " + world + ", level: " + level);
        ShellSession.Current.ChosenWorld = world;
        ShellSession.Current.ChosenLevel = level;
        ShellSession.Current.IsRandomLevel = true;
    }
}
