using System.Numerics;

namespace Zorvik.Engine;

public enum LoopType
{
    None,
    Loop,
    PingPong,
}

public enum TweenKind
{
    Move,
    Scale,
    Value,
}

/// <summary>
/// One tween on one object. It is configured right after creation (the setters chain) and starts in the first tween
/// phase after it was made: there its start value is read and, for a speed tween, its duration becomes
/// distance ÷ speed. In every later frame it advances by the frame time (scaled, or real with
/// <see cref="IgnoreTimeScale"/>). A tween dies with its object and stops when the object is deactivated.
/// </summary>
public sealed class Tween
{
    private Vector3 from;
    private Vector3 to;
    private float? speed;
    private float duration;
    private bool started;
    private readonly int createdFrame;
    private bool forward = true;
    private float delayLeft;
    private Vector3? fromOverride;

    internal Tween(GameObject target, TweenKind kind, Vector3 to, bool local, int frame)
    {
        createdFrame = frame;
        Target = target;
        Kind = kind;
        this.to = to;
        IsLocal = local;
    }

    public GameObject Target { get; }
    public TweenKind Kind { get; }
    public bool IsLocal { get; }
    public Ease Ease { get; private set; } = Ease.EaseOutSine;
    public LoopType Loop { get; private set; }
    public bool IgnoreTimeScale { get; private set; }
    public float Elapsed { get; private set; }
    public bool IsRunning { get; private set; } = true;

    /// <summary>The tween's length in seconds (known once it has started, for a speed tween).</summary>
    public float Duration => duration;

    internal Action? Completed { get; private set; }
    internal Action<float>? ValueChanged { get; private set; }
    internal Action<Vector3>? Updated { get; private set; }

    public Tween SetTime(float seconds)
    {
        duration = Math.Max(0f, seconds);
        speed = null;
        return this;
    }

    /// <summary>Duration = distance between start and end ÷ <paramref name="unitsPerSecond"/>.</summary>
    public Tween SetSpeed(float unitsPerSecond)
    {
        speed = unitsPerSecond;
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetLoop(LoopType loop)
    {
        Loop = loop;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        delayLeft = Math.Max(0f, seconds);
        return this;
    }

    public Tween SetIgnoreTimeScale(bool ignore = true)
    {
        IgnoreTimeScale = ignore;
        return this;
    }

    public Tween From(Vector3 start)
    {
        fromOverride = start;
        return this;
    }

    /// <summary>Called once when a tween that does not loop reaches its end.</summary>
    public Tween OnComplete(Action onComplete)
    {
        Completed = onComplete;
        return this;
    }

    /// <summary>Called every step of a value tween with the current value.</summary>
    public Tween OnUpdate(Action<float> onUpdate)
    {
        ValueChanged = onUpdate;
        return this;
    }

    /// <summary>Called every step of a move or scale tween with the current vector.</summary>
    public Tween OnUpdate(Action<Vector3> onUpdate)
    {
        Updated = onUpdate;
        return this;
    }

    public void Kill() => IsRunning = false;

    /// <summary>Moves the whole path by <paramref name="offset"/>: start and end, so the value keeps its progress.</summary>
    internal void Offset(Vector3 offset)
    {
        to += offset;
        from += offset;
        if (fromOverride is { } start)
            fromOverride = start + offset;
    }

    /// <summary>Advances the tween by one frame; it stops running when it has finished.</summary>
    internal void Step(Clock clock, Lifecycle lifecycle)
    {
        if (!IsRunning)
            return;
        if (!started)
            Begin();
        if (clock.FrameCount == createdFrame)
            return;

        var dt = (float)(IgnoreTimeScale ? clock.UnscaledDeltaTime : clock.DeltaTime);
        if (delayLeft > 0)
        {
            delayLeft -= dt;
            if (delayLeft > 0)
                return;
            dt = -delayLeft;
            delayLeft = 0;
        }

        Elapsed += dt;
        var done = duration <= 0 || Elapsed >= duration;
        var progress = duration <= 0 ? 1f : Math.Min(1f, Elapsed / duration);
        var eased = Easing.Evaluate(Ease, forward ? progress : 1f - progress);
        Apply(Vector3.Lerp(from, to, eased), lifecycle);

        if (!done)
            return;
        switch (Loop)
        {
            case LoopType.PingPong:
                forward = !forward;
                Elapsed = duration <= 0 ? 0 : Elapsed - duration;
                return;
            case LoopType.Loop:
                Elapsed = duration <= 0 ? 0 : Elapsed - duration;
                return;
        }
        IsRunning = false;
        if (Completed is { } completed)
            lifecycle.Invoke(completed, $"tween completion on '{Target.Name}'");
    }

    private void Begin()
    {
        started = true;
        from = fromOverride ?? Kind switch
        {
            TweenKind.Move => IsLocal ? Target.Transform.LocalPosition : Target.Transform.Position,
            TweenKind.Scale => Target.Transform.LocalScale,
            _ => Vector3.Zero,
        };
        if (speed is { } s)
            duration = s <= 0 ? 0 : Vector3.Distance(from, to) / s;
    }

    private void Apply(Vector3 value, Lifecycle lifecycle)
    {
        switch (Kind)
        {
            case TweenKind.Move when IsLocal:
                Target.Transform.LocalPosition = value;
                break;
            case TweenKind.Move:
                Target.Transform.Position = value;
                break;
            case TweenKind.Scale:
                Target.Transform.LocalScale = value;
                break;
        }
        if (ValueChanged is { } changed)
            lifecycle.Invoke((changed, value.X, Target), static s => s.changed(s.X), static s => $"tween update on '{s.Target.Name}'");
        if (Updated is { } updated)
            lifecycle.Invoke((updated, value, Target), static s => s.updated(s.value), static s => $"tween update on '{s.Target.Name}'");
    }
}
