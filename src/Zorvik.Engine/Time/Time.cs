namespace Zorvik.Engine;

/// <summary>The runtime's clock as the game reads it. It advances once, at the start of each frame.</summary>
public static class Time
{
    private static Clock C => GameRuntime.Current.Clock;

    /// <summary>Scaled seconds of the current frame.</summary>
    public static float DeltaTime => (float)C.DeltaTime;

    public static float UnscaledDeltaTime => (float)C.UnscaledDeltaTime;

    /// <summary>Scaled seconds since the runtime started.</summary>
    public static float TimeSinceStart => (float)C.Time;

    public static float UnscaledTime => (float)C.UnscaledTime;

    public static float TimeScale
    {
        get => C.TimeScale;
        set => C.TimeScale = value < 0 ? 0 : value;
    }

    public static int FrameCount => C.FrameCount;
}

/// <summary>Time kept in doubles, so that long runs and many small steps do not drift.</summary>
internal sealed class Clock
{
    /// <summary>A frame never counts for more than this, so a stall (a dragged window) does not leap the game.</summary>
    public const double MaximumDeltaTime = 1.0 / 3.0;

    public double DeltaTime { get; private set; }
    public double UnscaledDeltaTime { get; private set; }
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public float TimeScale { get; set; } = 1f;
    public int FrameCount { get; private set; }

    public void Advance(double realSeconds)
    {
        var dt = Math.Clamp(realSeconds, 0, MaximumDeltaTime);
        UnscaledDeltaTime = dt;
        DeltaTime = dt * TimeScale;
        UnscaledTime += dt;
        Time += DeltaTime;
        FrameCount++;
    }
}
