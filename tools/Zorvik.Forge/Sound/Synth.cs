namespace Zorvik.Forge;

/// <summary>
/// A tiny additive synthesiser: soft bell and pluck voices with smooth envelopes, mixed into a sample buffer.
/// Everything starts and ends at zero amplitude, so no effect clicks.
/// </summary>
public sealed class Synth
{
    private readonly float[] buffer;

    public Synth(float seconds) => buffer = new float[(int)(seconds * WavWriter.SampleRate)];

    public int Length => buffer.Length;

    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    /// <summary>A struck tone: fast attack, exponential decay, a few gentle overtones.</summary>
    public Synth Bell(float at, float frequency, float duration, float gain, float brightness = 0.3f, float glide = 0f)
    {
        var start = (int)(at * WavWriter.SampleRate);
        var count = (int)(duration * WavWriter.SampleRate);
        var attack = Math.Max(1, (int)(0.004f * WavWriter.SampleRate));
        var phase = 0.0;
        for (var i = 0; i < count && start + i < buffer.Length; i++)
        {
            var t = i / (float)WavWriter.SampleRate;
            var f = frequency * (1f + glide * (t / duration));
            phase += 2 * Math.PI * f / WavWriter.SampleRate;
            var env = (i < attack ? i / (float)attack : 1f) * MathF.Exp(-5f * t / duration) * Fade(i, count);
            var s = Math.Sin(phase) + brightness * 0.5 * Math.Sin(2 * phase) + brightness * 0.2 * Math.Sin(3 * phase);
            buffer[start + i] += (float)(s * env * gain);
        }
        return this;
    }

    /// <summary>A held tone with slow attack and release, for the music's pad; wraps around the end for loops.</summary>
    public Synth Pad(float at, float frequency, float duration, float gain, bool wrap)
    {
        var start = (int)(at * WavWriter.SampleRate);
        var count = (int)(duration * WavWriter.SampleRate);
        var ramp = (int)(Math.Min(1.2f, duration / 3) * WavWriter.SampleRate);
        for (var i = 0; i < count; i++)
        {
            var index = start + i;
            if (index >= buffer.Length)
            {
                if (!wrap)
                    break;
                index -= buffer.Length;
            }
            var t = i / (double)WavWriter.SampleRate;
            var env = Math.Min(1.0, Math.Min(i / (double)ramp, (count - i) / (double)ramp));
            env = env * env * (3 - 2 * env);
            var vibrato = 1 + 0.002 * Math.Sin(2 * Math.PI * 4.5 * t);
            var p = 2 * Math.PI * frequency * vibrato * t;
            var s = Math.Sin(p) + 0.25 * Math.Sin(2 * p + 0.3) + 0.08 * Math.Sin(3 * p);
            buffer[index] += (float)(s * env * gain);
        }
        return this;
    }

    /// <summary>Scales the mix so its peak is <paramref name="peak"/> (below full scale: nothing clips).</summary>
    public float[] Normalised(float peak = 0.7f)
    {
        var max = buffer.Max(MathF.Abs);
        var k = max > 0 ? peak / max : 1f;
        return buffer.Select(s => s * k).ToArray();
    }

    /// <summary>A short fade at the very end of a voice, so a decay cut by its duration never ends in a step.</summary>
    private static float Fade(int i, int count)
    {
        var tail = Math.Min(count / 4, 441);
        return i > count - tail ? (count - i) / (float)tail : 1f;
    }
}
