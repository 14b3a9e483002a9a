/*
 * Runs the world list and home scenes to see the daily gift and the cash panel appear. The tests
 * pin the device clock or set saved values first, then enter a scene and let game time pass, since
 * the gift opens only after a delay.
 */
using Zorvik.Engine;
using Zorvik.Rules;

namespace Zorvik.Game.Tests;

public class MenuRewardsTests : SelectTest
{
    /// <summary>
    /// Null stands for no controller, no current dialog or one that is not showing, so Assert.Null
    /// accepts all three.
    /// </summary>
    private static Dialog? Showing => DialogController.instance?.current is { } d && d.IsShowing() ? d : null;

    [Fact]
    public void The_world_list_offers_the_daily_gift_on_the_first_visit_of_a_day_only()
    {
        Runtime.DeviceClock.Pin(new DateTime(2025, 3, 5, 9, 0, 0));
        // Without a stored day the coming visit counts as the first.
        CPlayerPrefs.DeleteKey(Keys.DayAction(SelectWorldSceneData.DailyGiftAction).Name);
        Enter(Consts.SelectWorldScene);
        Seconds(WorldController.DailyGiftDelay - 0.05f);
        Assert.Null(Showing);
        // The two waits stop 0.05 seconds before the delay, then go 0.05 seconds past it plus the
        // time the dialog takes to show.
        Seconds(0.1f + DialogAnimation.ShowSeconds);
        Assert.IsType<GiftDialog>(Showing);
        Assert.Equal(DialogType.DailyGift, Showing!.dialogType);

        Enter(Consts.SelectWorldScene);
        Seconds(1);
        Assert.Null(Showing);

        Runtime.DeviceClock.Pin(new DateTime(2025, 3, 6, 9, 0, 0));
        Enter(Consts.SelectWorldScene);
        Seconds(1);
        Assert.Equal(DialogType.DailyGift, Showing?.dialogType);
    }

    [Fact]
    public void The_first_start_sends_first_open_and_the_home_cash_button_opens_the_panel()
    {
        // Saved before the scene is entered, so the panel finds the balance when it opens.
        PlayerPrefs.SetFloat(CashPanel.CashKey, 45.5f);
        Enter(Consts.HomeScene);
        Seconds(0.1f);
        Assert.Equal(["FirstOpen"], Runtime.Analytics.Events.Select(e => e.Name));

        var panel = CashPanel.Instance!;
        Assert.False(panel.GameObject.ActiveSelf);
        TapOn(Named<Button>(HomeController.CashButton));
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal("BALANCE : $45.50", panel.balanceText!.Value);
        Assert.Equal("350 more points to have a chance get cash", panel.pointTxt!.Value);
    }
}
