namespace Zorvik.Engine;

/// <summary>What a routine can yield besides null (the next frame) and another routine (wait for it to finish).</summary>
public abstract class YieldInstruction
{
    internal abstract bool IsOver(Clock clock, int startFrame);

    internal virtual void Begin(Clock clock) { }

    /// <summary>Real seconds until the wait can be over: 0 for a wait tested every frame.</summary>
    internal virtual double SecondsLeft(Clock clock) => 0;
}

/// <summary>Waits this many seconds of scaled game time; never resumes in the frame it started.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    private double until;

    public float Seconds { get; } = seconds;

    internal override void Begin(Clock clock) => until = clock.Time + Seconds;

    internal override bool IsOver(Clock clock, int startFrame) => clock.FrameCount > startFrame && clock.Time >= until - 1e-9;

    // Scaled time stands still at a time scale of 0: only something else can end the wait then.
    internal override double SecondsLeft(Clock clock) =>
        clock.TimeScale > 0 ? Math.Max(0, until - clock.Time) / clock.TimeScale : double.PositiveInfinity;
}

/// <summary>Waits this many real seconds, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    private double until;

    public float Seconds { get; } = seconds;

    internal override void Begin(Clock clock) => until = clock.UnscaledTime + Seconds;

    internal override bool IsOver(Clock clock, int startFrame) =>
        clock.FrameCount > startFrame && clock.UnscaledTime >= until - 1e-9;

    internal override double SecondsLeft(Clock clock) => Math.Max(0, until - clock.UnscaledTime);
}

/// <summary>Waits until the condition holds, testing it once a frame from the next frame on.</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    internal override bool IsOver(Clock clock, int startFrame) => clock.FrameCount > startFrame && condition();
}

/// <summary>Waits while the condition holds.</summary>
public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    internal override bool IsOver(Clock clock, int startFrame) => clock.FrameCount > startFrame && !condition();
}
