/*
 * Checks the events that the analytics sink keeps in memory and writes to a file of JSON lines,
 * and its check that this file can be used. Where time matters, the device clock is pinned to a
 * fixed noon and advanced by hand, so visits do not depend on how fast the test runs. Settings
 * such as the user, the time-out or the collection switch are made before the events they should
 * affect.
 */
using System.Text.Json;

namespace Zorvik.Engine.Tests;

public class LocalAnalyticsTests : EngineTest
{
    private static readonly DateTime Noon = new(2025, 3, 5, 12, 0, 0);

    private LocalAnalytics Sink => Runtime.Analytics;

    private string FilePath => Path.Combine(DataPath, LocalAnalytics.FileName);

    [Fact]
    public void Events_are_written_one_json_object_a_line_with_the_user_and_the_visit()
    {
        Runtime.DeviceClock.Pin(Noon);
        Sink.SetUserId("u-1");
        Sink.SetUserProperty(LocalAnalytics.SignUpMethodProperty, "Google");
        Sink.LogEvent("FirstOpen");
        Runtime.DeviceClock.Advance(TimeSpan.FromSeconds(12));
        Sink.LogEvent("DailyLogin");

        var lines = File.ReadAllLines(FilePath).Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal(["FirstOpen", "DailyLogin"], lines.Select(l => l.GetProperty("name").GetString()));
        Assert.All(lines, l => Assert.Equal("u-1", l.GetProperty("userId").GetString()));
        Assert.Equal("Google", lines[1].GetProperty("userProperties").GetProperty("sign_up_method").GetString());
        // The first event falls at the very start of the visit and the second 12 seconds into it,
        // which is long enough for the visit to count as engaged.
        Assert.Equal([false, true], lines.Select(l => l.GetProperty("engaged").GetBoolean()));
        Assert.True(Log.Contains("Analytics event: DailyLogin"));
    }

    /// <summary>
    /// The gap is measured against a time-out of 30 minutes: 29 stays in visit 1, while 31 opens
    /// visit 2.
    /// </summary>
    [Theory]
    [InlineData(29, 1)]
    [InlineData(31, 2)]
    public void A_new_visit_starts_after_the_idle_time_out(int minutesLater, int secondVisit)
    {
        Runtime.DeviceClock.Pin(Noon);
        Sink.SetSessionTimeoutDuration(TimeSpan.FromMinutes(30));
        Sink.LogEvent("a");
        Runtime.DeviceClock.Advance(TimeSpan.FromMinutes(minutesLater));
        Sink.LogEvent("b");
        Assert.Equal([1, secondVisit], Sink.Events.Select(e => e.Visit));
    }

    [Fact]
    public void With_collection_off_events_are_dropped()
    {
        Sink.SetAnalyticsCollectionEnabled(false);
        Sink.LogEvent("a");
        Assert.Empty(Sink.Events);
        Assert.False(File.Exists(FilePath));
    }

    [Fact]
    public async Task The_dependency_check_runs_off_the_main_thread_and_finds_an_unwritable_sink()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var checkThread = -1;
        var check = Sink.DependencyCheck;
        // The wrapper calls the check saved above. Reading the property inside the lambda instead
        // would make it call itself without end.
        Sink.DependencyCheck = () =>
        {
            checkThread = Environment.CurrentManagedThreadId;
            return check();
        };
        Assert.Equal(DependencyStatus.Available, await Sink.CheckAndFixDependenciesAsync());
        Assert.NotEqual(mainThread, checkThread);

        // A folder where the file should be: the sink cannot be opened for appending.
        File.Delete(FilePath);
        // The folder can take this path only once the file is gone, so the delete has to come
        // first.
        Directory.CreateDirectory(FilePath);
        Assert.NotEqual(DependencyStatus.Available, await Sink.CheckAndFixDependenciesAsync());
    }
}
