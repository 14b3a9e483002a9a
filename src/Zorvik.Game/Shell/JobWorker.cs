using Zorvik.Engine;

namespace Zorvik.Game.Shell;

/// <summary>
/// The app shell's hooks, on the persistent template object. It also mirrors every coin credit into the leaderboard
/// score.
/// </summary>
public class JobWorker : Behaviour
{
    public static JobWorker? instance => ShellSession.Current.Jobs;

    public Action<string>? onEnterScene;
    public Action? onLink2Store;
    // Nothing calls these yet; the design names them, so they stay.
    public Action? onDailyGiftReceived;
    public Action? onShowBanner;
    public Action? onCloseBanner;
    public Action? onShowFixedBanner;
    // Nothing calls this yet; the design names it, so it stays.
    public Action? onShowInterstitial;

    protected override void Awake() => ShellSession.Current.Jobs = this;

    protected override void OnDestroy()
    {
        if (ShellSession.Current.Jobs == this)
            ShellSession.Current.Jobs = null;
    }

    /// <summary>Told of every coin credit by the economy (<see cref="ShellSession.Jobs"/>), with the amount credited.</summary>
    public void OnBalanceIncreased(int amount) =>
        CUtils.SetLeaderboardScore(unchecked(CUtils.GetLeaderboardScore() + amount));
}
