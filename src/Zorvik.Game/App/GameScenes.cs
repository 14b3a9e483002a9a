using Zorvik.Engine;
using Zorvik.Game.Menus;
using Zorvik.Game.Play;
using Zorvik.Game.Shell;

namespace Zorvik.Game.App;

/// <summary>Every scene of the game, registered by name with the scene manager.</summary>
public static class GameScenes
{
    /// <summary>
    /// Makes the running game's session, registers the game's scene builders (each scene's builder file keeps its own
    /// name and layout) and binds the pad's buttons to the game's keys.
    /// </summary>
    public static void Register()
    {
        var session = GameSession.Current;
        session.Runtime.Input.PadTable = KeyBindings.Default.PadTable();
        HomeSceneData.Register();
        SelectWorldSceneData.Register();
        SelectLevelSceneData.Register();
        MainSceneData.Register();
        MakeLevelSceneData.Register();
        DailySceneData.Register();
        EndlessSceneData.Register();
        StatisticsSceneData.Register();
    }
}
