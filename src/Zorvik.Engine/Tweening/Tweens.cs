using System.Numerics;

namespace Zorvik.Engine;

/// <summary>
/// Starts tweens. A new move (or scale) tween on an object replaces the one already moving (or scaling) it, so two
/// tweens never fight over one value; value tweens run side by side.
/// </summary>
public static class Tweens
{
    public static Tween MoveTo(GameObject target, Vector3 position) => Add(target, TweenKind.Move, position, local: false);

    public static Tween MoveToLocal(GameObject target, Vector3 localPosition) =>
        Add(target, TweenKind.Move, localPosition, local: true);

    public static Tween ScaleTo(GameObject target, Vector3 scale) => Add(target, TweenKind.Scale, scale, local: true);

    /// <summary>A number from <paramref name="from"/> to <paramref name="to"/>, reported through OnUpdate.</summary>
    public static Tween Value(GameObject owner, float from, float to) =>
        Add(owner, TweenKind.Value, new Vector3(to, 0, 0), local: true).From(new Vector3(from, 0, 0));

    /// <summary>Stops every tween on <paramref name="target"/> without completing it.</summary>
    public static void Stop(GameObject target) => GameRuntime.Current.Tweens.Stop(target);

    /// <summary>
    /// Moves the path of every world move tween on <paramref name="target"/> by <paramref name="offset"/>: what it
    /// was heading for has moved (a layout change), and the glide goes on towards its new place.
    /// </summary>
    public static void Shift(GameObject target, Vector3 offset) => GameRuntime.Current.Tweens.Shift(target, offset);

    public static bool IsTweening(GameObject target) => GameRuntime.Current.Tweens.Has(target);

    private static Tween Add(GameObject target, TweenKind kind, Vector3 to, bool local) =>
        GameRuntime.Current.Tweens.Add(new Tween(target, kind, to, local, GameRuntime.Current.Clock.FrameCount));
}

internal sealed class TweenRunner
{
    private readonly GameRuntime runtime;
    private readonly List<Tween> tweens = new();

    public TweenRunner(GameRuntime runtime) => this.runtime = runtime;

    public int Count => tweens.Count;

    public Tween Add(Tween tween)
    {
        if (tween.Kind != TweenKind.Value)
            foreach (var other in tweens)
                if (other.Target == tween.Target && other.Kind == tween.Kind)
                    other.Kill();
        if (!tween.Target.ActiveInHierarchy || tween.Target.IsDestroying)
            tween.Kill();
        tweens.Add(tween);
        return tween;
    }

    public void Stop(GameObject target)
    {
        foreach (var t in tweens)
            if (t.Target == target)
                t.Kill();
    }

    public void Shift(GameObject target, Vector3 offset)
    {
        foreach (var t in tweens)
            if (t.Target == target && t.Kind == TweenKind.Move && !t.IsLocal && t.IsRunning)
                t.Offset(offset);
    }

    public bool Has(GameObject target)
    {
        foreach (var t in tweens)
            if (t.Target == target && t.IsRunning)
                return true;
        return false;
    }

    public void StopUnder(GameObject root)
    {
        foreach (var t in tweens)
            if (t.Target.Transform.IsChildOf(root.Transform))
                t.Kill();
    }

    /// <summary>Steps every tween that existed when the phase began; completions may start new ones.</summary>
    public void Run()
    {
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (t.Target.IsDestroying)
                t.Kill();
            else
                t.Step(runtime.Clock, runtime.Lifecycle);
        }
        tweens.RemoveAll(static t => !t.IsRunning);
    }
}
