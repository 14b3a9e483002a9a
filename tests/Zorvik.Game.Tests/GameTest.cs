using Zorvik.Engine;

namespace Zorvik.Game.Tests;

/// <summary>
/// A fresh headless game per test, reading the app package copied beside the test binary; callback errors fail the
/// test. No test reaches the network or the desktop unless it answers for them itself.
/// </summary>
public abstract partial class GameTest : IDisposable
{
    public const float Frame = HeadlessGame.Frame;

    private readonly HeadlessGame game = new(design: GameDesign.Size);

    /// <summary>The game's session is made at start, as the host's start-up makes it.</summary>
    protected GameTest() => GameSession.Of(game.Runtime);

    protected string DataPath => game.DataPath;

    protected GameRuntime Runtime => game.Runtime;

    /// <summary>A new runtime on the same data folder, with no save at the end of the old one: what a kill and a new start see.</summary>
    protected GameRuntime Restart()
    {
        var runtime = game.Restart();
        GameSession.Of(runtime);
        return runtime;
    }

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }
}
