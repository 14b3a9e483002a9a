using Zorvik.Engine;

namespace Zorvik.Game.Shell;

/// <summary>
/// Tells the player, once, that the store keeps failing to write: progress stays in memory for this run only. The
/// folder and the reason are in the log; the toast names nothing of the machine.
/// </summary>
public static class ProgressNotSaved
{
    public static readonly string Message = Tr.T("Progress cannot be saved");
    public const float MessageSeconds = 3;

    /// <summary>Listens to the run's store; called once when the app starts.</summary>
    public static void Watch() => GameRuntime.Current.Prefs.WritesFailing += static () =>
    {
        Log.Warning("Saving keeps failing; the player is told that progress cannot be saved.");
        ShellSession.Current.Toast?.ShowMessage(Message, MessageSeconds);
    };
}
