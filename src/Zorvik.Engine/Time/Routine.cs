/*
 * Runs iterators as routines spread over frames. RoutineRunner keeps the list, while Routine holds
 * one body's state and what it waits for. Start steps a new routine at once, and each Run steps
 * those whose wait is over; both go through Step, which calls Advance under Lifecycle.Invoke and
 * stops the routine if that returns false. Stopping only clears IsRunning, and the entry stays
 * listed until the end of Run, so routines can be stopped while the list is being stepped.
 */
using System.Collections;

namespace Zorvik.Engine;

/// <summary>A running timed routine: an iterator owned by a behaviour.</summary>
public sealed class Routine
{
    /// <summary>
    /// Innermost iterator on top. A yielded iterator is pushed and begins within the same Advance
    /// call; when it ends it is popped and its parent continues without a frame in between.
    /// </summary>
    private readonly Stack<IEnumerator> stack = new();
    private YieldInstruction? wait;
    private Routine? waitingFor;
    private int waitStartFrame;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Behaviour Owner { get; }

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    internal bool IsWaiting(Clock clock)
    {
        // No frame check here: if the other routine ends earlier in the same Run pass, this one
        // resumes in that pass, otherwise in the next.
        if (waitingFor is not null)
            return waitingFor.IsRunning;
        return wait is not null && !wait.IsOver(clock, waitStartFrame);
    }

    /// <summary>Real seconds until the routine may resume; one that waits for another resumes when that one ends.</summary>
    internal double SecondsToResume(Clock clock) =>
        waitingFor is not null ? double.PositiveInfinity : wait?.SecondsLeft(clock) ?? 0;

    /// <summary>Runs the routine to its next yield.</summary>
    internal void Advance(Clock clock)
    {
        wait = null;
        waitingFor = null;
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    wait = NextFrame.Instance;
                    break;
                case YieldInstruction instruction:
                    // The timed waits set their deadline here, so seconds count from the yield and
                    // not from when the instruction was constructed.
                    instruction.Begin(clock);
                    wait = instruction;
                    break;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case Routine other:
                    waitingFor = other;
                    break;
                default:
                    wait = NextFrame.Instance;
                    break;
            }
            waitStartFrame = clock.FrameCount;
            return;
        }
        IsRunning = false;
    }

    private sealed class NextFrame : YieldInstruction
    {
        public static readonly NextFrame Instance = new();

        internal override bool IsOver(Clock clock, int startFrame) => clock.FrameCount > startFrame;
    }
}

internal sealed class RoutineRunner
{
    private readonly GameRuntime runtime;
    private readonly List<Routine> routines = new();

    public RoutineRunner(GameRuntime runtime) => this.runtime = runtime;

    public int Count => routines.Count;

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroying)
        {
            Log.Warning($"A routine cannot start on '{owner.Name}': its object is inactive.");
            // The caller still gets a routine, already ended and never listed, so another routine
            // that yields it is not held up.
            routine.Stop();
            return routine;
        }
        // Listed before its first step, so a StopAll or StopUnder called from the body reaches it
        // too.
        routines.Add(routine);
        Step(routine);
        return routine;
    }

    /// <summary>Real seconds until the soonest routine may resume: 0 when one waits a frame or tests a condition.</summary>
    public double SecondsToNextResume()
    {
        // Stays infinite when nothing runs or each running routine waits for another.
        var soonest = double.PositiveInfinity;
        for (var i = 0; i < routines.Count && soonest > 0; i++)
            if (routines[i].IsRunning)
                soonest = Math.Min(soonest, routines[i].SecondsToResume(runtime.Clock));
        return soonest;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var r in routines)
            if (r.Owner == owner)
                r.Stop();
    }

    public void StopUnder(GameObject root)
    {
        foreach (var r in routines)
            if (r.Owner.GameObject.Transform.IsChildOf(root.Transform))
                r.Stop();
    }

    /// <summary>Resumes every routine whose wait is over; routines started meanwhile wait for the next frame.</summary>
    public void Run()
    {
        // Start only appends and removal comes after the loop, so indexes below this count stay
        // valid.
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = routines[i];
            if (r.IsRunning && !r.Owner.IsDestroying && !r.IsWaiting(runtime.Clock))
                Step(r);
        }
        routines.RemoveAll(static r => !r.IsRunning || r.Owner.IsDestroyed);
    }

    private void Step(Routine r)
    {
        var ok = runtime.Lifecycle.Invoke((r, runtime.Clock), static s => s.r.Advance(s.Clock),
            static s => $"routine of {s.r.Owner.GetType().Name}");
        if (!ok || r.Owner.IsDestroying)
            r.Stop();
    }
}
