/*
 * Drives InternetChecker against a fake ping sender and collects what its static MyInternet event
 * reports. NewChecker builds a runtime with the wanted reachability, and the tests then start a
 * check and decide through the shared answer task whether and how the ping ends. The verdicts are
 * compared as whole lists, so a second report for the same check would fail a test.
 */
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

public class InternetCheckerTests : GameTest
{
    private readonly List<bool> told = new();
    private readonly List<string> pinged = new();
    /// <summary>
    /// Stays pending until a test sets its result; left alone, it plays a ping that gets no answer.
    /// </summary>
    private readonly TaskCompletionSource<int> answer = new();

    private InternetChecker NewChecker(NetworkReachability reachability)
    {
        // Reachability is given when the runtime is built, so the statics are reset and a new
        // runtime is made for it.
        GameRuntime.ResetStatics();
        var runtime = new GameRuntime(new RuntimeOptions
        {
            Design = GameDesign.Size,
            DataPath = DataPath,
            RethrowCallbackErrors = true,
            NetworkReachability = reachability,
        });
        runtime.PingSender = (ip, _) => { pinged.Add(ip.ToString()); return answer.Task; };
        InternetChecker.MyInternet += told.Add;
        // A documentation address: the sender above is a fake, nothing leaves the machine.
        NetworkSettings.Current.pingAddress = "192.0.2.7";
        var checker = new GameObject("Checker").AddComponent<InternetChecker>();
        runtime.Step(Frame);
        return checker;
    }

    [Fact]
    public void With_no_network_it_says_false_at_once_without_pinging()
    {
        var checker = NewChecker(NetworkReachability.NotReachable);
        checker.InternetCheck();

        Assert.Equal([false], told);
        Assert.Empty(pinged);
        Assert.Same(checker, InternetChecker.ICInstance);
    }

    [Fact]
    public void Without_a_ping_address_it_says_false_at_once_without_pinging()
    {
        var checker = NewChecker(NetworkReachability.ReachableViaLocalAreaNetwork);
        // NewChecker has already set an address, so this also shows that the check uses the
        // address current when it is called.
        NetworkSettings.Current.pingAddress = "";
        checker.InternetCheck();

        Assert.Equal([false], told);
        Assert.Empty(pinged);
    }

    [Fact]
    public void A_ping_without_answer_is_no_internet_after_five_seconds_of_game_time()
    {
        var checker = NewChecker(NetworkReachability.ReachableViaLocalAreaNetwork);
        checker.StartInternetCheck();
        Assert.Equal(["192.0.2.7"], pinged);

        // At 60 frames a second, 290 frames are 4.83 seconds and the 20 after them reach 5.17, one
        // on each side of the limit.
        GameRuntime.Current.RunFrames(290, Frame);
        Assert.Empty(told);
        GameRuntime.Current.RunFrames(20, Frame);
        Assert.Equal([false], told);
        Assert.False(checker.IsConnected);
    }

    [Theory]
    [InlineData(12, true)]
    [InlineData(-1, false)]
    public void A_finished_ping_says_whether_an_answer_came(int roundTrip, bool connected)
    {
        var checker = NewChecker(NetworkReachability.ReachableViaLocalAreaNetwork);
        checker.InternetCheck();
        answer.SetResult(roundTrip);
        GameRuntime.Current.Step(Frame);
        // The long run after the answer gives a late timeout the chance to report; the list must
        // still hold one verdict.
        GameRuntime.Current.RunFrames(400);

        Assert.Equal([connected], told);
        Assert.Equal(connected, checker.IsConnected);
    }
}
