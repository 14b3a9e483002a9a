using Zorvik.Engine;

namespace Zorvik.Game.Tests;

public class DayActionTests : GameTest
{
    private int fired;

    /// <summary>A scene start with a day action on it, at <paramref name="at"/> on the device's clock.</summary>
    private void VisitAt(DateTime at, int dayInterval = 1, string actionName = "daily_gift")
    {
        Runtime.DeviceClock.Pin(at);
        var action = new GameObject("DayAction").AddComponent<DayAction>();
        action.dayInterval = dayInterval;
        action.actionName = actionName;
        action.onActionReached.AddListener(() => fired++);
        Runtime.Step(Frame);
        EngineObject.Destroy(action.GameObject);
    }

    [Theory]
    [InlineData(1, 0, 1)]   // the first visit fires
    [InlineData(1, 23, 1)]  // later the same day: not again
    [InlineData(1, 25, 2)]  // the next day: again
    [InlineData(2, 25, 1)]  // every second day: the next day is too soon
    [InlineData(2, 49, 2)]
    public void An_action_fires_on_the_first_visit_then_once_per_interval_of_local_days(
        int dayInterval, int hoursLater, int expected)
    {
        var morning = new DateTime(2025, 3, 5, 0, 30, 0);
        VisitAt(morning, dayInterval);
        if (hoursLater > 0)
            VisitAt(morning.AddHours(hoursLater), dayInterval);
        Assert.Equal(expected, fired);
    }

    [Fact]
    public void Just_after_local_midnight_is_a_new_day()
    {
        VisitAt(new DateTime(2025, 3, 5, 23, 59, 0));
        VisitAt(new DateTime(2025, 3, 6, 0, 1, 0));
        Assert.Equal(2, fired);
        Assert.Equal((int)(new DateTime(2025, 3, 6) - DateTime.UnixEpoch).TotalDays, CPlayerPrefs.GetInt("day_action_daily_gift"));
    }

    [Fact]
    public void Actions_with_different_names_keep_their_own_day()
    {
        var noon = new DateTime(2025, 3, 5, 12, 0, 0);
        VisitAt(noon, actionName: "a");
        VisitAt(noon, actionName: "b");
        VisitAt(noon, actionName: "a");
        Assert.Equal(2, fired);
    }
}
