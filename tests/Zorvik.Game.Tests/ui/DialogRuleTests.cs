/*
 * Drives the dialog controller through its show modes, closes and key presses, and checks which
 * dialog is current, which are visible and how often the opened and closed events fire. A test
 * shows a dialog, lets game time pass with Seconds so the animation can end, then reads the state.
 * The waits matter: Close only starts the fade, and the dialog stays alive until
 * DialogAnimation.HideSeconds have passed. Tests that count events go through EnterCounting first,
 * and its counters start at zero because xUnit makes a new instance for each test.
 */
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

public class DialogRuleTests : ShellTest
{
    private int opened;
    private int closed;

    /// <summary>
    /// The handlers are added after the scene is entered, so nothing that happens on the way in is
    /// counted.
    /// </summary>
    private void EnterCounting()
    {
        Enter("Quiet");
        Dialogs.onDialogsOpened += () => opened++;
        Dialogs.onDialogsClosed += () => closed++;
    }

    [Fact]
    public void A_stacked_dialog_closing_brings_back_the_one_it_covered_and_the_last_close_is_told_once()
    {
        EnterCounting();
        var a = Dialogs.GetDialog(DialogType.Ok);
        Dialogs.ShowDialog(a, DialogShow.REPLACE_CURRENT);
        Seconds(0.3f);
        var b = Dialogs.GetDialog(DialogType.YesNo);
        Dialogs.ShowDialog(b, DialogShow.STACK);
        Seconds(0.3f);
        // STACK switches the covered dialog's object off but keeps the dialog for later, so it is
        // neither active nor showing.
        Assert.False(a.GameObject.ActiveSelf);
        Assert.False(a.IsShowing());
        Assert.True(b.IsShowing());
        Assert.Equal(2, opened);

        b.Close();
        // The closing dialog stays current until its hide animation ends; the extra 0.05 seconds
        // below carry the test past that moment.
        Assert.Same(b, Dialogs.current);
        Seconds(DialogAnimation.HideSeconds + 0.05f);
        Assert.False(b.IsAlive());
        Assert.Same(a, Dialogs.current);
        Assert.True(a.GameObject.ActiveSelf);
        Assert.True(a.IsShowing());
        // The return of the covered dialog counts as an opening too: a, b, then a again makes 3.
        // The closed event waits until no dialog is left.
        Assert.Equal(3, opened);
        Assert.Equal(0, closed);

        Seconds(0.3f);
        a.Close();
        Seconds(DialogAnimation.HideSeconds + 0.05f);
        Assert.Empty(Dialogs.dialogs);
        Assert.Null(Dialogs.current);
        Assert.Equal(1, closed);
        Assert.Empty(LiveDialogs());
    }

    /// <summary>
    /// Goes by the enabled Image and not by the ModalDim alone, since a dialog under another can
    /// keep its dim with the image off.
    /// </summary>
    private static List<Transform> DrawnDims() =>
        EngineObject.FindObjectsOfType<ModalDim>().Where(d => d.GetComponent<Image>()!.Enabled).Select(d => d.Transform).ToList();

    [Fact]
    public void A_dialog_over_another_dims_the_screen_once_and_the_one_below_dims_again_when_it_goes()
    {
        Enter("Quiet");
        var a = Dialogs.GetDialog(DialogType.Ok);
        Dialogs.ShowDialog(a, DialogShow.REPLACE_CURRENT);
        Seconds(0.3f);
        Assert.True(Assert.Single(DrawnDims()).IsChildOf(a.Transform));

        var b = Dialogs.GetDialog(DialogType.YesNo);
        Dialogs.ShowDialog(b, DialogShow.OVER_CURRENT);
        Seconds(0.3f);
        // OVER_CURRENT leaves the lower dialog active, unlike STACK, so two drawn dims would
        // darken the screen twice.
        Assert.True(a.GameObject.ActiveSelf);
        Assert.True(Assert.Single(DrawnDims()).IsChildOf(b.Transform));

        // The one below dims as soon as the top one starts to fade; the last one fades out with its own dim.
        b.Close();
        Assert.True(b.IsAlive());
        Assert.True(Assert.Single(DrawnDims()).IsChildOf(a.Transform));
        Seconds(DialogAnimation.HideSeconds + 0.3f);
        Assert.True(Assert.Single(DrawnDims()).IsChildOf(a.Transform));
        a.Close();
        Assert.True(Assert.Single(DrawnDims()).IsChildOf(a.Transform));
        Seconds(DialogAnimation.HideSeconds + 0.05f);
        Assert.Empty(DrawnDims());
    }

    [Fact]
    public void A_dialog_asked_for_while_another_is_open_is_dropped_without_a_trace()
    {
        EnterCounting();
        Dialogs.ShowDialog(DialogType.Ok, DialogShow.REPLACE_CURRENT);
        var first = Dialogs.current;
        // Asked for without a DialogShow mode, the new dialog gives way to the open one.
        // LiveDialogs below shows that no unused object stays behind either.
        Dialogs.ShowDialog((int)DialogType.YesNo);
        Runtime.Step(Frame);
        Assert.Same(first, Dialogs.current);
        Assert.Equal([first!], LiveDialogs());
        Assert.Single(Dialogs.dialogs);
        Assert.Equal(1, opened);
    }

