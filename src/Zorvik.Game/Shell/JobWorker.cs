using Zorvik.Engine;
using Zorvik.Game.Economy;

namespace Zorvik.Game.Shell;

/// <summary>
/// The app shell's hooks, on the persistent template object. It also mirrors every coin credit into the leaderboard
/// score.
/// </summary>
public class JobWorker : Behaviour
{
    public static JobWorker? instance => GameSession.Current.Jobs;

    public Action<string>? onEnterScene;
    public Action? onLink2Store;
    // Nothing calls these yet; the design names them, so they stay.
    public Action? onDailyGiftReceived;
    public Action? onShowBanner;
    public Action? onCloseBanner;
    public Action? onShowFixedBanner;
    // Nothing calls this yet; the design names it, so it stays.
    public Action? onShowInterstitial;

    protected override void Awake() => GameSession.Current.Jobs = this;

    protected override void Start() => CurrencyController.onBallanceIncreased += OnBalanceIncreased;

    protected override void OnDestroy()
    {
        CurrencyController.onBallanceIncreased -= OnBalanceIncreased;
        if (GameSession.Current.Jobs == this)
            GameSession.Current.Jobs = null;
    }

    private void OnBalanceIncreased(int amount) =>
        CUtils.SetLeaderboardScore(unchecked(CUtils.GetLeaderboardScore() + amount));
}
