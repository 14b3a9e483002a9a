/*
 * Checks the shared helpers for time, action cooldowns, joined text, store and page links, host
 * messages and the leaderboard score. The device clock is pinned, so time moves only when a test
 * advances it. Links go to a replaced OpenBrowser hook that records addresses instead of opening
 * them. What a helper remembers is read back through its matching query.
 */
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

public class CUtilsTests : GameTest
{
    private static readonly DateTime Noon = new(2026, 3, 1, 12, 0, 0);

    public CUtilsTests() => Runtime.DeviceClock.Pin(Noon);

    [Fact]
    public void Current_time_counts_local_seconds_since_1970()
    {
        // One day and one minute after the epoch: 86400 + 60 = 86460 seconds, or 1441 minutes.
        Runtime.DeviceClock.Pin(new DateTime(1970, 1, 2, 0, 1, 0));

        Assert.Equal(86460.0, CUtils.GetCurrentTime());
        Assert.Equal(1441.0, CUtils.GetCurrentTimeInMins());
        Assert.Equal(86460000.0, CUtils.GetCurrentTimeInMills());
        Assert.Equal(86460.0 / 86400.0, CUtils.GetCurrentTimeInDays());
    }

    [Fact]
    public void An_action_available_the_first_time_then_waits_its_whole_span()
    {
        Assert.True(CUtils.IsActionAvailable("show_ads", 120, true));
        // Asking alone stores nothing in this mode; the wait begins only with SetActionTime.
        Assert.False(PlayerPrefs.HasKey("show_ads_time"));

        CUtils.SetActionTime("show_ads");
        // The limit is inclusive: 119.9 s is still too early, while exactly 120 s is enough.
        Runtime.DeviceClock.Advance(TimeSpan.FromSeconds(119.9));
        Assert.False(CUtils.IsActionAvailable("show_ads", 120, true));
        Runtime.DeviceClock.Advance(TimeSpan.FromSeconds(0.1));
        Assert.True(CUtils.IsActionAvailable("show_ads", 120, true));
    }

    [Fact]
    public void An_action_not_available_the_first_time_starts_its_clock()
    {
        // Without the third argument the first question answers false and also stores the current
        // time, so the wait runs from that call.
        Assert.False(CUtils.IsActionAvailable("gift", 60));
        Assert.Equal(CUtils.GetCurrentTime(), CUtils.GetActionTime("gift"));

        Runtime.DeviceClock.Advance(TimeSpan.FromSeconds(60));
        Assert.True(CUtils.IsActionAvailable("gift", 60));
        Assert.Equal(60.0, CUtils.GetActionDeltaTime("gift"));
    }

    [Fact]
    public void Collections_join_with_the_separator_and_no_trailing_one()
    {
        // The separator goes only between items, so an empty collection gives an empty string.
        Assert.Equal("1;2;3", CUtils.BuildStringFromCollection([1, 2, 3], ';'));
        Assert.Equal("0.5|-2", CUtils.BuildStringFromCollection([0.5, -2.0], '|'));
        Assert.Equal("", CUtils.BuildStringFromCollection(Array.Empty<int>(), ';'));
    }

    [Fact]
    public void Rating_tells_the_shell_opens_the_games_store_page_and_remembers()
    {
        var opened = new List<Uri>();
        Runtime.Host.OpenBrowser = u => { opened.Add(u); return true; };
        // RateGame reports to the shell through a live JobWorker, so one must exist before the
        // call for onLink2Store to run.
        var worker = new GameObject("Jobs").AddComponent<JobWorker>();
        var linked = 0;
        worker.onLink2Store = () => linked++;

        CUtils.RateGame();

        Assert.Equal(1, linked);
        Assert.Equal(["https://apps.zorvik.example/details?id=com.qzt.zorvik"], opened.Select(u => u.AbsoluteUri));
        Assert.True(CUtils.IsGameRated());
    }

    /// <summary>
    /// Leading dashes, spaces and semicolons do not fit a package name, so those ids must never
    /// reach the browser hook.
    /// </summary>
    [Theory]
    [InlineData("com.other.game", true)]
    [InlineData("--help", false)]
    [InlineData("a b;rm", false)]
    public void Only_package_names_open_a_store_page(string id, bool opens)
    {
        var opened = new List<Uri>();
        Runtime.Host.OpenBrowser = u => { opened.Add(u); return true; };

        CUtils.OpenStore(id);

        Assert.Equal(opens ? 1 : 0, opened.Count);
    }

    [Fact]
    public void A_liked_page_id_is_escaped_into_the_address_and_remembered()
    {
        var opened = new List<Uri>();
        Runtime.Host.OpenBrowser = u => { opened.Add(u); return true; };

        CUtils.LikeFacebookPage("12/../x?y");

        // Each slash becomes %2F and the question mark %3F, keeping the id one path segment.
        // Unescaped, Uri would fold "12/../x" to "x" and read "y" as a query. The remembered key
        // is still the raw id.
        Assert.Equal("https://social.zorvik.example/pages/12%2F..%2Fx%3Fy", opened.Single().AbsoluteUri);
        Assert.True(CUtils.IsLikedFbPage("12/../x?y"));
    }

    [Fact]
    public void Without_a_browser_opening_logs_and_returns()
    {
        // The browser search gets an empty folder, so it finds nothing on any machine and the
        // failure path is certain to run.
        var empty = Directory.CreateDirectory(Path.Combine(DataPath, "no-browser")).FullName;
        Runtime.Host.OpenBrowser = u => DesktopBrowser.Open(u, empty);

        CUtils.OpenStore();

        Assert.True(Log.Contains("No browser to open https://apps.zorvik.example/details?id=com.qzt.zorvik"));
    }

    [Fact]
    public void Toasts_notifications_and_installed_apps_go_through_the_host()
    {
        var toasts = new List<string>();
        Runtime.Host.ToastShown += toasts.Add;

        CUtils.ShowToast("Saved");
        CUtils.PushNotification(CommonConst.NOTIFICATION_DAILY_GIFT);

        Assert.Equal(["Saved"], toasts);
        // The daily gift constant is 0, and a notification appears only in the log.
        Assert.True(Log.Contains("Notification 0"));
        Assert.False(CUtils.IsAppInstalled("com.other.game"));
    }

    [Fact]
    public void Every_coin_credit_is_mirrored_into_the_leaderboard_score()
    {
        // The worker must be live before the first credit, since it carries credits over to the
        // score.
        new GameObject("Jobs").AddComponent<JobWorker>();
        Runtime.Step(Frame);

        CurrencyController.CreditBalance(30);
        CurrencyController.CreditBalance(12);
        CurrencyController.DebitBalance(5);

        // 30 + 12 = 42: the debit of 5 does not lower the score.
        Assert.Equal(42, CUtils.GetLeaderboardScore());
        Assert.NotNull(JobWorker.instance);
    }
}
