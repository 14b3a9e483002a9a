/*
 * Names the easing curves and computes them as pure functions of progress, with no state between
 * calls.
 */
namespace Zorvik.Engine;

/// <summary>Easing curves: each maps a tween's progress 0..1 to the fraction of the way covered.</summary>
public enum Ease
{
    Linear,
    EaseInSine,
    EaseOutSine,
    EaseInOutSine,
    EaseInQuad,
    EaseOutQuad,
    EaseInOutQuad,
    EaseOutCubic,
    /// <summary>
    /// Overshoots before settling: at t = 0.5 it gives about 1.09, so the value passes its target
    /// and comes back.
    /// </summary>
    EaseOutBack,
}

public static class Easing
{
    /// <summary>
    /// Does not clamp t; a value outside the enum falls back to linear.
    /// </summary>
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.EaseInSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.EaseOutSine => MathF.Sin(t * MathF.PI / 2f),
        Ease.EaseInOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
        Ease.EaseInQuad => t * t,
        Ease.EaseOutQuad => 1f - (1f - t) * (1f - t),
        Ease.EaseInOutQuad => t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) / 2f,
        Ease.EaseOutCubic => 1f - MathF.Pow(1f - t, 3f),
        Ease.EaseOutBack => 1f + 2.70158f * MathF.Pow(t - 1f, 3f) + 1.70158f * MathF.Pow(t - 1f, 2f),
        _ => t,
    };
}
