using Zorvik.Engine;

namespace Zorvik.Game.Common;

/// <summary>
/// An area's part of the run's session: one per runtime, kept in its services and made on first use, so it ends with
/// the runtime and a test building parts alone gets fresh ones.
/// </summary>
public abstract class SessionPart<T>
    where T : SessionPart<T>, new()
{
    /// <summary>The part of the running game.</summary>
    public static T Current => Of(GameRuntime.Current);

    public static T Of(GameRuntime runtime) => runtime.Services.GetOrAdd(static () => new T());
}
