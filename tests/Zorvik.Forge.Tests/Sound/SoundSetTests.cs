/*
 * Builds the whole sound set once into a static field that the tests share and read without
 * changing. They check its names, peak level, edges and length, and how the music wraps round,
 * then build a second set to compare encoded bytes.
 */
namespace Zorvik.Forge.Tests;

public class SoundSetTests
{
    private static readonly IReadOnlyDictionary<string, float[]> Sounds = SoundSet.Build();

    [Fact]
    public void Every_effect_is_short_unclipped_and_starts_and_ends_in_silence()
    {
        // Sorting the keys makes dictionary order irrelevant, so a sound added or renamed fails
        // here until this list follows.
        Assert.Equal(["button", "complete", "music", "onboard", "onbottom", "replay", "select"], Sounds.Keys.Order());
        foreach (var (name, s) in Sounds.Where(p => p.Key != "music"))
        {
            Assert.True(s.Max(MathF.Abs) < 0.9f, $"{name} peaks too high");
            Assert.True(MathF.Abs(s[0]) < 0.01f && MathF.Abs(s[^1]) < 0.01f, $"{name} starts or ends with a step");
            Assert.InRange(s.Length / (float)WavWriter.SampleRate, 0.05f, 2f);
        }
    }

    [Fact]
    public void The_music_loops_without_a_click()
    {
        var s = Sounds["music"];
        var largestStep = 0f;
        // The loudest jump inside the music is the yardstick for the jump at the loop point.
        for (var i = 1; i < s.Length; i++)
            largestStep = Math.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));

        // Going from the last sample back to the first is no bigger a step than the music takes anywhere else.
        Assert.True(MathF.Abs(s[0] - s[^1]) <= largestStep, "the loop point jumps");
        Assert.True(s.Max(MathF.Abs) < 0.9f);
    }

    [Fact]
    public void The_same_build_gives_the_same_bytes()
    {
        var again = SoundSet.Build();
        foreach (var (name, s) in Sounds)
            Assert.Equal(WavWriter.Encode(s), WavWriter.Encode(again[name]));
    }
}
