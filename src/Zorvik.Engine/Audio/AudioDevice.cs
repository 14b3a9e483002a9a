namespace Zorvik.Engine;

/// <summary>One sound being played by the device.</summary>
public interface IPlayback
{
    bool IsPlaying { get; }

    float Volume { set; }

    void Stop();
}

/// <summary>What the host's sound output offers the engine.</summary>
public interface IAudioDevice
{
    IPlayback Play(AudioClip clip, float volume, bool loop);
}

/// <summary>
/// The device of a machine without sound (and of tests): nothing is heard, but a playback lasts as long as its clip
/// in real time, so "is it still playing" answers as it would with sound.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public List<string> Played { get; } = new();

    public IPlayback Play(AudioClip clip, float volume, bool loop)
    {
        Played.Add(clip.Name);
        return new SilentPlayback(Time.UnscaledTime + clip.Length, loop);
    }

    private sealed class SilentPlayback(double endsAt, bool loop) : IPlayback
    {
        private bool stopped;

        public bool IsPlaying => !stopped && (loop || Time.UnscaledTime < endsAt);

        public float Volume { set { } }

        public void Stop() => stopped = true;
    }
}
