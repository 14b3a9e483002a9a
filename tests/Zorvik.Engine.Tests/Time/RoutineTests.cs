/*
 * Checks when coroutines start, wait, resume and end as frames are stepped by hand. The
 * constructor loads a scene with one Host, and the tests start their routines on it as local
 * iterator methods that report through captured variables. Time moves only by the frames a test
 * runs, so waits can be compared with exact numbers of seconds or ticks.
 */
using System.Collections;

namespace Zorvik.Engine.Tests;

public class RoutineTests : EngineTest
{
    /// <summary>
    /// Filled while the constructor loads the scene, so it is set before a test body runs; xUnit
    /// makes a new instance for each test.
    /// </summary>
    private Host host = null!;

    public RoutineTests()
    {
        LoadScene("A", _ => host = new GameObject("host").AddComponent<Host>());
    }

    [Fact]
    public void A_scaled_wait_lasts_its_seconds_of_game_time_under_a_slower_time_scale()
    {
        Time.TimeScale = 0.5f;
        double? resumedAtRealTime = null;
        host.StartCoroutine(Wait());

        Runtime.RunUntil(() => resumedAtRealTime is not null, maxFrames: 200, deltaSeconds: Frame);

        // 0.37 s of game time at half speed is 0.74 s of real time: the first frame at or past it.
        Assert.NotNull(resumedAtRealTime);
        Assert.InRange(resumedAtRealTime.Value, 0.74, 0.74 + Frame);
        // A frame adds only half its length to game time at this scale, so the overshoot allowed
        // is half a frame.
        Assert.InRange(Time.TimeSinceStart, 0.37, 0.37 + Frame * 0.5);

        IEnumerator Wait()
        {
            yield return new WaitForSeconds(0.37f);
            resumedAtRealTime = Time.UnscaledTime;
        }
    }

    [Fact]
    public void A_routine_runs_to_its_first_yield_at_once_and_a_zero_wait_resumes_next_frame()
    {
        var steps = new List<string>();
        host.StartCoroutine(Body());
        // No frame has run yet, so the first step was taken inside StartCoroutine itself.
        Assert.Equal(["before"], steps);

        Runtime.Step(Frame);
        Assert.Equal(["before", $"after {Time.FrameCount}"], steps);

        IEnumerator Body()
        {
            steps.Add("before");
            yield return new WaitForSeconds(0);
            steps.Add($"after {Time.FrameCount}");
        }
    }

    [Fact]
    public void A_real_time_wait_ignores_the_time_scale_and_a_nested_routine_is_awaited()
    {
        // With game time standing still a scaled wait would never end, so only a wait on real time
        // can finish.
        Time.TimeScale = 0;
        var done = false;
        host.StartCoroutine(Outer());

        Runtime.RunFrames(30, Frame);
        Assert.False(done);
        // The one-second wait has to fall between the two checks: 30 frames are too few for it, 70
        // in all are enough.
        Runtime.RunFrames(40, Frame);
        Assert.True(done);

        IEnumerator Outer()
        {
            yield return Inner();
            done = true;
        }

        IEnumerator Inner()
        {
            yield return new WaitForSecondsRealtime(1f);
        }
    }

    [Fact]
    public void A_routine_is_dropped_when_its_object_is_deactivated_and_does_not_come_back()
    {
        var ticks = 0;
        host.StartCoroutine(Forever());
        Runtime.RunFrames(3, Frame);
        var before = ticks;

        host.GameObject.SetActive(false);
        Runtime.RunFrames(3, Frame);
        host.GameObject.SetActive(true);
        Runtime.RunFrames(3, Frame);

        // One tick comes from StartCoroutine and three from the frames, which makes 4. Activating
        // the object again adds none.
        Assert.Equal(4, before);
        Assert.Equal(before, ticks);

        IEnumerator Forever()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void A_routine_is_dropped_with_its_behaviour_and_waits_on_a_condition()
    {
        var gate = false;
        var passed = false;
        host.StartCoroutine(Gate());
        Runtime.RunFrames(2, Frame);
        gate = true;
        Runtime.Step(Frame);
        Assert.True(passed);

        var ticks = 0;
        host.StartCoroutine(Count());
        // Count has ticked once on starting, and the object is destroyed before another frame
        // runs, so the total stays at 1.
        EngineObject.Destroy(host.GameObject);
        Runtime.RunFrames(3, Frame);
        Assert.Equal(1, ticks);

        IEnumerator Gate()
        {
            yield return new WaitUntil(() => gate);
            passed = true;
        }

        IEnumerator Count()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    /// <summary>
    /// Adds nothing to Behaviour; it is there to own the coroutines, whose lives end with it.
    /// </summary>
    private sealed class Host : Behaviour;
}
