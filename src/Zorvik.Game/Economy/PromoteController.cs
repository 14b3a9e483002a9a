using Zorvik.Engine;
using Zorvik.Rules;
using Zorvik.Game.Persistence;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Economy;

/// <summary>
/// The offers in force: applied as an offer text, kept in the store, settled into install rewards at every start
/// of its scene and every return of the app, and asked for the offer to show when the player leaves.
/// </summary>
public class PromoteController : Behaviour
{
    public static readonly string NoAdsMessage = Tr.T("You will no longer receive ads");
    public const float NoAdsMessageSeconds = 1.5f;

    public static PromoteController? instance => EconomySession.Current.Promotions;

    /// <summary>The offers in force; null while no offer text has ever been applied.</summary>
    public List<Promote>? promotes;

    /// <summary>
    /// Stores the offer text, takes its offers and starts caching their pictures; rewards wait for the next
    /// settlement. The text comes from outside the game: one that does not read is logged and changes nothing, so the
    /// offers in force stay.
    /// </summary>
    public void ApplyPromotion(string data)
    {
        if (OfferText.Read(data, out var problem) is not { } offers)
        {
            Log.Warning($"An offer text was refused ({problem}); the offers stay as they were.");
            return;
        }
        CPlayerPrefs.SetString(Keys.Promotes, data);
        promotes = offers;
        foreach (var promote in promotes)
            StartCoroutine(CUtils.CachePicture(promote.featureUrl, null));
    }

    /// <summary>The first offer of <paramref name="promoteType"/> whose app is not installed and whose picture is here.</summary>
    public Promote? GetPromote(PromoteType promoteType) =>
        promotes?.FirstOrDefault(p => p.type == promoteType && !CUtils.IsAppInstalled(p.package)
            && CUtils.IsCacheExists(p.featureUrl));

    protected override void Awake() => EconomySession.Current.Promotions = this;

    protected override void OnDestroy()
    {
        if (EconomySession.Current.Promotions == this)
            EconomySession.Current.Promotions = null;
    }

    protected override void Start()
    {
        LoadList();
        UpdatePromotion();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
            UpdatePromotion();
    }

    private void LoadList()
    {
        if (promotes is not null || !CPlayerPrefs.HasKey(Keys.Promotes))
            return;
        promotes = OfferText.Read(CPlayerPrefs.GetString(Keys.Promotes), out var problem);
        if (promotes is null)
            Log.Warning($"The stored offers do not read ({problem}); there are none until new ones come.");
    }

    /// <summary>
    /// No-ads lasts while an app of a no-ads offer is installed; such an offer can pay again once its app was seen
    /// uninstalled; every installed app not yet rewarded is rewarded now.
    /// </summary>
    private void UpdatePromotion()
    {
        if (promotes is null)
            return;
        if (!promotes.Any(p => p.rewardType == RewardType.RemoveAds && CUtils.IsAppInstalled(p.package)))
            CUtils.SetRemoveAds(false);
        foreach (var p in promotes)
            if (p.rewardType == RewardType.RemoveAds && !CUtils.IsAppInstalled(p.package) && IsRewarded(p.package))
                CPlayerPrefs.SetBool(Keys.Rewarded(p.package), false);
        var due = promotes.Select(static p => p.package)
            .Where(package => CUtils.IsAppInstalled(package) && !IsRewarded(package)).ToList();
        foreach (var package in due)
            Reward(package);
    }

    private void Reward(string package)
    {
        CPlayerPrefs.SetBool(Keys.Rewarded(package), true);
        var promote = promotes!.FirstOrDefault(p => string.Equals(p.package, package, StringComparison.Ordinal));
        switch (promote?.rewardType)
        {
            case RewardType.Currency:
                CurrencyController.CreditBalance(promote.rewardValue);
                break;
            case RewardType.RemoveAds:
                CUtils.SetRemoveAds(true);
                ShellSession.Current.Toast?.ShowMessage(NoAdsMessage, NoAdsMessageSeconds);
                break;
        }
    }

    private static bool IsRewarded(string package) => CPlayerPrefs.GetBool(Keys.Rewarded(package));
}
