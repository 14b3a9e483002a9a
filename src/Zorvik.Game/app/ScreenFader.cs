using Zorvik.Engine;

/// <summary>
/// Fades the screen through black around a scene change. Its animator goes to "ScreenFader_Out" on "fade_out" and
/// through "ScreenFader_In" back to clear on "fade_in"; its image covers the screen, and so takes every press, only
/// while a fade is under way or the screen is black.
/// </summary>
public class ScreenFader : Behaviour
{
    public const float DURATION = 0.37f;
    public const string OutState = "ScreenFader_Out";
    public const string InState = "ScreenFader_In";
    public const string ClearState = "ScreenFader_Clear";

    public static ScreenFader? instance;

    public Animator anim = null!;
    public Image image = null!;

    static ScreenFader() => GameRuntime.RegisterStaticReset(() => instance = null);

    public void FadeOut(Action? onComplete = null)
    {
        anim.SetTrigger("fade_out");
        image.Enabled = true;
        Timer.Schedule(this, DURATION, () => onComplete?.Invoke());
    }

    public void FadeIn(Action? onComplete = null)
    {
        anim.SetTrigger("fade_in");
        Timer.Schedule(this, DURATION, () =>
        {
            image.Enabled = false;
            onComplete?.Invoke();
        });
    }

    public void GotoScene(string sceneName) => FadeOut(() => CUtils.DoLoadScene(sceneName));

    protected override void Awake() => instance = this;

    protected override void OnEnable() => SceneManager.SceneLoaded += OnSceneLoaded;

    protected override void OnDisable() => SceneManager.SceneLoaded -= OnSceneLoaded;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (anim.IsInState(OutState))
            FadeIn();
    }
}
