using System.Numerics;

namespace Zorvik.Engine;

/// <summary>A value at a time of a clip; <see cref="Ease"/> shapes the way from the previous key to this one.</summary>
public readonly record struct Keyframe<T>(float Time, T Value, Ease Ease = Ease.Linear);

/// <summary>
/// A short clip over an object's alpha, scale and position. Only the properties that have keys are written, so a
/// fade clip leaves the scale alone. Its length is the last key's time unless set.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<Keyframe<float>> alpha = new();
    private readonly List<Keyframe<Vector3>> scale = new();
    private readonly List<Keyframe<Vector3>> position = new();
    private readonly float? length;

    public AnimationClip(string name, float? length = null, bool loop = false)
    {
        Name = name;
        this.length = length;
        Loop = loop;
    }

    public string Name { get; }

    public bool Loop { get; }

    public float Length => length ?? MathF.Max(LastTime(alpha), MathF.Max(LastTime(scale), LastTime(position)));

    public bool HasAlpha => alpha.Count > 0;

    public bool HasScale => scale.Count > 0;

    public bool HasPosition => position.Count > 0;

    public AnimationClip AlphaKey(float time, float value, Ease ease = Ease.Linear) => Add(alpha, new(time, value, ease));

    public AnimationClip ScaleKey(float time, Vector3 value, Ease ease = Ease.Linear) => Add(scale, new(time, value, ease));

    public AnimationClip ScaleKey(float time, float uniform, Ease ease = Ease.Linear) =>
        Add(scale, new(time, new Vector3(uniform), ease));

    /// <summary>A local position (the anchored position on a UI rectangle; z is then kept).</summary>
    public AnimationClip PositionKey(float time, Vector3 value, Ease ease = Ease.Linear) => Add(position, new(time, value, ease));

    public float SampleAlpha(float time) => Sample(alpha, time, static (a, b, t) => a + (b - a) * t);

    public Vector3 SampleScale(float time) => Sample(scale, time, Vector3.Lerp);

    public Vector3 SamplePosition(float time) => Sample(position, time, Vector3.Lerp);

    private AnimationClip Add<T>(List<Keyframe<T>> keys, Keyframe<T> key)
    {
        var at = keys.FindIndex(k => k.Time > key.Time);
        keys.Insert(at < 0 ? keys.Count : at, key);
        return this;
    }

    private static T Sample<T>(List<Keyframe<T>> keys, float time, Func<T, T, float, T> lerp)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Count; i++)
        {
            var b = keys[i];
            if (time >= b.Time)
                continue;
            var a = keys[i - 1];
            var t = (time - a.Time) / (b.Time - a.Time);
            return lerp(a.Value, b.Value, Easing.Evaluate(b.Ease, t));
        }
        return keys[^1].Value;
    }

    private static float LastTime<T>(List<Keyframe<T>> keys) => keys.Count == 0 ? 0 : keys[^1].Time;

    public override string ToString() => $"AnimationClip({Name} {Length:0.###}s)";
}
