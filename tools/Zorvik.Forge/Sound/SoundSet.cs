namespace Zorvik.Forge;

/// <summary>The game's sounds: soft, short, pitched effects and one calm music loop.</summary>
public static class SoundSet
{
    /// <summary>Sound file name (without ".wav") → samples.</summary>
    public static IReadOnlyDictionary<string, float[]> Build() => new Dictionary<string, float[]>
    {
        // A light tap for every button.
        ["button"] = new Synth(0.09f).Bell(0, Synth.Note(12), 0.08f, 1f, 0.15f).Normalised(0.45f),
        // Picking a piece up: a small upward flick.
        ["select"] = new Synth(0.16f).Bell(0, Synth.Note(7), 0.15f, 1f, 0.2f, glide: 0.12f).Normalised(0.5f),
        // A piece settling on the board: a warm, low double tap.
        ["onboard"] = new Synth(0.3f).Bell(0, Synth.Note(-5), 0.25f, 1f, 0.4f)
            .Bell(0.035f, Synth.Note(2), 0.22f, 0.5f, 0.3f).Normalised(0.6f),
        // Sliding back to the tray: a soft falling tone.
        ["onbottom"] = new Synth(0.24f).Bell(0, Synth.Note(0), 0.22f, 1f, 0.1f, glide: -0.2f).Normalised(0.4f),
        // Replay: three quick falling notes.
        ["replay"] = new Synth(0.4f).Bell(0, Synth.Note(12), 0.18f, 1f).Bell(0.08f, Synth.Note(7), 0.18f, 1f)
            .Bell(0.16f, Synth.Note(3), 0.22f, 1f).Normalised(0.5f),
        // Level complete: a rising major arpeggio that rings out.
        ["complete"] = Arpeggio(),
        ["music"] = MusicLoop(),
    };

    private static float[] Arpeggio()
    {
        var s = new Synth(1.6f);
        int[] steps = [3, 7, 10, 15, 19];
        for (var i = 0; i < steps.Length; i++)
            s.Bell(i * 0.09f, Synth.Note(steps[i]), 1.0f, 1f - i * 0.08f, 0.35f);
        s.Bell(0.45f, Synth.Note(22), 1.1f, 0.5f, 0.2f);
        return s.Normalised(0.65f);
    }

    /// <summary>
    /// Sixteen seconds of slow chords (four bars of four seconds) with a sparse bell melody. Every voice that runs
    /// past the end wraps around to the beginning, so the loop point is seamless.
    /// </summary>
    private static float[] MusicLoop()
    {
        const float bar = 4f;
        var s = new Synth(bar * 4);
        int[][] chords = [[-9, -5, -2, 3], [-12, -5, -2, 2], [-7, -3, 0, 5], [-10, -5, -1, 2]];
        for (var b = 0; b < chords.Length; b++)
            foreach (var n in chords[b])
                s.Pad(b * bar, Synth.Note(n - 12), bar + 1.2f, 0.16f, wrap: true);
        int[] melody = [15, 10, 12, 7, 14, 10, 12, 17];
        for (var i = 0; i < melody.Length; i++)
            s.Bell(i * 2f + 0.3f, Synth.Note(melody[i]), 1.6f, 0.22f, 0.25f);
        return s.Normalised(0.5f);
    }
}
