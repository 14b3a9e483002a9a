using Zorvik.Engine;
using Zorvik.Rules;
using Zorvik.Game.Common;
using Zorvik.Game.Persistence;

namespace Zorvik.Game.Play;

/// <summary>
/// Starting the game over: exactly the progress keys of <see cref="Groups"/> go, each group named in the question.
/// Everything else stays: the settings, what is given once per install or once per day (the first-start event, the
/// daily gift, the level gifts, the advert spacing), the analytics identity, and the offers with their rewards.
/// </summary>
public static class ProgressReset
{
    /// <summary>Raised once progress has been reset and saved; kept by the run's session.</summary>
    public static Action? onReset { get => PlaySession.Current.ProgressWasReset; set => PlaySession.Current.ProgressWasReset = value; }

    /// <summary>What the question names (one line of it), and the keys the game keeps it under.</summary>
    public sealed record Group(string What, Func<IEnumerable<PrefKey>> Keys);

    /// <summary>
    /// Every kind of progress a reset deletes, in the order the question names them. A new kind of progress adds its
    /// group here, and the question and the reset follow.
    /// </summary>
    public static readonly Group[] Groups =
    [
        new(Tr.T("every opened and solved level"), () => Worlds(Keys.UnlockedLevel).Append(Keys.RandomLevel)),
        new(Tr.T("the saved and unfinished boards"), () => EveryLevel(Keys.LevelData).Concat(EveryLevel(Keys.LevelAttempt))),
        new(Tr.T("the moves and best moves"), () => EveryLevel(Keys.NumMove).Concat(EveryLevel(Keys.BestMoves))),
        new(Tr.T("your hints (back to 5)"), () => [Keys.Hint, Keys.NumHint]),
        new(Tr.T("your cash points"), () => [Keys.Cash, Keys.CashCfg, Keys.TotalScore]),
        new(Tr.T("your coins (back to 1000)"), () => [Keys.Coins]),
        new(Tr.T("the daily, endless and shared levels' progress"), () => PuzzleProgress.Keys),
    ];

    public static readonly string Title = Tr.T("Reset progress?");

    /// <summary>Broken into lines by hand, one per group: the dialog's texts do not wrap.</summary>
    public static string Message =>
        Tr.Show(Tr.T("This deletes for good:")) + "\n" + string.Join("\n", Groups.Select(static g => Tr.Show(g.What)))
        + "\n" + Tr.Show(Tr.T("Settings, gifts and rewards stay."));

    public static void Run()
    {
        foreach (var group in Groups)
            foreach (var key in group.Keys())
                CPlayerPrefs.DeleteKey(key);
        CPlayerPrefs.Save();
        onReset?.Invoke();
    }

    private static IEnumerable<PrefKey> Worlds(Func<int, PrefKey> key) => Enumerable.Range(1, Const.MAX_WORLD).Select(key);

    private static IEnumerable<PrefKey> EveryLevel(Func<int, int, PrefKey> key) =>
        from world in Enumerable.Range(1, Const.MAX_WORLD)
        from level in Enumerable.Range(1, Const.MAX_LEVEL)
        select key(world, level);
}
