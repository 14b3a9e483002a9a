using System.Numerics;
using Zorvik.Engine;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Economy;

/// <summary>
/// The look of the in-window house ads: the banner strip across the top 100 design pixels, the interstitial card
/// with its close button, and the rewarded "video" card with its countdown. The cards are framed as adverts, in the
/// banner's colours around the game's own promotion picture, so none is taken for one of the game's dialogs or gifts.
/// </summary>
public static class HouseAdViewData
{
    public const string Headline = "Zorvik";
    public static readonly string BannerLine = Tr.T("New hex puzzles every week");
    public static readonly string FrameTitle = Tr.T("Advertisement");
    public const string PromotionPicture = "Sprites/Promotes/zorvik.png";

    private static readonly Color StripColor = Color.FromHex("#0B1029");
    private static readonly Vector2 CardSize = new(600, 720);
    private const float BandHeight = 66;
    private const float FrameWidth = 4;

    public static HouseAdViews Build() => new(Banner(), Interstitial(), RewardedVideo());

    public static Template Banner() => new("HouseAdBanner", root =>
    {
        var rt = root.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(GameDesign.Width, HouseAdNetwork.StandardBannerHeight);
        root.AddComponent<Image>().Color = StripColor;
        var line = ShellUi.Rect("Accent", rt, Vector2.Zero, new Vector2(GameDesign.Width, 3), new Vector2(0.5f, 0));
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
        var card = Card(root, Tr.T("Hundreds of hex puzzles.\nFree and offline."));
        ShellUi.Label("Call", card, Tr.T("Thanks for playing!"), 36, new Vector2(0, -265), new Vector2(520, 60), ShellUi.AccentColor);
        root.AddComponent<HouseAdView>().CloseButton = Close(card);
    });

    public static Template RewardedVideo() => new("HouseAdRewardedVideo", root =>
    {
        var card = Card(root, Tr.T("Watch to the end\nto earn your hints."));
        var countdown = ShellUi.Label("Countdown", card, "", 44, new Vector2(0, -265), new Vector2(520, 64), ShellUi.AccentColor);
        var view = root.AddComponent<HouseAdView>();
        view.Countdown = countdown;
        view.CloseButton = Close(card);
    });

    /// <summary>
    /// A screen-wide dim that takes every press (the dialogs' own, lighter than a full-screen ad's usual black), with
    /// the advert's card in the middle: an accent frame titled "Advertisement" around the game's promotion picture.
    /// </summary>
    private static RectTransform Card(GameObject root, string message)
    {
        var rt = root.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(GameDesign.Width, GameDesign.Height);
        ShellUi.Dim("Dim", rt, DialogTemplates.DimBleed);
        var card = ShellUi.Rect("Card", rt, Vector2.Zero, CardSize);
        card.GameObject.AddComponent<Image>().Color = ShellUi.AccentColor;
        var inside = ShellUi.Rect("Inside", card, Vector2.Zero, CardSize - new Vector2(2 * FrameWidth));
        inside.GameObject.AddComponent<Image>().Color = StripColor;
        var title = ShellUi.Label("FrameTitle", card, "", 24, new Vector2(0, CardSize.Y / 2 - BandHeight / 2),
            new Vector2(360, 36), ShellUi.SoftTextColor);
        title.Shadow = false;
        // In capitals as the language writes them, made again when it changes.
        title.Say(static () => Tr.Show(FrameTitle).ToUpper(Tr.Culture));
        AdMark(card, new Vector2(46, -BandHeight / 2), new Vector2(0, 1));
        var rule = ShellUi.Rect("Rule", card, new Vector2(0, CardSize.Y / 2 - BandHeight), new Vector2(CardSize.X - 2 * FrameWidth, 2));
        rule.GameObject.AddComponent<Image>().Color = ShellUi.AccentColor.WithAlpha(0.5f);

        ShellUi.Picture("Art", card, ShellUi.Required(PromotionPicture), new Vector2(0, 150), new Vector2(520, 260));
        ShellUi.Label("Headline", card, Headline, 64, new Vector2(0, -50), new Vector2(520, 80));
        ShellUi.Label("Message", card, message, 32, new Vector2(0, -150), new Vector2(520, 100), ShellUi.SoftTextColor);
        return card;
    }

    /// <summary>The advert's close button, at the right end of its title band.</summary>
    private static Button Close(RectTransform card)
    {
        var y = CardSize.Y / 2 - BandHeight / 2;
        return ShellUi.IconButton("Close", card, "close", new Vector2(CardSize.X / 2 - BandHeight / 2 - 4, y), diameter: 54);
    }

    /// <summary>The small "AD" label every house ad carries.</summary>
    private static void AdMark(RectTransform parent, Vector2 position, Vector2 anchor)
    {
        var mark = ShellUi.Rect("AdMark", parent, position, new Vector2(52, 28), anchor);
        mark.GameObject.AddComponent<Image>().Color = ShellUi.AccentColor;
        ShellUi.Label("Text", mark, "AD", 20, Vector2.Zero, new Vector2(52, 28), StripColor).Shadow = false;
    }
}
