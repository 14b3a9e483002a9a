using Zorvik.Engine;

/// <summary>
/// Pulses the alpha of everything under its object (the hint copies) while there is something under it; with no
/// copy shown it holds still, so a board at rest has nothing moving.
/// </summary>
public sealed class HintEffect : Behaviour
{
    public const float MIN_ALPHA = 0.2f;
    public const float MAX_ALPHA = 0.65f;

    /// <summary>Seconds from one end of the pulse to the other.</summary>
    public const float PULSE_TIME = 0.6f;

    public CanvasGroup? canvasG;
    private bool pulsing;

    protected override void Start()
    {
        canvasG = GetComponent<CanvasGroup>();
        Follow();
    }

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        var shown = Transform.ChildCount > 0;
        if (shown == pulsing)
            return;
        pulsing = shown;
        if (!shown)
        {
            Tweens.Stop(GameObject);
            return;
        }
        OnUpdate(MIN_ALPHA);
        Tweens.Value(GameObject, MIN_ALPHA, MAX_ALPHA).SetTime(PULSE_TIME).SetLoop(LoopType.PingPong).OnUpdate(OnUpdate);
    }

    public void OnUpdate(float value)
    {
        if (canvasG is not null)
            canvasG.Alpha = value;
    }
}
