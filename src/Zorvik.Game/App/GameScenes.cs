using Zorvik.Engine;
using Zorvik.Game.Menus;
using Zorvik.Game.Play;
using Zorvik.Game.Shell;

namespace Zorvik.Game.App;

/// <summary>Every scene of the game, registered by name with the scene manager.</summary>
public static class GameScenes
{
    /// <summary>Starts the running game's session and registers the game's scene builders.</summary>
    public static GameSession Register() => Register(GameSession.Current);

    /// <summary>
    /// Registers the game's scene builders for <paramref name="session"/>, which its runtime keeps from now on (each
    /// scene's builder file keeps its own name and layout), and binds the pad's buttons to the game's keys.
    /// </summary>
    public static GameSession Register(GameSession session)
    {
        session.Runtime.Services.Set(session);
        session.Runtime.Input.PadTable = KeyBindings.Default.PadTable();
        HomeSceneData.Register();
        SelectWorldSceneData.Register();
        SelectLevelSceneData.Register();
        MainSceneData.Register();
        MakeLevelSceneData.Register();
        DailySceneData.Register();
        EndlessSceneData.Register();
        StatisticsSceneData.Register();
        return session;
    }
}