    [Fact]
    public void Closing_twice_closes_once_and_the_second_call_leaves_even_the_banner_alone()
    {
        EnterCounting();
        Seconds(1.1f);
        var dialog = Dialogs.GetDialog(DialogType.Ok);
        var closes = 0;
        dialog.onDialogClosed += _ => closes++;
        Dialogs.ShowDialog(dialog, DialogShow.REPLACE_CURRENT);
        Seconds(0.3f);
        // If an interstitial came up with the dialog, it is closed by its own button; with none,
        // the line does nothing.
        Runtime.Ads.Interstitial?.GetComponent<HouseAdView>()!.CloseButton!.OnClick.Invoke();
        Seconds(1.1f);
        Assert.NotNull(Runtime.Ads.Banner);

        dialog.Close();
        Assert.Null(Runtime.Ads.Banner);
        // The first close took the banner away, so a new one is loaded to give the second close
        // something it could wrongly remove. Finding the same banner object at the end shows it
        // was left alone.
        Runtime.Ads.LoadBanner(BannerSize.Standard, BannerPosition.Top);
        Seconds(1.1f);
        var banner = Runtime.Ads.Banner;
        Assert.NotNull(banner);
        dialog.Close();
        Seconds(0.5f);
        Assert.Equal(1, closes);
        Assert.Equal(1, closed);
        Assert.Same(banner, Runtime.Ads.Banner);
    }

    [Fact]
    public void A_replaced_dialog_that_finishes_closing_later_is_never_shown_again()
    {
        EnterCounting();
        Dialogs.ShowDialog(DialogType.Ok, DialogShow.REPLACE_CURRENT);
        var replaced = Dialogs.current!;
        Seconds(0.3f);
        Dialogs.ShowDialog(DialogType.Pause, DialogShow.REPLACE_CURRENT);
        var pause = Dialogs.current!;
        // The replaced dialog ends its fade while the pause dialog is open, and must drop out of
        // the list without becoming current.
        Seconds(DialogAnimation.HideSeconds + 0.05f);
        Assert.False(replaced.IsAlive());
        Assert.Equal([pause], Dialogs.dialogs);

        pause.Close();
        Seconds(DialogAnimation.HideSeconds + 0.05f);
        Assert.Null(Dialogs.current);
        Assert.Empty(Dialogs.dialogs);
        Assert.Empty(LiveDialogs());
        // Two dialogs have gone, but the event fires only for the one that left the list empty.
        Assert.Equal(1, closed);
    }

    [Fact]
    public void The_back_key_closes_every_open_dialog_also_one_left_visible_under_another()
    {
        EnterCounting();
        Dialogs.ShowDialog(DialogType.Ok, DialogShow.REPLACE_CURRENT);
        Seconds(0.3f);
        Dialogs.ShowDialog(DialogType.YesNo, DialogShow.OVER_CURRENT);
        Seconds(0.3f);
        Assert.Equal(2, LiveDialogs().Count(d => d.IsShowing()));

        // The key is down for a single frame, so one press has to close both dialogs.
        Runtime.Input.SetKey(Key.Escape, true);
        Runtime.Step(Frame);
        Runtime.Input.SetKey(Key.Escape, false);
        Seconds(DialogAnimation.HideSeconds + 0.05f);
        Assert.Empty(LiveDialogs());
        Assert.Empty(Dialogs.dialogs);
        Assert.False(Dialogs.IsDialogShowing());
    }

    [Fact]
    public void A_dialog_not_idle_when_shown_is_activated_but_never_counts_as_showing()
    {
        EnterCounting();
        var dialog = Dialogs.GetDialog(DialogType.Ok);
        // Playing Hide first means the dialog is not idle when shown. Its object is still
        // activated, but IsShowing stays false and Close has no effect: half a second later the
        // dialog is alive and current.
        dialog.anim!.Play("Hide");
        Dialogs.ShowDialog(dialog, DialogShow.REPLACE_CURRENT);
        Assert.True(dialog.GameObject.ActiveSelf);
        Assert.False(dialog.IsShowing());
        dialog.Close();
        Seconds(0.5f);
        Assert.True(dialog.IsAlive());
        Assert.Same(dialog, Dialogs.current);
    }

    [Fact]
    public void The_ok_and_yes_no_dialogs_show_their_texts_and_run_their_answers_once()
    {
        EnterCounting();
        var answers = new List<string>();
        Dialogs.ShowYesNoDialog(null, "Sure?", () => answers.Add("yes"), () => answers.Add("no"), DialogShow.STACK);
        var yesNo = (YesNoDialog)Dialogs.current!;
        Assert.Equal("Sure?", yesNo.message!.GetComponent<Text>()!.Value);
        Seconds(0.3f);
        // The tap goes through the button's place on the screen, so the dialog first gets 0.3
        // seconds to finish appearing.
        Runtime.Tap(ScreenOf(yesNo.Transform.Find("Canvas/YesButton")!));
        Seconds(0.3f);
        Assert.Equal(["yes"], answers);
        Assert.False(yesNo.IsAlive());

        Dialogs.ShowOkDialog("Title", null, () => answers.Add("ok"), DialogShow.REPLACE_CURRENT);
        var ok = (OkDialog)Dialogs.current!;
        // A null message comes out as an empty text.
        Assert.Equal("", ok.message!.GetComponent<Text>()!.Value);
        Assert.Equal("Title", ok.title!.GetComponent<Text>()!.Value);
        Seconds(0.3f);
        Runtime.Tap(ScreenOf(ok.Transform.Find("Canvas/OkButton")!));
        // The list still holds the first answer, so a late second run of either callback would
        // show as an extra entry.
        Assert.Equal(["yes", "ok"], answers);
    }
}
