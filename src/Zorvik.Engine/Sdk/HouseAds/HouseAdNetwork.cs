using System.Numerics;
using System.Text.RegularExpressions;

namespace Zorvik.Engine;

/// <summary>
/// The desktop stand-in for an ad-mediation SDK: it only shows the app's own views in the window (a banner strip, an
/// interstitial overlay with a close button, a rewarded "video" that counts down, pays and closes) and never touches
/// the network. Requests are answered after <see cref="HouseAdOptions.LoadSeconds"/> of real time, filled as the
/// options say; events are raised on the main thread. Requests made before <see cref="Init"/> wait for it, as a
/// mediation SDK queues what the app asks for while it starts, and are answered from then on.
/// </summary>
public sealed partial class HouseAdNetwork
{
    /// <summary>Seconds the "reward earned" line stays before a finished video closes itself.</summary>
    public const float RewardedOutroSeconds = 1;

    /// <summary>Design pixels of a standard banner's height; it spans the design area's width.</summary>
    public const float StandardBannerHeight = 100;

    private readonly FillSchedule bannerFill = new();
    private readonly FillSchedule interstitialFill = new();
    private readonly FillSchedule rewardedFill = new();
    private readonly List<PendingLoad> loads = new();
    private readonly List<AdKind> beforeStart = new();
    private bool refused;
    private HouseAdRunner? runner;
    private BannerPosition bannerPosition;
    private Vector2? bannerCentre;
    private bool bannerHidden;
    private bool interstitialReady;
    private bool rewardedReady;
    private float videoLeft;
    private bool videoPaid;

    public HouseAdOptions Options { get; set; } = new();

    public HouseAdViews? Views { get; set; }

    public string? ApplicationKey { get; private set; }

    public bool IsInitialized => ApplicationKey is not null;

    public bool IsPaused { get; private set; }

    /// <summary>
    /// Where the banner's middle goes instead of the top or bottom of the design area, in design pixels from
    /// the area's centre, or null for the standard places. A screen laid out on a design of another shape (a landscape
    /// play screen, whose top edge lies inside the portrait area) sets it. A banner on screen moves at once.
    /// </summary>
    public Vector2? BannerCentre
    {
        get => bannerCentre;
        set
        {
            bannerCentre = value;
            if (Banner is not null && Banner.IsAlive())
                PlaceBanner(Banner);
        }
    }

    /// <summary>
    /// The banner stays loaded but is not drawn, as a mediation SDK's hide and display calls do: for a screen whose
    /// window would otherwise lie under it. A banner that loads while hidden stays hidden.
    /// </summary>
    public bool BannerHidden
    {
        get => bannerHidden;
        set
        {
            bannerHidden = value;
            if (Banner is not null && Banner.IsAlive())
                Banner.SetActive(!value);
        }
    }

    /// <summary>The banner on screen, or null.</summary>
    public GameObject? Banner { get; private set; }

    /// <summary>The interstitial on screen, or null.</summary>
    public GameObject? Interstitial { get; private set; }

    /// <summary>The rewarded video on screen, or null.</summary>
    public GameObject? RewardedVideo { get; private set; }

    public event Action? InterstitialReady;
    public event Action? InterstitialLoadFailed;
    public event Action? InterstitialOpened;
    public event Action? InterstitialClosed;
    public event Action<bool>? RewardedVideoAvailabilityChanged;
    public event Action? RewardedVideoOpened;
    public event Action? RewardedVideoRewarded;
    public event Action? RewardedVideoClosed;
    public event Action? BannerLoaded;
    public event Action? BannerLoadFailed;

    /// <summary>Logs what would stop the network from working; true when nothing would.</summary>
    public bool ValidateIntegration()
    {
        var ok = true;
        if (Views is null)
        {
            Log.Warning("House ads: no views are set, so no ad can be shown.");
            ok = false;
        }
        if (ApplicationKey is not null && !KeyPattern().IsMatch(ApplicationKey))
        {
            Log.Warning("House ads: the application key is not 8 lowercase hexadecimal characters.");
            ok = false;
        }
        Log.Info(ok ? "House ads: integration is complete." : "House ads: integration is incomplete.");
        return ok;
    }

