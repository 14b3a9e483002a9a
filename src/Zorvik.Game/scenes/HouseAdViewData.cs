/*
 * Builds the three house ad templates and hands them over together as one HouseAdViews. Each
 * template fills a bare root: the banner lays out its own strip, while the interstitial and the
 * rewarded card share Card for the dim, panel and texts and then add their own last line and close
 * button. A HouseAdView on each root holds the references to the parts made for it, and AdMark
 * labels all three.
 */
using System.Numerics;
using Zorvik.Engine;

/// <summary>
/// The look of the in-window house ads: the banner strip across the top 100 design pixels, the interstitial card
/// with its close button, and the rewarded "video" card with its countdown.
/// </summary>
public static class HouseAdViewData
{
    public const string Headline = "Zorvik";
    public const string BannerLine = "New hex puzzles every week";

    /// <summary>
    /// Also the "AD" text's colour, so a change here shows on the cards too.
    /// </summary>
    private static readonly Color StripColor = Color.FromHex("#0B1029");
    private static readonly Vector2 CardSize = new(600, 760);
    private static readonly Color CardDim = new(0.01f, 0.02f, 0.06f, 0.86f);

    public static HouseAdViews Build() => new(Banner(), Interstitial(), RewardedVideo());

    public static Template Banner() => new("HouseAdBanner", root =>
    {
        var rt = root.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(Letterbox.DesignWidth, HouseAdNetwork.StandardBannerHeight);
        root.AddComponent<Image>().Color = StripColor;
        // Anchored to the middle of the strip's bottom edge, so it stays on that edge if the
        // banner height changes.
        var line = ShellUi.Rect("Accent", rt, Vector2.Zero, new Vector2(Letterbox.DesignWidth, 3), new Vector2(0.5f, 0));
        line.GameObject.AddComponent<Image>().Color = ShellUi.AccentColor.WithAlpha(0.7f);
        var icon = ShellUi.Rect("Icon", rt, new Vector2(70, 0), new Vector2(64), new Vector2(0, 0.5f));
        var star = icon.GameObject.AddComponent<Image>();
        star.Sprite = ShellUi.Icon("star");
        star.Color = ShellUi.AccentColor;
        ShellUi.Label("Headline", rt, Headline, 34, new Vector2(-40, 16), new Vector2(440, 44));
        ShellUi.Label("Line", rt, BannerLine, 24, new Vector2(-40, -20), new Vector2(440, 34), ShellUi.SoftTextColor);
        AdMark(rt, new Vector2(-36, -20), new Vector2(1, 1));
        root.AddComponent<HouseAdView>();
    });

    public static Template Interstitial() => new("HouseAdInterstitial", root =>
    {
        var card = Card(root, "Hundreds of hex puzzles.\nFree and offline.");
        ShellUi.Label("Call", card, "Thanks for playing!", 36, new Vector2(0, -250), new Vector2(520, 60), ShellUi.AccentColor);
        // Countdown stays unset here; only the rewarded card has one.
        root.AddComponent<HouseAdView>().CloseButton = DialogTemplates.CloseButton("Close", card, CardSize);
    });

    public static Template RewardedVideo() => new("HouseAdRewardedVideo", root =>
    {
        var card = Card(root, "Watch to the end\nto earn your hints.");
        // Built empty and handed to the view below, so the label has a place on the card but no
        // text of its own yet.
        var countdown = ShellUi.Label("Countdown", card, "", 44, new Vector2(0, -250), new Vector2(520, 64), ShellUi.AccentColor);
        var view = root.AddComponent<HouseAdView>();
        view.Countdown = countdown;
        view.CloseButton = DialogTemplates.CloseButton("Close", card, CardSize);
    });

    /// <summary>A screen-wide dim that takes every press, with the ad's card in the middle.</summary>
    private static RectTransform Card(GameObject root, string message)
    {
        // Callers run this before anything else on the root, because it adds the RectTransform
        // that the dim and the card hang from.
        var rt = root.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(Letterbox.DesignWidth, Letterbox.DesignHeight);
        var dim = ShellUi.Dim("Dim", rt, DialogTemplates.DimBleed);
        dim.Color = CardDim;
        // Made after the dim so that it draws above it. Positions inside count from the card's
        // middle, whose edges lie at 380 up and down: the headline covers 270 to 350, the art 30
        // to 270 and the message -160 to -40, which leaves the foot free for the caller's line at
        // -250.
        var card = (RectTransform)ShellUi.Panel("Card", rt, Vector2.Zero, CardSize).Transform;
        ShellUi.Picture("Art", card, ShellUi.UiSprite("gift_closed.png"), new Vector2(0, 150), new Vector2(240));
        ShellUi.Label("Headline", card, Headline, 64, new Vector2(0, 310), new Vector2(520, 80));
        ShellUi.Label("Message", card, message, 34, new Vector2(0, -100), new Vector2(520, 120), ShellUi.SoftTextColor);
        AdMark(card, new Vector2(46, -30), new Vector2(0, 1));
        return card;
    }

    /// <summary>The small "AD" label every house ad carries.</summary>
    private static void AdMark(RectTransform parent, Vector2 position, Vector2 anchor)
    {
        // The position counts from the anchor corner, so its sign must point inwards: negative x
        // at the banner's top right, positive x at the card's top left.
        var mark = ShellUi.Rect("AdMark", parent, position, new Vector2(52, 28), anchor);
        mark.GameObject.AddComponent<Image>().Color = ShellUi.AccentColor;
        ShellUi.Label("Text", mark, "AD", 20, Vector2.Zero, new Vector2(52, 28), StripColor).Shadow = false;
    }
}
