using Zorvik.Engine;
using Zorvik.Game.Common;
using Zorvik.Game.Services;
using Timer = Zorvik.Game.Common.Timer;

namespace Zorvik.Game.Shell;

/// <summary>
/// Fades the screen through black around a scene change. Its animator goes to "ScreenFader_Out" on "fade_out" and
/// through "ScreenFader_In" back to clear on "fade_in"; its image covers the screen, and so takes every press, only
/// while a fade is under way or the screen is black.
/// </summary>
public class ScreenFader : Behaviour
{
    public const float DURATION = 0.37f;

    /// <summary>The fade with less motion: the same black, over in a moment.</summary>
    public const float LESS_MOTION_DURATION = 0.15f;
    public const string OutState = "ScreenFader_Out";
    public const string InState = "ScreenFader_In";
    public const string ClearState = "ScreenFader_Clear";

    public static ScreenFader? instance => ShellSession.Current.Fader;

    public Animator anim = null!;
    public Image image = null!;

    /// <summary>A scene asked for through <see cref="GotoScene"/> that has not loaded yet.</summary>
    private string? goingTo;

    /// <summary>Between a fade-out and the next fade-in: the sheet must keep taking presses.</summary>
    private bool dark;

    /// <summary>A scene has been asked for and the screen is fading out to it.</summary>
    public bool IsLeaving => goingTo is not null;

    /// <summary>How long a fade takes now; the fade clips are drawn for <see cref="DURATION"/> and played faster.</summary>
    public static float Duration => PlayerSettings.LessMotion ? LESS_MOTION_DURATION : DURATION;

    public void FadeOut(Action? onComplete = null)
    {
        dark = true;
        anim.Speed = DURATION / Duration;
        anim.SetTrigger("fade_out");
        image.Enabled = true;
        Timer.Schedule(this, Duration, () => onComplete?.Invoke());
    }

    public void FadeIn(Action? onComplete = null)
    {
        dark = false;
        anim.Speed = DURATION / Duration;
        anim.SetTrigger("fade_in");
        Timer.Schedule(this, Duration, () =>
        {
            // A fade-out begun during this fade-in keeps the sheet up.
            if (!dark)
                image.Enabled = false;
            onComplete?.Invoke();
        });
    }

    /// <summary>
    /// Fades out and loads the scene. The first request wins until a scene has loaded: a back key or a second tap
    /// during the fade would load a scene twice, or another one right after it.
    /// </summary>
    public void GotoScene(string sceneName)
    {
        if (goingTo is not null)
            return;
        goingTo = sceneName;
        FadeOut(() => CUtils.DoLoadScene(sceneName));
    }

    protected override void Awake() => ShellSession.Current.Fader = this;

    protected override void OnEnable() => SceneManager.SceneLoaded += OnSceneLoaded;

    protected override void OnDisable() => SceneManager.SceneLoaded -= OnSceneLoaded;

    protected override void OnDestroy()
    {
        if (ShellSession.Current.Fader == this)
            ShellSession.Current.Fader = null;
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        goingTo = null;
        if (anim.IsInState(OutState))
            FadeIn();
    }
}
