using Zorvik.Engine;

/// <summary>
/// The dialogs' animator: from "Idle", "show" pops the dialog in (scale 0.8 → 1, alpha 0 → 1) and returns to "Idle";
/// "hide" pops it out the same way back. The hide clip is also the dialog's close delay.
/// </summary>
public static class DialogAnimation
{
    public const float ShowSeconds = 0.25f;
    public const float HideSeconds = 0.25f;

    /// <summary>The pose a dialog is built in, so nothing shows before its first pop-in frame.</summary>
    public const float HiddenScale = 0.8f;

    public static AnimationClip ShowClip() => new AnimationClip("Dialog_Show")
        .AlphaKey(0, 0).AlphaKey(ShowSeconds * 0.8f, 1, Ease.EaseOutQuad)
        .ScaleKey(0, HiddenScale).ScaleKey(ShowSeconds, 1, Ease.EaseOutBack);

    public static AnimationClip HideClip() => new AnimationClip("Dialog_Hide")
        .AlphaKey(0, 1).AlphaKey(HideSeconds, 0, Ease.EaseInQuad)
        .ScaleKey(0, 1).ScaleKey(HideSeconds, HiddenScale, Ease.EaseInQuad);

    public static AnimatorController Controller(AnimationClip hide) => new AnimatorController()
        .State(Dialog.IdleState)
        .State("Show", ShowClip())
        .State("Hide", hide)
        .Transition(Dialog.IdleState, "Show", AnimatorCondition.Trigger("show"))
        .TransitionOnExit("Show", Dialog.IdleState)
        .Transition(Dialog.IdleState, "Hide", AnimatorCondition.Trigger("hide"));
}
