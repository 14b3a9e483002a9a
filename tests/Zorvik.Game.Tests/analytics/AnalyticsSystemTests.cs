/*
 * Checks how analytics events wait for the dependency check and then leave one per frame. Each
 * test goes through Check, which plants an answer in the local sink, starts the system, waits for
 * the background check and steps one frame so that the answer is handled. Only then do the tests
 * log events or look at the configuration, reading the results from the sink, the system's fields
 * and the log.
 */
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

public class AnalyticsSystemTests : GameTest
{
    /// <summary>
    /// Counts runs of the check delegate. Interlocked is used there because the delegate may run
    /// off the main thread.
    /// </summary>
    private int checks;

    private LocalAnalytics Sink => Runtime.Analytics;

    /// <summary>
    /// Inside this class the name hides the System namespace, so System.Init() is a call on the
    /// singleton.
    /// </summary>
    private AnalyticsSystem System => AnalyticsSystem.Instance;

    /// <summary>Starts the check with <paramref name="status"/> as its answer and steps until the answer is handled.</summary>
    private async Task Check(DependencyStatus status)
    {
        Sink.DependencyCheck = () =>
        {
            Interlocked.Increment(ref checks);
            return status;
        };
        // The delegate has to be in place before Init, which starts the check and sets
        // PendingCheck.
        System.Init();
        await System.PendingCheck!.WaitAsync(TimeSpan.FromSeconds(10));
        // The answer was posted to the main thread; the next frame handles it.
        Runtime.Step(Frame);
    }

    [Fact]
    public async Task Three_events_logged_in_one_frame_reach_the_sink_on_three_consecutive_frames_in_order()
    {
        await Check(DependencyStatus.Available);
        var sent = new List<(string Name, int Frame)>();
        Sink.EventLogged += e => sent.Add((e.Name, Time.FrameCount));

        System.LogEvent("a");
        System.LogEvent("b");
        System.LogEvent("c");
        // LogEvent only queues: nothing may reach the sink before a frame is stepped.
        Assert.Empty(sent);
        // Five frames for three events leave two spare, so a repeated send would show as a fourth
        // entry.
        Runtime.RunFrames(5, Frame);

        Assert.Equal(["a", "b", "c"], sent.Select(s => s.Name));
        Assert.Equal([sent[0].Frame, sent[0].Frame + 1, sent[0].Frame + 2], sent.Select(s => s.Frame));
    }

    [Fact]
    public async Task A_failed_check_logs_one_error_and_stops_all_sending_with_the_queue_kept()
    {
        await Check(DependencyStatus.UnavailableMissing);
        System.LogEvent("a");
        System.LogEvent("b");
        Runtime.RunFrames(5, Frame);

        Assert.Equal(DependencyStatus.UnavailableMissing, System.dependencyStatus);
        var errors = Log.History.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToArray();
        Assert.Equal(["Could not resolve all analytics dependencies: UnavailableMissing"], errors);
        Assert.Empty(Sink.Events);
        Assert.Equal(["a", "b"], System.eventQueue);
        Assert.False(System.analyticsInitialized);
        Assert.Null(Sink.UserId);
    }

    [Theory]
    [InlineData("", null)]
    [InlineData("player-7", "player-7")]
    public async Task The_configuration_sends_the_stored_user_id_or_else_the_device_identifier(string stored, string? expected)
    {
        // A null expected value stands for the device identifier, which is known only at run time
        // and so cannot be written in an attribute.
        PlayerPrefs.SetString(AnalyticsSystem.UserIDKey, stored);
        await Check(DependencyStatus.Available);

        Assert.True(System.analyticsInitialized);
        Assert.True(Sink.CollectionEnabled);
        Assert.Equal(expected ?? Application.DeviceUniqueIdentifier, Sink.UserId);
        Assert.Equal("Google", Sink.UserProperties[LocalAnalytics.SignUpMethodProperty]);
        Assert.Equal(TimeSpan.FromSeconds(10), Sink.MinimumSessionDuration);
        Assert.Equal(TimeSpan.FromMinutes(30), Sink.SessionTimeoutDuration);
    }

    [Fact]
    public async Task A_second_init_checks_again_but_configures_nothing_more()
    {
        await Check(DependencyStatus.Available);
        var firstId = Sink.UserId;
        // The stored id is changed between the two checks, so a second configuration would show up
        // as a different UserId.
        PlayerPrefs.SetString(AnalyticsSystem.UserIDKey, "changed");
        await Check(DependencyStatus.Available);

        Assert.Equal(2, checks);
        Assert.Equal(firstId, Sink.UserId);
    }
}
