namespace Zorvik.Engine;

/// <summary>
/// How the in-window house-ad network behaves on this machine. Fill rates are fractions of requests that get an ad,
/// spread evenly (0.5 fills every second request), so a run is repeatable.
/// </summary>
public sealed record HouseAdOptions
{
    public double BannerFill { get; init; } = 1;

    public double InterstitialFill { get; init; } = 1;

    public double RewardedVideoFill { get; init; } = 1;

    /// <summary>Real seconds a request takes to be answered.</summary>
    public float LoadSeconds { get; init; } = 1;

    /// <summary>Real seconds a rewarded video plays before it pays.</summary>
    public float RewardedVideoSeconds { get; init; } = 5;
}

/// <summary>The look of the network's views, given by the app like an ad network's layout templates.</summary>
public sealed record HouseAdViews(Template Banner, Template Interstitial, Template RewardedVideo);

/// <summary>
/// Marks a view's parts for the network: the button that closes it and, on a rewarded video, the text that counts down.
/// On a card, Escape closes it as its close button does, once that shows.
/// </summary>
public sealed class HouseAdView : Behaviour, IKeyHandler
{
    public Button? CloseButton { get; set; }

    public bool OnKey(KeyPress press)
    {
        if (press.Key == Key.Escape && CloseButton is { } close && close.IsAlive() && close.GameObject.ActiveInHierarchy && close.IsInteractable())
            close.OnClick.Invoke();
        return press.Key == Key.Escape;
    }

    public Text? Countdown { get; set; }
}

public enum BannerSize
{
    /// <summary>The full width of the design area, 100 design pixels high.</summary>
    Standard,
}

public enum BannerPosition
{
    Top,
    Bottom,
}
