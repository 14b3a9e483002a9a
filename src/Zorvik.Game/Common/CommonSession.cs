using Zorvik.Engine;

namespace Zorvik.Game.Common;

/// <summary>
/// The run's part that the common helpers keep: the connection check and the timer's owner. Each area has its part
/// of the session, kept in the runtime's services and made on first use (or by the game's start-up), so it ends with
/// the runtime; an area's part names only what that area and the ones before it declare.
/// </summary>
public sealed class CommonSession : SessionPart<CommonSession>
{
    /// <summary><see cref="InternetChecker.MyInternet"/>.</summary>
    public Action<bool>? InternetAnswered { get; set; }

    public InternetChecker? InternetChecker { get; set; }

    /// <summary>The component that ran the last task <see cref="Timer"/> scheduled.</summary>
    public Behaviour? TimerOwner { get; set; }
}
