using Zorvik.Engine;
using Zorvik.Game.Services;

namespace Zorvik.Game.Play;

/// <summary>
/// Pulses the alpha of everything under its object (the hint copies) while there is something under it; with no copy
/// shown it holds still, so a board at rest has nothing moving. With less motion the copies hold still at a steady
/// alpha instead, and the pulse comes back when the setting goes off again.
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
    private bool lessMotion;

    protected override void Start()
    {
        canvasG = GetComponent<CanvasGroup>();
        FollowSetting();
        // The setting is read when it changes, not every frame: the store decrypts on every read.
        PlayerSettings.Changed += FollowSetting;
    }

    protected override void LateUpdate() => Follow();

    protected override void OnDestroy() => PlayerSettings.Changed -= FollowSetting;

    public void OnUpdate(float value)
    {
        if (canvasG is not null)
            canvasG.Alpha = value;
    }

    private void FollowSetting()
    {
        lessMotion = PlayerSettings.LessMotion;
        Follow();
        if (lessMotion)
            OnUpdate(STILL_ALPHA);
    }

    /// <summary>A pulse while a copy is shown and motion is wanted; otherwise none, at the still alpha.</summary>
    private void Follow()
    {
        var wanted = Transform.ChildCount > 0 && !lessMotion;
        if (wanted == pulse is not null)
            return;
        if (!wanted)
        {
            pulse!.Kill();
            pulse = null;
            OnUpdate(STILL_ALPHA);
            return;
        }
        OnUpdate(MIN_ALPHA);
        pulse = Tweens.Value(GameObject, MIN_ALPHA, MAX_ALPHA).SetTime(PULSE_TIME).SetLoop(LoopType.PingPong).OnUpdate(OnUpdate);
    }
}
