using System.Numerics;

namespace Zorvik.Engine;

public enum AnimatorUpdateMode
{
    /// <summary>Scaled time: a paused game (time scale 0) stops the clips.</summary>
    Normal,

    /// <summary>Real time: the clips play on while the game is paused.</summary>
    UnscaledTime,
}

/// <summary>
/// Plays a controller's states on its object: each frame the current state's clip advances, transitions whose
/// conditions hold are taken (a trigger is used up by the transition that takes it), and the clip's pose is written
/// (alpha to the object's canvas group, or else its graphic; scale; position). Becoming enabled starts again from the
/// default state; parameters keep their values.
/// </summary>
public sealed class Animator : Behaviour
{
    // A chain of transitions taken in one frame stops here, so two states that lead to each other cannot hang a frame.
    private const int MaxTransitionsPerFrame = 8;

    private readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    private AnimatorController? controller;
    private string? state;
    private float stateTime;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            if (IsActiveAndEnabled)
                Enter(value?.DefaultState, 0);
        }
    }

    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    public float Speed { get; set; } = 1;

    public string? CurrentStateName => state;

    /// <summary>Seconds the current state has played.</summary>
    public float CurrentStateTime => stateTime;

    /// <summary>The current state's clip length in seconds; 0 for a state without a clip.</summary>
    public float CurrentClipLength => CurrentClip?.Length ?? 0;

    /// <summary>How many times the current clip has played through (0.5 = half way the first time).</summary>
    public float NormalizedTime => CurrentClipLength > 0 ? stateTime / CurrentClipLength : 1;

    private AnimationClip? CurrentClip => state is null ? null : controller?.ClipOf(state);

    public bool IsInState(string name) => state == name;

    /// <summary>The length of a state's clip in seconds; 0 when the state has none or does not exist.</summary>
    public float GetClipLength(string stateName) => controller?.ClipOf(stateName)?.Length ?? 0;

    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public void SetBool(string name, bool value) => bools[name] = value;

    public bool GetBool(string name) => bools.GetValueOrDefault(name);

    /// <summary>Jumps to a state at once (its pose is written now).</summary>
    public void Play(string stateName, float time = 0)
    {
        if (controller is null || !controller.HasState(stateName))
            throw new ArgumentException($"The animator of '{Name}' has no state '{stateName}'.", nameof(stateName));
        Enter(stateName, time);
    }

    protected override void OnEnable() => Enter(controller?.DefaultState, 0);

    protected override void Update()
    {
        if (controller is null || state is null)
            return;
        var dt = UpdateMode == AnimatorUpdateMode.UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        stateTime += dt * Speed;
        // The state being left shows where its clip got to first, so a clip that ends into a still state ends whole.
        ApplyPose();
        var taken = 0;
        while (taken < MaxTransitionsPerFrame && TakeTransition())
            taken++;
        if (taken > 0)
            ApplyPose();
    }

    // Indexed loops: this runs every frame, and a foreach through the lists' interface boxes an enumerator each time.
    private bool TakeTransition()
    {
        var transitions = controller!.Transitions;
        for (var i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.From is null ? t.To == state : t.From != state)
                continue;
            var length = CurrentClipLength;
            if (t.ExitTime is { } exit && stateTime < exit * length)
                continue;
            if (!ConditionsHold(t))
                continue;
            for (var j = 0; j < t.Conditions.Count; j++)
                if (t.Conditions[j] is { Kind: ConditionKind.Trigger } c)
                    triggers.Remove(c.Parameter);
            // Leaving on an exit time carries the time past it, so chained clips keep exact time.
            var carried = t.ExitTime is { } e ? stateTime - e * length : 0;
            state = t.To;
            stateTime = carried;
            return true;
        }
        return false;
    }

    private bool ConditionsHold(AnimatorTransition t)
    {
        for (var i = 0; i < t.Conditions.Count; i++)
        {
            var c = t.Conditions[i];
            var holds = c.Kind switch
            {
                ConditionKind.Trigger => triggers.Contains(c.Parameter),
                ConditionKind.IsTrue => GetBool(c.Parameter),
                _ => !GetBool(c.Parameter),
            };
            if (!holds)
                return false;
        }
        return true;
    }

    private void Enter(string? stateName, float time)
    {
        state = stateName;
        stateTime = time;
        ApplyPose();
    }

    private void ApplyPose()
    {
        if (CurrentClip is not { } clip)
            return;
        var length = clip.Length;
        var t = clip.Loop && length > 0 ? stateTime % length : Math.Min(stateTime, length);
        if (clip.HasAlpha)
        {
            var a = clip.SampleAlpha(t);
            if (GetComponent<CanvasGroup>() is { } group)
                group.Alpha = a;
            else if (GetComponent<Graphic>() is { } graphic)
                graphic.Color = graphic.Color.WithAlpha(a);
        }
        if (clip.HasScale)
            Transform.LocalScale = clip.SampleScale(t);
        if (clip.HasPosition)
        {
            var p = clip.SamplePosition(t);
            if (Transform is RectTransform rt)
                rt.AnchoredPosition = new Vector2(p.X, p.Y);
            else
                Transform.LocalPosition = p;
        }
    }
}
