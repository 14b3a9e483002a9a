using Zorvik.Engine;

/// <summary>
/// Pulses the alpha of everything under its object (the hint copies) for the whole scene; with less motion the copies
/// hold still at a steady alpha instead, and the pulse comes back when the setting goes off again.
/// </summary>
public sealed class HintEffect : Behaviour
{
    public const float MIN_ALPHA = 0.2f;
    public const float MAX_ALPHA = 0.65f;

    /// <summary>The alpha of a still hint, with less motion.</summary>
    public const float STILL_ALPHA = 0.55f;

    /// <summary>Seconds from one end of the pulse to the other.</summary>
    public const float PULSE_TIME = 0.6f;

    public CanvasGroup? canvasG;

    private Tween? pulse;

    protected override void Start()
    {
        canvasG = GetComponent<CanvasGroup>();
        FollowSetting();
        // The setting is read when it changes, not every frame: the store decrypts on every read.
        PlayerSettings.Changed += FollowSetting;
    }

    protected override void OnDestroy() => PlayerSettings.Changed -= FollowSetting;

    public void OnUpdate(float value)
    {
        if (canvasG is not null)
            canvasG.Alpha = value;
    }

    private void FollowSetting()
    {
        if (PlayerSettings.LessMotion)
        {
            pulse?.Kill();
            pulse = null;
            OnUpdate(STILL_ALPHA);
        }
        else if (pulse is null)
        {
            pulse = Tweens.Value(GameObject, MIN_ALPHA, MAX_ALPHA).SetTime(PULSE_TIME).SetLoop(LoopType.PingPong).OnUpdate(OnUpdate);
        }
    }
}