    /// <summary>Starts the network; a malformed key leaves it off, and every request then fails.</summary>
    public void Init(string applicationKey)
    {
        if (IsInitialized)
            return;
        var waiting = beforeStart.ToList();
        beforeStart.Clear();
        if (!KeyPattern().IsMatch(applicationKey))
        {
            Log.Error("House ads: the application key is not 8 lowercase hexadecimal characters; ads stay off.");
            refused = true;
            foreach (var kind in waiting)
                Fail(kind);
            return;
        }
        ApplicationKey = applicationKey;
        Log.Info("House ads: started.");
        Request(AdKind.RewardedVideo);
        foreach (var kind in waiting)
            Request(kind);
    }

    public void LoadInterstitial()
    {
        if (!interstitialReady && Interstitial is null)
            Request(AdKind.Interstitial);
    }

    public bool IsInterstitialReady() => interstitialReady;

    public void ShowInterstitial()
    {
        if (!interstitialReady || Interstitial is not null || Views is null)
            return;
        interstitialReady = false;
        Interstitial = Open(Views.Interstitial, CloseInterstitial);
        Stretch(Interstitial);
        InterstitialOpened?.Invoke();
    }

    public bool IsRewardedVideoAvailable() => rewardedReady;

    public void ShowRewardedVideo()
    {
        if (!rewardedReady || RewardedVideo is not null || Views is null)
            return;
        SetRewardedReady(false);
        videoLeft = Options.RewardedVideoSeconds;
        videoPaid = false;
        RewardedVideo = Open(Views.RewardedVideo, CloseRewardedVideo);
        Stretch(RewardedVideo);
        ShowCountdown();
        RewardedVideoOpened?.Invoke();
    }

    /// <summary>
    /// Asks for a banner. One already on screen stays until the new one has loaded and takes its place, so asking
    /// again never leaves the strip empty while the request runs.
    /// </summary>
    public void LoadBanner(BannerSize size, BannerPosition position)
    {
        bannerPosition = position;
        Request(AdKind.Banner);
    }

    public void DestroyBanner() => RemoveBanner();

    /// <summary>While the app is paused, loads and a playing video hold still.</summary>
    public void OnApplicationPause(bool paused) => IsPaused = paused;

    internal void Tick(float seconds)
    {
        if (IsPaused)
            return;
        var due = false;
        for (var i = 0; i < loads.Count; i++)
        {
            loads[i] = loads[i] with { Left = loads[i].Left - seconds };
            due |= loads[i].IsDue;
        }
        // Most frames answer nothing: the answered loads are gathered only on a frame that has some.
        if (due)
        {
            var done = loads.FindAll(static l => l.IsDue);
            loads.RemoveAll(static l => l.IsDue);
            foreach (var load in done)
                Answer(load.Kind);
        }
        TickVideo(seconds);
    }

    private void TickVideo(float seconds)
    {
        if (RewardedVideo is null)
            return;
        videoLeft -= seconds;
        if (!videoPaid && videoLeft <= 1e-6f)
        {
            videoPaid = true;
            videoLeft = RewardedOutroSeconds;
            ShowCountdown();
            RewardedVideoRewarded?.Invoke();
        }
        else if (videoPaid && videoLeft <= 1e-6f)
        {
            CloseRewardedVideo();
        }
        else
        {
            ShowCountdown();
        }
    }

    private void ShowCountdown()
    {
        if (RewardedVideo?.GetComponent<HouseAdView>()?.Countdown is { } text)
            text.Value = videoPaid ? Tr.T("Reward earned!") : Tr.F("Reward in {0}", (int)MathF.Ceiling(videoLeft - 1e-4f));
    }

    private void Request(AdKind kind)
    {
        if (refused)
        {
            Fail(kind);
            return;
        }
        if (!IsInitialized)
        {
            // Kept for the start: one request of each kind, the latest.
            beforeStart.Remove(kind);
            beforeStart.Add(kind);
            return;
        }
        EnsureRunner();
        loads.RemoveAll(l => l.Kind == kind);
        loads.Add(new PendingLoad(kind, Options.LoadSeconds));
    }

    private void Answer(AdKind kind)
    {
        var filled = kind switch
        {
            AdKind.Banner => bannerFill.Next(Options.BannerFill),
            AdKind.Interstitial => interstitialFill.Next(Options.InterstitialFill),
            _ => rewardedFill.Next(Options.RewardedVideoFill),
        };
        if (!filled || Views is null)
        {
            Fail(kind);
            return;
        }
        switch (kind)
        {
            case AdKind.Banner:
                RemoveBanner();
                Banner = Open(Views.Banner, null);
                // Drawn first among the network's views: a full-screen ad open now, or later, covers the banner too.
                Banner.Transform.SetAsFirstSibling();
                PlaceBanner(Banner);
                Banner.SetActive(!bannerHidden);
                BannerLoaded?.Invoke();
                break;
            case AdKind.Interstitial:
                interstitialReady = true;
                InterstitialReady?.Invoke();
                break;
            default:
                SetRewardedReady(true);
                break;
        }
    }

