using Zorvik.Engine;
using Zorvik.Rules;
using Zorvik.Game.Persistence;

namespace Zorvik.Game.Services;

/// <summary>
/// Plays the game's short effects on one source. Switching sound off mutes that source rather than skipping the calls,
/// so nothing has to ask before playing.
/// </summary>
public class Sound : Behaviour
{
    public enum Button
    {
        Default = 0,
    }

    public enum Others
    {
        Select = 0,
        OnBoard = 1,
        OnBottom = 2,
        Replay = 3,
        Complete = 4,
    }

    public static Sound? instance => ServicesSession.Current.Sound;

    public AudioSource audioSource = null!;

    /// <summary>For looping effects; the sound switch does not reach it.</summary>
    public AudioSource loopAudioSource = null!;

    public AudioClip?[] buttonClips = [];

    public AudioClip?[] otherClips = [];

    public bool IsEnabled() => !CPlayerPrefs.HasKey(Keys.SoundEnabled) || CPlayerPrefs.GetInt(Keys.SoundEnabled.Name) == 1;

    public bool IsMuted() => !IsEnabled();

    public void SetEnabled(bool enabled)
    {
        CPlayerPrefs.SetBool(Keys.SoundEnabled, enabled);
        UpdateSetting();
    }

    /// <summary>The switch mutes the source; the player's effects volume sets its loudness.</summary>
    public void UpdateSetting()
    {
        audioSource.Mute = IsMuted();
        audioSource.Volume = EffectsGain;
    }

    /// <summary>The effects volume the player chose, as a gain every effect is played at.</summary>
    private static float EffectsGain => PlayerSettings.Gain(PlayerSettings.EffectsVolume);

    public void PlayButton(Button type = Button.Default) => audioSource.PlayOneShot(buttonClips[(int)type], 1);

    public void Play(AudioClip? clip) => audioSource.PlayOneShot(clip, 1);

    /// <summary>Starts <paramref name="source"/> from its beginning, only while sound is on.</summary>
    public void Play(AudioSource source)
    {
        if (IsEnabled())
            source.Play();
    }

    public void Play(Others type, float volume = 1)
    {
        audioSource.Volume = volume * EffectsGain;
        audioSource.PlayOneShot(otherClips[(int)type], 1);
    }

    public void PlayLooping(Others type, float volume = 1)
    {
        loopAudioSource.Volume = volume * EffectsGain;
        loopAudioSource.PlayOneShot(otherClips[(int)type], 1);
    }

    // Nothing calls this yet; the design names it, so it stays.
    public void StopLooping() => loopAudioSource.Stop();

    protected override void Awake() => ServicesSession.Current.Sound = this;

    protected override void Start() => UpdateSetting();

    protected override void OnEnable() => PlayerSettings.Changed += OnSettingsChanged;

    protected override void OnDisable() => PlayerSettings.Changed -= OnSettingsChanged;

    private void OnSettingsChanged() => audioSource.Volume = EffectsGain;

    protected override void OnDestroy()
    {
        if (ServicesSession.Current.Sound == this)
            ServicesSession.Current.Sound = null;
    }
}
