using System.Collections;
using Zorvik.Engine;
using Zorvik.Rules;
using Zorvik.Game.Persistence;

namespace Zorvik.Game.Services;

/// <summary>
/// Plays one background track at a time. A change of track fades the old one out first; asking for the track that
/// is already playing changes nothing, so scenes that share a track never restart it.
/// </summary>
public class Music : Behaviour
{
    public enum Type
    {
        None = 0,
        MainMusic = 1,
    }

    public static Music? instance => ServicesSession.Current.Music;

    public AudioSource audioSource = null!;

    public AudioClip?[] musicClips = [];

    private Type currentType = Type.None;

    /// <summary>The track last switched to, kept while music is off so switching it on plays it.</summary>
    public Type CurrentType => currentType;

    public bool IsEnabled() => !CPlayerPrefs.HasKey(Keys.MusicEnabled) || CPlayerPrefs.GetInt(Keys.MusicEnabled.Name) == 1;

    public bool IsMuted() => !IsEnabled();

    public void SetEnabled(bool enabled, bool updateMusic = false)
    {
        CPlayerPrefs.SetBool(Keys.MusicEnabled, enabled);
        if (updateMusic)
            UpdateSetting();
    }

    /// <summary>Whether <paramref name="type"/> is the track now sounding.</summary>
    public bool IsPlaying(Type type) => type == currentType && audioSource.IsPlaying;

    public void Play(Type type)
    {
        if (type == Type.None || IsPlaying(type))
            return;
        StartCoroutine(PlayNewMusic(type));
    }

    public void Play() => Play(currentType);

    public void Stop() => audioSource.Stop();

    public void UpdateSetting()
    {
        if (audioSource is null)
            return;
        if (IsMuted())
            audioSource.Stop();
        else
            Play();
    }

    /// <summary>Fades the source out in steps of 0.2 every 0.1 s, then starts <paramref name="type"/> at the player's volume.</summary>
    public IEnumerator PlayNewMusic(Type type)
    {
        while (audioSource.Volume >= 0.1f)
        {
            audioSource.Volume -= 0.2f;
            yield return new WaitForSeconds(0.1f);
        }
        audioSource.Stop();
        currentType = type;
        audioSource.Clip = musicClips[(int)type];
        if (IsEnabled())
            audioSource.Play();
        audioSource.Volume = Gain;
    }

    /// <summary>The music volume the player chose, as the gain a track plays at once faded in.</summary>
    private static float Gain => PlayerSettings.Gain(PlayerSettings.MusicVolume);

    /// <summary>A new volume reaches the track now sounding; a fade under way goes on from it and ends at it.</summary>
    private void OnSettingsChanged()
    {
        if (audioSource is not null)
            audioSource.Volume = Gain;
    }


    protected override void Awake() => ServicesSession.Current.Music = this;

    protected override void OnEnable() => PlayerSettings.Changed += OnSettingsChanged;

    protected override void OnDisable() => PlayerSettings.Changed -= OnSettingsChanged;

    protected override void OnDestroy()
    {
        if (ServicesSession.Current.Music == this)
            ServicesSession.Current.Music = null;
    }
}
