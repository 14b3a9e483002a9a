/*
 * Opens the quit dialog on a single offer and checks its picture, message and buttons, and what it
 * does when the offer has vanished. Show does the common part: it serves the picture, enters the
 * scene, applies the offer and opens the dialog. The picture has to be in the cache before the
 * dialog opens, since an offer without one is not handed out.
 */
using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

public class PromoteQuitDialogTests : PromotionTest
{
    private PromoteQuitDialog Show(string offer)
    {
        Served[PictureA] = Picture;
        EnterHome();
        Promotion.ApplyPromotion(Offers(offer));
        // These frames let the picture download finish; the half second further down lets the
        // dialog start and lay itself out.
        Runtime.RunFrames(3);
        DialogController.instance!.ShowDialog(DialogType.PromoteQuit, DialogShow.REPLACE_CURRENT);
        Seconds(0.5f);
        return (PromoteQuitDialog)DialogController.instance.current!;
    }

    [Fact]
    public void The_offer_shows_its_picture_and_message_opens_its_store_page_and_OK_quits()
    {
        var opened = new List<Uri>();
        // Takes the place of the browser: the address is kept for the check and true reports it as
        // opened.
        Runtime.Host.OpenBrowser = u => { opened.Add(u); return true; };
        var dialog = Show(Offer("com.qzt.hexagarden", RewardType.Currency, 500, message: "Try Hexa Garden"));

        Assert.Equal((520, 260), (dialog.feature.Sprite!.Width, dialog.feature.Sprite.Height));
        Assert.Equal("Try Hexa Garden", dialog.promoteMessage.Value);
        var box = (RectTransform)dialog.promoteMessage.Transform.Parent!;
        // The box around the message follows the text: its width is the preferred width of the
        // text plus 30.
        Assert.Equal(dialog.promoteMessage.PreferredWidth + 30, box.Size.X, 0.01f);
        Assert.True(box.GameObject.ActiveSelf);

        dialog.installBtn.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(["https://apps.zorvik.example/details?id=com.qzt.hexagarden"], opened.Select(u => u.AbsoluteUri));
        // Installing leaves the dialog open and the game running; the quit comes from OK.
        Assert.True(dialog.IsShowing());

        dialog.OnOkClick();
        Assert.True(Runtime.QuitRequested);
        Assert.Equal(0, Runtime.ExitCode);
    }

    [Fact]
    public void Without_a_message_the_install_button_takes_the_message_place_a_little_higher()
    {
        var dialog = Show(Offer("com.qzt.hexagarden", RewardType.None, message: ""));

        Assert.False(dialog.promoteMessage.Transform.Parent!.GameObject.ActiveSelf);
        var install = (RectTransform)dialog.installBtn;
        Assert.Equal(PromoteQuitTemplate.MessagePosition + new Vector2(0, 10), install.AnchoredPosition,
            Within(1e-3f));
    }

    [Fact]
    public void A_no_ads_offer_says_nothing_when_ads_are_already_off()
    {
        // Done before Show, so that ads are already off when the dialog decides about the message.
        // The message goes, but the picture stays.
        CUtils.SetBuyItem();
        var dialog = Show(Offer("com.qzt.tilevoyage", RewardType.RemoveAds, message: "No more ads"));

        Assert.False(dialog.promoteMessage.Transform.Parent!.GameObject.ActiveSelf);
        Assert.NotNull(dialog.feature.Sprite);
    }

    [Fact]
    public void A_coins_offer_keeps_its_message_when_ads_are_off()
    {
        // The same state as in the no-ads test with another reward type, which shows that ads
        // being off hides the message of a RemoveAds offer and not that of a coins offer.
        CUtils.SetBuyItem();
        var dialog = Show(Offer("com.qzt.hexagarden", RewardType.Currency, 500, message: "500 coins"));

        Assert.True(dialog.promoteMessage.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Equal("500 coins", dialog.promoteMessage.Value);
    }

    [Fact]
    public void An_offer_gone_before_its_dialog_starts_closes_the_dialog_with_a_log_line()
    {
        Served[PictureA] = Picture;
        EnterHome();
        Promotion.ApplyPromotion(Offers(Offer("com.qzt.hexagarden", RewardType.Currency, 500)));
        Runtime.RunFrames(3);
        // The offer must be available first and vanish afterwards, so the steps of Show are
        // written out with the install placed just before the dialog opens.
        Installed("com.qzt.hexagarden");

        DialogController.instance!.ShowDialog(DialogType.PromoteQuit, DialogShow.REPLACE_CURRENT);
        Seconds(1f);

        Assert.True(Log.Contains("The quit offer is no longer available; the offer dialog closes."));
        // Passes when there is no current dialog, when it is another one, or when it is the offer
        // dialog but no longer showing.
        Assert.False(DialogController.instance.current is PromoteQuitDialog { } d && d.IsShowing());
    }
}
