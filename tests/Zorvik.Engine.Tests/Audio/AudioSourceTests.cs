/*
 * Checks how an AudioSource drives its audio device: how long clips play, which volume reaches
 * each playback, and when sounds stop. The constructor installs a RecordingDevice, which keeps a
 * Playback for each call so that tests can read volumes and stops afterwards. The timing test
 * swaps in the SilentAudioDevice instead, since a recorded playback never ends by itself.
 */
namespace Zorvik.Engine.Tests;

public class AudioSourceTests : EngineTest
{
    private static readonly AudioClip Click = new("click", "Sounds/click.wav", 0.2f);
    private static readonly AudioClip Music = new("music", "Music/main.wav", 1f);

    private readonly RecordingDevice device = new();

    /// <summary>
    /// Runs for each test after the base class has built its runtime, so the device is in place
    /// before a source is created.
    /// </summary>
    public AudioSourceTests() => Runtime.Audio = device;

    [Fact]
    public void On_the_silent_device_a_clip_plays_for_its_length()
    {
        Runtime.Audio = new SilentAudioDevice();
        var source = new GameObject("sound").AddComponent<AudioSource>();
        source.Clip = Click;

        source.Play();
        // The clip lasts 0.2 s, so it must outlive 11 frames of 1/60 s and be over after 13.
        Runtime.RunFrames(11, Frame); // 0.183 s
        Assert.True(source.IsPlaying);
        Runtime.RunFrames(2, Frame);  // 0.217 s
        Assert.False(source.IsPlaying);

        source.PlayOneShot(Click);
        Assert.True(source.IsPlaying);
        source.Loop = true;
        source.Play();
        // Thirty frames are 0.5 s, more than twice the clip's length, so only looping can keep the
        // source playing.
        Runtime.RunFrames(30, Frame);
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Volume_and_mute_reach_what_is_playing_and_one_shots_are_scaled()
    {
        var source = new GameObject("sound").AddComponent<AudioSource>();
        source.Clip = Music;
        source.Volume = 0.5f;

        source.Play();
        source.PlayOneShot(Click, 0.5f);
        // Playbacks are listed in call order. The one-shot gets source volume times its own scale:
        // 0.5 × 0.5 = 0.25.
        Assert.Equal([0.5f, 0.25f], device.Playbacks.Select(p => p.Volume));

        source.Mute = true;
        Assert.Equal([0f, 0f], device.Playbacks.Select(p => p.Volume));
        source.Mute = false;
        source.Volume = 1;
        // The one-shot's scale of 0.5 survives muting and the volume change, giving 1 × 0.5.
        Assert.Equal([1f, 0.5f], device.Playbacks.Select(p => p.Volume));
    }

    [Fact]
    public void Disabling_or_destroying_the_source_stops_its_sounds()
    {
        var go = new GameObject("sound");
        var source = go.AddComponent<AudioSource>();
        source.Clip = Music;
        source.Play();
        source.PlayOneShot(Click);

        source.Enabled = false;
        Assert.All(device.Playbacks, p => Assert.True(p.Stopped));
        source.Play();
        Assert.Equal(2, device.Playbacks.Count); // a disabled source stays silent

        source.Enabled = true;
        source.Play();
        EngineObject.Destroy(go);
        // Destruction is completed by the frame, so the stop is checked after a step.
        Runtime.Step(Frame);
        Assert.All(device.Playbacks, p => Assert.True(p.Stopped));
    }

    private sealed class RecordingDevice : IAudioDevice
    {
        public List<Playback> Playbacks { get; } = new();

        public IPlayback Play(AudioClip clip, float volume, bool loop)
        {
            var p = new Playback { Volume = volume };
            Playbacks.Add(p);
            return p;
        }

        public sealed class Playback : IPlayback
        {
            public bool Stopped { get; private set; }

            /// <summary>
            /// Stays true until Stop is called, whatever the clip's length.
            /// </summary>
            public bool IsPlaying => !Stopped;

            public float Volume { get; set; }

            public void Stop() => Stopped = true;
        }
    }
}
