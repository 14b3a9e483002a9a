/*
 * Checks the number of real seconds SecondsToNextFrame reports until a frame is due: infinity with
 * nothing pending, 0 when something moves or is owed, else the soonest timed wait. The constructor
 * loads a scene with one host behaviour and steps once, and each test then starts coroutines,
 * tweens or posted work on that settled state before asking.
 */
using System.Collections;
using System.Numerics;

namespace Zorvik.Engine.Tests;

/// <summary>When the runtime says it next needs a frame, which lets a still window sleep.</summary>
public class NextFrameTests : EngineTest
{
    private Behaviour host = null!;

    public NextFrameTests()
    {
        LoadScene("A", _ => host = new GameObject("host").AddComponent<Waiter>());
        // The host's Start has to be behind it: a behaviour that has not started makes the answer
        // 0, as the "new behaviour" case shows.
        Runtime.Step(Frame);
    }

    [Fact]
    public void Nothing_waiting_needs_no_frame_and_a_timed_routine_is_due_at_its_time()
    {
        Assert.Equal(double.PositiveInfinity, Runtime.SecondsToNextFrame());

        host.StartCoroutine(Wait(new WaitForSeconds(2)));
        host.StartCoroutine(Wait(new WaitForSecondsRealtime(3)));
        Assert.Equal(2, Runtime.SecondsToNextFrame(), 5);

        // At half speed the 1.875 scaled seconds left are 3.75 real ones: the real-time wait is sooner; at a time
        // scale of 0 only it can end.
        Time.TimeScale = 0.5f;
        Runtime.Step(0.25f);
        Assert.Equal(2.75, Runtime.SecondsToNextFrame(), 5);
        // 1.875 / 0.9 is about 2.083 real seconds, sooner than the 2.75 left in real time, so the
        // scaled wait leads again without a step in between.
        Time.TimeScale = 0.9f;
        Assert.Equal(1.875 / 0.9, Runtime.SecondsToNextFrame(), 5);
        Time.TimeScale = 0;
        Assert.Equal(2.75, Runtime.SecondsToNextFrame(), 5);
    }

    public static TheoryData<string> Moving => ["next frame", "condition", "tween", "posted work", "new behaviour"];

    [Theory]
    [MemberData(nameof(Moving))]
    public void Anything_moving_or_owed_needs_the_next_frame(string what)
    {
        // With a 5 second wait pending, a 0 below has to win over a finite time, not just over
        // infinity.
        host.StartCoroutine(Wait(new WaitForSeconds(5)));
        switch (what)
        {
            case "next frame":
                host.StartCoroutine(Wait(null));
                break;
            case "condition":
                host.StartCoroutine(Wait(new WaitUntil(static () => false)));
                break;
            case "tween":
                Tweens.MoveTo(host.GameObject, new Vector3(1, 0, 0)).SetTime(1);
                break;
            case "posted work":
                Runtime.MainThread.Post(static () => { });
                break;
            case "new behaviour":
                new GameObject("late").AddComponent<Waiter>();
                break;
        }
        Assert.Equal(0, Runtime.SecondsToNextFrame());
    }

    [Fact]
    public void A_finished_tween_no_longer_needs_frames()
    {
        Tweens.MoveTo(host.GameObject, new Vector3(1, 0, 0)).SetTime(0.1f);
        Runtime.RunFrames(10, Frame);
        Assert.Equal(double.PositiveInfinity, Runtime.SecondsToNextFrame());
    }

    private static IEnumerator Wait(object? until)
    {
        yield return until;
    }

    private sealed class Waiter : Behaviour;
}
