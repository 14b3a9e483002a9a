using System.Globalization;
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

public class DailyLoginTests : GameTest
{
    private static readonly DateTime March5 = new(2025, 3, 5, 12, 0, 0);

    /// <summary>One app start at <paramref name="at"/> (local noon keeps the UTC day the same): the events it queued.</summary>
    private string[] StartAt(DateTime at)
    {
        Runtime.DeviceClock.Pin(at);
        AnalyticsSystem.Instance.eventQueue.Clear();
        GApplication.DailyLogin();
        return AnalyticsSystem.Instance.eventQueue.ToArray();
    }

    private static string GameBox => PlayerPrefs.GetString(GameConfig.GameBoxOpenKey);

    [Fact]
    public void The_first_start_logs_first_open_once_and_sets_the_reference_date()
    {
        Assert.Equal(["FirstOpen"], StartAt(March5));
        Assert.Equal(1, PlayerPrefs.GetInt("FirstOpen"));
        Assert.Equal(March5.ToUniversalTime().ToString(CultureInfo.CurrentCulture), GameBox);

        Assert.Empty(StartAt(March5.AddHours(3)));
        Assert.Equal(["DailyLogin"], StartAt(March5.AddDays(1)));
    }

    [Theory]
    [InlineData(1, false, 1, false)] // 5 April: the same day of the month
    [InlineData(0, true, 1, false)]  // 6 March: another day, no cash step yet
    [InlineData(0, true, 2, true)]   // 6 March after a cash step: the reference date moves on
    [InlineData(1, true, 3, true)]   // 6 April after two cash steps
    public void A_later_start_logs_daily_login_when_the_day_of_the_month_differs(
        int monthsLater, bool dayDiffers, int cashCfgKey, bool referenceMoves)
    {
        StartAt(March5);
        var firstReference = GameBox;
        PlayerPrefs.SetInt(GameConfig.CashCfgKey, cashCfgKey);
        var later = March5.AddMonths(monthsLater).AddDays(dayDiffers ? 1 : 0);

        Assert.Equal(dayDiffers ? ["DailyLogin"] : [], StartAt(later));
        Assert.Equal(referenceMoves, GameBox != firstReference);
        // The next start on that same day logs again exactly when the reference stayed behind.
        Assert.Equal(dayDiffers && !referenceMoves ? ["DailyLogin"] : [], StartAt(later.AddHours(2)));
    }

    [Theory]
    [InlineData("not a date")]
    [InlineData("32/13/2025 99:00:00")]
    public void An_unreadable_reference_date_is_replaced_by_now_and_start_up_goes_on(string damaged)
    {
        PlayerPrefs.SetInt(GameConfig.FirstOpen, 1);
        PlayerPrefs.SetString(GameConfig.GameBoxOpenKey, damaged);

        Assert.Empty(StartAt(March5));
        Assert.Equal(March5.ToUniversalTime().ToString(CultureInfo.CurrentCulture), GameBox);
        Assert.True(Log.Contains("cannot be read"));
        Assert.Equal(["DailyLogin"], StartAt(March5.AddDays(1)));
    }
}
