namespace Zorvik.Engine;

/// <summary>
/// Plays clips on the runtime's sound device: one clip at a time with <see cref="Play"/>, and any number of
/// overlapping one-shots. Volume and mute reach what is already playing. Everything stops when the source is
/// disabled or destroyed.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<(IPlayback Playback, float Scale)> oneShots = new();
    private IPlayback? main;
    private float volume = 1;
    private bool mute;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume
    {
        get => volume;
        set { volume = Math.Clamp(value, 0, 1); ApplyVolume(); }
    }

    public bool Mute
    {
        get => mute;
        set { mute = value; ApplyVolume(); }
    }

    /// <summary>Whether the clip started by <see cref="Play"/> or any one-shot is still sounding.</summary>
    public bool IsPlaying
    {
        get
        {
            if (main?.IsPlaying == true)
                return true;
            oneShots.RemoveAll(static s => !s.Playback.IsPlaying);
            return oneShots.Count > 0;
        }
    }

    /// <summary>Starts <see cref="Clip"/> from its beginning, replacing what <see cref="Play"/> started before.</summary>
    public void Play()
    {
        main?.Stop();
        main = null;
        if (Clip is null || !IsActiveAndEnabled)
            return;
        main = GameRuntime.Current.Audio.Play(Clip, EffectiveVolume(1), Loop);
    }

    /// <summary>Plays a clip over whatever is playing, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1)
    {
        if (clip is null || !IsActiveAndEnabled)
            return;
        oneShots.RemoveAll(static s => !s.Playback.IsPlaying);
        oneShots.Add((GameRuntime.Current.Audio.Play(clip, EffectiveVolume(volumeScale), false), volumeScale));
    }

    /// <summary>Stops the played clip and every one-shot.</summary>
    public void Stop()
    {
        main?.Stop();
        main = null;
        foreach (var (playback, _) in oneShots)
            playback.Stop();
        oneShots.Clear();
    }

    protected override void OnDisable() => Stop();

    private float EffectiveVolume(float scale) => mute ? 0 : volume * scale;

    private void ApplyVolume()
    {
        if (main is not null)
            main.Volume = EffectiveVolume(1);
        foreach (var (playback, scale) in oneShots)
            playback.Volume = EffectiveVolume(scale);
    }
}
