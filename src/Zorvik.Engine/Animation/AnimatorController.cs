namespace Zorvik.Engine;

public enum ConditionKind
{
    /// <summary>The trigger was set; taking the transition uses it up.</summary>
    Trigger,

    /// <summary>The bool is true.</summary>
    IsTrue,

    /// <summary>The bool is false.</summary>
    IsFalse,
}

public readonly record struct AnimatorCondition(string Parameter, ConditionKind Kind)
{
    public static AnimatorCondition Trigger(string name) => new(name, ConditionKind.Trigger);

    public static AnimatorCondition If(string name) => new(name, ConditionKind.IsTrue);

    public static AnimatorCondition IfNot(string name) => new(name, ConditionKind.IsFalse);
}

/// <summary>
/// A way from one state (or from any state, when <see cref="From"/> is null) to another, taken when all its
/// conditions hold and, with an exit time, once the current clip has played that fraction of its length.
/// </summary>
public sealed record AnimatorTransition(string? From, string To, IReadOnlyList<AnimatorCondition> Conditions, float? ExitTime);

/// <summary>
/// The states and transitions several animators can share (the copies of one template): it holds no playing state.
/// The first state added is the default one.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimationClip?> states = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> transitions = new();

    public string? DefaultState { get; set; }

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public IEnumerable<string> States => states.Keys;

    /// <summary>A state that plays <paramref name="clip"/> (or holds still without one).</summary>
    public AnimatorController State(string name, AnimationClip? clip = null)
    {
        states[name] = clip;
        DefaultState ??= name;
        return this;
    }

    public AnimatorController Transition(string? from, string to, params AnimatorCondition[] conditions) =>
        Add(new AnimatorTransition(from, to, conditions, null));

    /// <summary>A transition taken once the state's clip has played <paramref name="exitTime"/> of its length (1 = to its end).</summary>
    public AnimatorController TransitionOnExit(string from, string to, float exitTime = 1, params AnimatorCondition[] conditions) =>
        Add(new AnimatorTransition(from, to, conditions, exitTime));

    public bool HasState(string name) => states.ContainsKey(name);

    public AnimationClip? ClipOf(string state) => states.GetValueOrDefault(state);

    private AnimatorController Add(AnimatorTransition t)
    {
        if (t.From is { } from && !states.ContainsKey(from))
            throw new ArgumentException($"No state '{from}' to leave.", nameof(t));
        if (!states.ContainsKey(t.To))
            throw new ArgumentException($"No state '{t.To}' to enter.", nameof(t));
        transitions.Add(t);
        return this;
    }
}
