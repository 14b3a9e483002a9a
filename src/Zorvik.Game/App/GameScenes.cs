using Zorvik.Engine;
using Zorvik.Game.Menus;
using Zorvik.Game.Play;

namespace Zorvik.Game.App;

/// <summary>Every scene of the game, registered by name with the scene manager.</summary>
public static class GameScenes
{
    /// <summary>Registers the game's scene builders; each scene's builder file keeps its own name and layout.</summary>
    public static void Register()
    {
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
