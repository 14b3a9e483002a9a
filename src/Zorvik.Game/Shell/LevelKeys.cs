using Zorvik.Engine;

namespace Zorvik.Game.Shell;

/// <summary>
/// The keys of an open level, as the keyboard focus of the menus sees them: while a level is open its keys are the
/// board's, and once the board is finished the focus serves its Replay and Next.
/// </summary>
public abstract class LevelKeys : Behaviour
{
    /// <summary>The open level is finished: the board takes no more keys.</summary>
    public abstract bool IsFinishedBoard { get; }
}