    private void Fail(AdKind kind)
    {
        switch (kind)
        {
            case AdKind.Banner:
                BannerLoadFailed?.Invoke();
                break;
            case AdKind.Interstitial:
                InterstitialLoadFailed?.Invoke();
                break;
            default:
                // An unfilled video is asked for again later, as a mediation SDK keeps trying on its own.
                if (IsInitialized)
                    loads.Add(new PendingLoad(AdKind.RewardedVideo, Math.Max(Options.LoadSeconds, 1) * 10));
                break;
        }
    }

    private void SetRewardedReady(bool ready)
    {
        if (rewardedReady == ready)
            return;
        rewardedReady = ready;
        RewardedVideoAvailabilityChanged?.Invoke(ready);
    }

    private void CloseInterstitial()
    {
        if (Interstitial is null)
            return;
        EngineObject.Destroy(Interstitial);
        Interstitial = null;
        InterstitialClosed?.Invoke();
    }

    private void CloseRewardedVideo()
    {
        if (RewardedVideo is null)
            return;
        EngineObject.Destroy(RewardedVideo);
        RewardedVideo = null;
        RewardedVideoClosed?.Invoke();
        Request(AdKind.RewardedVideo);
    }

    private void RemoveBanner()
    {
        loads.RemoveAll(static l => l.Kind == AdKind.Banner);
        beforeStart.Remove(AdKind.Banner);
        if (Banner is null)
            return;
        EngineObject.Destroy(Banner);
        Banner = null;
    }

    private GameObject Open(Template view, Action? close)
    {
        var go = view.Instantiate(EnsureRunner().Transform);
        if (close is not null && go.GetComponent<HouseAdView>()?.CloseButton is { } button)
        {
            button.OnClick.AddListener(close);
            // A card covers everything, windows too: the keys reach only its close button.
            var layer = go.AddComponent<KeyLayer>();
            layer.Band = KeyBand.Cover;
            layer.FocusRoot = button.Transform;
        }
        return go;
    }

    private void PlaceBanner(GameObject banner)
    {
        var rt = banner.GetOrAddComponent<RectTransform>();
        if (bannerCentre is { } centre)
        {
            // As wide as it is at its standard place, the design area's width.
            var width = rt.Size.X;
            rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 0.5f);
            rt.SizeDelta = new Vector2(width, StandardBannerHeight);
            rt.AnchoredPosition = centre;
            return;
        }
        var y = bannerPosition == BannerPosition.Top ? 1f : 0f;
        rt.AnchorMin = new Vector2(0, y);
        rt.AnchorMax = new Vector2(1, y);
        rt.Pivot = new Vector2(0.5f, y);
        rt.SizeDelta = new Vector2(0, StandardBannerHeight);
        rt.AnchoredPosition = Vector2.Zero;
    }

    private static void Stretch(GameObject view) => view.GetOrAddComponent<RectTransform>().Stretch();

    /// <summary>The network's own canvas over the design area, kept across scenes and drawn above them.</summary>
    private HouseAdRunner EnsureRunner()
    {
        if (runner is not null && runner.IsAlive() && !runner.IsDestroying)
            return runner;
        var root = DesignCanvas.Create("HouseAds", GameRuntime.Current.Options.Design).GameObject;
        runner = root.AddComponent<HouseAdRunner>();
        runner.Network = this;
        EngineObject.DontDestroyOnLoad(root);
        return runner;
    }

    [GeneratedRegex("^[0-9a-f]{8}$")]
    private static partial Regex KeyPattern();

    private enum AdKind
    {
        Banner,
        Interstitial,
        RewardedVideo,
    }

    private readonly record struct PendingLoad(AdKind Kind, float Left)
    {
        public bool IsDue => Left <= 1e-6f;
    }
}

/// <summary>Gives the network its real-time tick from the frame loop.</summary>
internal sealed class HouseAdRunner : Behaviour
{
    public HouseAdNetwork? Network { get; set; }

    protected override void Update() => Network?.Tick(Time.UnscaledDeltaTime);
}
