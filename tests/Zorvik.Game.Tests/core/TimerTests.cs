/*
 * Checks that Timer.Schedule runs a callback in a later frame, counts its delay in scaled game
 * time and drops it when its component goes away. Each test schedules on a bare Host and steps the
 * frames itself.
 */
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

public class TimerTests : GameTest
{
    private sealed class Host : Behaviour
    {
    }

    private static Host NewHost() => new GameObject("Timer host").AddComponent<Host>();

    [Fact]
    public void A_task_never_runs_inside_the_call_and_then_after_its_delay_in_game_time()
    {
        var host = NewHost();
        var ran = new List<string>();
        Timer.Schedule(host, 0f, () => ran.Add("now"));
        Timer.Schedule(host, 0.5f, () => ran.Add("half"));
        Assert.Empty(ran);
        Assert.Same(host, Timer.behaviour);

        Runtime.Step(Frame);
        Assert.Equal(["now"], ran);

        // At half speed the 0.5 s delay lasts about one second of frames, so the task is still
        // waiting after these 55 and has run within the next 10.
        Time.TimeScale = 0.5f;
        Runtime.RunFrames(55, Frame);
        Assert.Equal(["now"], ran);
        Runtime.RunFrames(10, Frame);
        Assert.Equal(["now", "half"], ran);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_task_is_dropped_with_its_component(bool destroy)
    {
        var host = NewHost();
        var ran = false;
        Timer.Schedule(host, 0.1f, () => ran = true);

        if (destroy)
            EngineObject.Destroy(host.GameObject);
        else
            host.GameObject.SetActive(false);
        Runtime.RunFrames(20);
        // Switching the object back on must not revive the dropped task.
        if (!destroy)
            host.GameObject.SetActive(true);
        Runtime.RunFrames(20);

        Assert.False(ran);
    }
}
