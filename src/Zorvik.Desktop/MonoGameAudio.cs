using Microsoft.Xna.Framework.Audio;
using Zorvik.Engine;

namespace Zorvik.Desktop;

/// <summary>
/// The engine's sound output over MonoGame's SoundEffect. Each clip's WAV is loaded once; every play is its own
/// instance, released when it has finished. A clip that cannot be loaded or played is silent rather than an error.
/// </summary>
internal sealed class MonoGameAudio : IAudioDevice, IDisposable
{
    private readonly string packagePath;
    private readonly Dictionary<string, SoundEffect?> effects = new(StringComparer.Ordinal);
    private readonly List<Playback> live = new();
    private readonly SilentAudioDevice silent = new();
    private bool started;

    private MonoGameAudio(string packagePath) => this.packagePath = packagePath;

    /// <summary>
    /// The machine's sound device, or the silent one when the player asked for no sound or there is no device.
    /// The first SoundEffect use on a machine without sound throws, and so does every later one: it is tried once.
    /// </summary>
    public static IAudioDevice Open(string packagePath, bool mute)
    {
        if (mute)
            return new SilentAudioDevice();
        try
        {
            SoundEffect.Initialize();
            return new MonoGameAudio(packagePath);
        }
        catch (NoAudioHardwareException)
        {
            Log.Info("No sound device was found: the game runs without sound.");
            return new SilentAudioDevice();
        }
    }

    public IPlayback Play(AudioClip clip, float volume, bool loop)
    {
        if (Effect(clip) is not { } effect)
            return silent.Play(clip, volume, loop);
        try
        {
            var instance = effect.CreateInstance();
            instance.Volume = Math.Clamp(volume, 0, 1);
            instance.IsLooped = loop;
            instance.Play();
            var playback = new Playback(instance);
            live.Add(playback);
            started = true;
            return playback;
        }
        catch (InstancePlayLimitException)
        {
            // Too many sounds at once: this one is dropped, the ones already playing go on.
            return silent.Play(clip, volume, loop);
        }
    }

    /// <summary>Releases the instances that have finished; called once a frame. True when a sound started or ended since the last call.</summary>
    public bool Update()
    {
        var changed = live.RemoveAll(static p => p.ReleaseIfFinished()) > 0 || started;
        started = false;
        return changed;
    }

    public void Dispose()
    {
        foreach (var p in live)
            p.Stop();
        live.Clear();
        foreach (var e in effects.Values)
            e?.Dispose();
        effects.Clear();
    }

    private SoundEffect? Effect(AudioClip clip)
    {
        if (effects.TryGetValue(clip.PackagePath, out var known))
            return known;
        SoundEffect? effect = null;
        try
        {
            effect = SoundEffect.FromFile(Path.Combine(packagePath, clip.PackagePath));
        }
        catch (Exception e) when (e is IOException or ArgumentException or InvalidOperationException or NotSupportedException)
        {
            Log.Warning($"The sound '{clip.PackagePath}' could not be loaded ({e.Message}); it stays silent.");
        }
        return effects[clip.PackagePath] = effect;
    }

    private sealed class Playback(SoundEffectInstance instance) : IPlayback
    {
        private bool released;

        public bool IsPlaying => !released && instance.State == SoundState.Playing;

        public float Volume
        {
            set
            {
                if (!released)
                    instance.Volume = Math.Clamp(value, 0, 1);
            }
        }

        public void Stop()
        {
            if (released)
                return;
            instance.Stop();
            Release();
        }

        public bool ReleaseIfFinished()
        {
            if (!released && instance.State == SoundState.Stopped)
                Release();
            return released;
        }

        private void Release()
        {
            released = true;
            instance.Dispose();
        }
    }
}
