using Zorvik.Engine;

namespace Zorvik.Game.Shell;

/// <summary>
/// The dialogs' animator: from "Idle", "show" pops the dialog in (scale 0.8 → 1, alpha 0 → 1) and returns to "Idle";
/// "hide" pops it out the same way back. With less motion the clips only fade, over the same time. The hide clip is
/// also the dialog's close delay.
/// </summary>
public static class DialogAnimation
{
    public const float ShowSeconds = 0.25f;
    public const float HideSeconds = 0.25f;

    /// <summary>The pose a dialog is built in, so nothing shows before its first pop-in frame.</summary>
    public const float HiddenScale = 0.8f;

    /// <summary>The scale a dialog is built at: popped from <see cref="HiddenScale"/>, or its own size when it only fades.</summary>
    public static float BuildScale(bool lessMotion) => lessMotion ? 1 : HiddenScale;

    public static AnimationClip ShowClip(bool lessMotion = false)
    {
        var clip = new AnimationClip("Dialog_Show").AlphaKey(0, 0).AlphaKey(ShowSeconds * 0.8f, 1, Ease.EaseOutQuad);
        return lessMotion ? clip.AlphaKey(ShowSeconds, 1) : clip.ScaleKey(0, HiddenScale).ScaleKey(ShowSeconds, 1, Ease.EaseOutBack);
    }

    public static AnimationClip HideClip(bool lessMotion = false)
    {
        var clip = new AnimationClip("Dialog_Hide").AlphaKey(0, 1).AlphaKey(HideSeconds, 0, Ease.EaseInQuad);
        return lessMotion ? clip : clip.ScaleKey(0, 1).ScaleKey(HideSeconds, HiddenScale, Ease.EaseInQuad);
    }

    public static AnimatorController Controller(AnimationClip hide, bool lessMotion = false) => new AnimatorController()
        .State(Dialog.IdleState)
        .State("Show", ShowClip(lessMotion))
        .State("Hide", hide)
        .Transition(Dialog.IdleState, "Show", AnimatorCondition.Trigger("show"))
        .TransitionOnExit("Show", Dialog.IdleState)
        .Transition(Dialog.IdleState, "Hide", AnimatorCondition.Trigger("hide"));
}
