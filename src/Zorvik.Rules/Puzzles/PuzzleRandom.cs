namespace Zorvik.Rules;

/// <summary>
/// The generator's random numbers for levels made from a code: SplitMix64, written out here so the numbers a seed
/// gives can never change under us with the runtime (a code typed in a year must make the same level).
/// </summary>
public sealed class PuzzleRandom(ulong seed) : Random
{
    private ulong state = seed;

    /// <summary>Mixes <paramref name="value"/> into 64 well-spread bits: one SplitMix64 step.</summary>
    public static ulong Mix(ulong value)
    {
        var z = value + 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    public override int Next() => (int)(NextBits() >> 33);

    public override int Next(int maxValue) => Next(0, maxValue);

    public override int Next(int minValue, int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(minValue, maxValue);
        var range = (ulong)((long)maxValue - minValue);
        return range == 0 ? minValue : (int)(minValue + (long)((NextBits() >> 11) % range));
    }

    public override long NextInt64() => (long)(NextBits() >> 1);

    public override double NextDouble() => (NextBits() >> 11) * (1.0 / (1UL << 53));

    public override float NextSingle() => (NextBits() >> 40) * (1.0f / (1 << 24));

    public override void NextBytes(Span<byte> buffer)
    {
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] = (byte)(NextBits() >> 56);
    }

    public override void NextBytes(byte[] buffer) => NextBytes(buffer.AsSpan());

    protected override double Sample() => NextDouble();

    private ulong NextBits()
    {
        state += 0x9E3779B97F4A7C15UL;
        return Mix(state - 0x9E3779B97F4A7C15UL);
    }
}
