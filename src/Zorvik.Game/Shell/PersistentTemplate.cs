using System.Numerics;
using Zorvik.Engine;
using Zorvik.Game.Services;

namespace Zorvik.Game.Shell;

/// <summary>
/// The objects that outlive every scene, copied once by the first scene controller: the screen fader, the sound and
/// music players with their clips, and the app shell's hooks.
/// </summary>
public static class PersistentTemplate
{
    public static readonly string[] ButtonClips = ["Sounds/button.wav"];

    /// <summary>By <see cref="Sound.Others"/> value.</summary>
    public static readonly string[] OtherClips =
        ["Sounds/select.wav", "Sounds/onboard.wav", "Sounds/onbottom.wav", "Sounds/replay.wav", "Sounds/complete.wav"];

    /// <summary>By <see cref="Music.Type"/> value; <see cref="Music.Type.None"/> has no track.</summary>
    public static readonly string?[] MusicClips = [null, "Music/music.wav"];

    public static Template Build() => new("PersistentObjects", root =>
    {
        root.AddComponent<DonotDestroyOnLoad>();
        root.AddComponent<JobWorker>();

        var sound = root.AddComponent<Sound>();
        sound.audioSource = new GameObject("SoundSource", root.Transform).AddComponent<AudioSource>();
        var loop = new GameObject("LoopSoundSource", root.Transform).AddComponent<AudioSource>();
        loop.Loop = true;
        sound.loopAudioSource = loop;
        sound.buttonClips = ButtonClips.Select(AudioClip.Load).ToArray();
        sound.otherClips = OtherClips.Select(AudioClip.Load).ToArray();

        var music = root.AddComponent<Music>();
        music.audioSource = new GameObject("MusicSource", root.Transform).AddComponent<AudioSource>();
        music.audioSource.Loop = true;
        music.musicClips = MusicClips.Select(p => p is null ? null : AudioClip.Load(p)).ToArray();

        BuildFader(root.Transform);
    });

    /// <summary>A black sheet over the whole window, faded by its animator; its image is off while the screen is clear.</summary>
    private static void BuildFader(Transform parent)
    {
        var rt = ShellUi.DesignCanvas("ScreenFader", parent);
        rt.SizeDelta += new Vector2(DialogTemplates.DimBleed * 2);
        var image = rt.GameObject.AddComponent<Image>();
        image.Color = Color.Black.WithAlpha(0);
        image.Enabled = false;
        var anim = rt.GameObject.AddComponent<Animator>();
        anim.Controller = new AnimatorController()
            .State(ScreenFader.ClearState)
            .State(ScreenFader.OutState, new AnimationClip("ScreenFader_Out").AlphaKey(0, 0).AlphaKey(ScreenFader.DURATION, 1))
            .State(ScreenFader.InState, new AnimationClip("ScreenFader_In").AlphaKey(0, 1).AlphaKey(ScreenFader.DURATION, 0))
            .Transition(null, ScreenFader.OutState, AnimatorCondition.Trigger("fade_out"))
            .Transition(null, ScreenFader.InState, AnimatorCondition.Trigger("fade_in"))
            .TransitionOnExit(ScreenFader.InState, ScreenFader.ClearState);
        var fader = rt.GameObject.AddComponent<ScreenFader>();
        fader.anim = anim;
        fader.image = image;
    }
}
