using System.Collections;
using Zorvik.Engine;

namespace Zorvik.Game.Common;

/// <summary>Runs a task after a delay in scaled game time, on a timed routine owned by a component.</summary>
public static class Timer
{
    public delegate void Task();

    /// <summary>The component that ran the last scheduled task.</summary>
    public static Behaviour? behaviour
    {
        get => CommonSession.Current.TimerOwner;
        set => CommonSession.Current.TimerOwner = value;
    }

    /// <summary>
    /// Never runs <paramref name="task"/> inside this call, even with no delay; the task is dropped if
    /// <paramref name="behaviour"/> is destroyed or deactivated first. Each call is independent of the others.
    /// </summary>
    public static void Schedule(Behaviour behaviour, float delay, Task task)
    {
        Timer.behaviour = behaviour;
        behaviour.StartCoroutine(Wait(delay, task));
    }

    private static IEnumerator Wait(float delay, Task task)
    {
        yield return new WaitForSeconds(delay);
        task();
    }
}
