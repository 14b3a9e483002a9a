using Zorvik.Engine;
using Zorvik.Game.Common;
using Zorvik.Game.Economy;
using Zorvik.Game.Menus;
using Zorvik.Game.Play;
using Zorvik.Game.Services;
using Zorvik.Game.Shell;
using Zorvik.Game.Persistence;

namespace Zorvik.Game.App;

/// <summary>
/// One run of the game: what every screen shares, one part per area (<see cref="CommonSession"/> up to
/// <see cref="MenusSession"/>), each holding only its area's types so that an area reads its own part and the parts
/// of the areas before it. The session is made once at start-up (<see cref="GameScenes.Register"/>),
/// makes every part and keeps them in its runtime's services, so they end with the runtime and a new runtime starts
/// with new ones: no static to reset. It hands the lower parts what the areas above them give (the application
/// object the persistent root carries). The design's <c>instance</c> properties read the parts.
/// </summary>
public sealed class GameSession
{
    public GameSession(GameRuntime runtime)
    {
        Runtime = runtime;
        Common = CommonSession.Of(runtime);
        Services = ServicesSession.Of(runtime);
        Shell = ShellSession.Of(runtime);
        Economy = EconomySession.Of(runtime);
        Play = PlaySession.Of(runtime);
        Menus = MenusSession.Of(runtime);
        Shell.RootMade = static root => root.AddComponent<GApplication>();
    }

    /// <summary>The session of the running game: the one its start-up made, else (a test building parts alone) a new one.</summary>
    public static GameSession Current => Of(GameRuntime.Current);

    public static GameSession Of(GameRuntime runtime) => runtime.Services.GetOrAdd(() => new GameSession(runtime));

    public GameRuntime Runtime { get; }

    /// <summary>The stored progress and settings: the runtime's preference store, read and written through <see cref="Persistence.CPlayerPrefs"/>.</summary>
    public PreferenceStore Progress => Runtime.Prefs;

    public CommonSession Common { get; }

    public ServicesSession Services { get; }

    public ShellSession Shell { get; }

    public EconomySession Economy { get; }

    public PlaySession Play { get; }

    public MenusSession Menus { get; }
}
