/*
 * Steps an Animator by hand and checks which state it is in and what its clips write to a
 * CanvasGroup, an Image or a transform. A test assigns a controller, sets triggers or bools, and
 * then calls Runtime.Step, because parameters are acted on only when a frame runs. The step that
 * takes a transition shows the new clip at time zero; later steps advance it.
 */
using System.Numerics;

namespace Zorvik.Engine.Tests;

public class AnimatorTests : UITest
{
    /// <summary>
    /// A clip is as long as its last key unless a length is passed: "show" lasts 0.25 s, while
    /// "hide" lasts 0.4 s though its last key is at 0.2 s. Idle and Shown have no clip. A null
    /// source state means the transition can be taken from any state.
    /// </summary>
    private static AnimatorController DialogController() => new AnimatorController()
        .State("Idle")
        .State("Show", new AnimationClip("show").AlphaKey(0, 0).AlphaKey(0.25f, 1, Ease.EaseOutQuad)
            .ScaleKey(0, 0.8f).ScaleKey(0.25f, 1))
        .State("Shown")
        .State("Hide", new AnimationClip("hide", 0.4f).AlphaKey(0, 1).AlphaKey(0.2f, 0))
        .Transition("Idle", "Show", AnimatorCondition.Trigger("show"))
        .TransitionOnExit("Show", "Shown")
        .Transition(null, "Hide", AnimatorCondition.Trigger("hide"));

    [Fact]
    public void A_trigger_moves_the_state_its_clip_plays_over_its_length_and_the_exit_leads_on()
    {
        var dialog = new GameObject("dialog", Canvas);
        dialog.AddComponent<RectTransform>();
        var group = dialog.AddComponent<CanvasGroup>();
        var animator = dialog.AddComponent<Animator>();
        animator.Controller = DialogController();

        Assert.True(animator.IsInState("Idle"));
        Assert.Equal(0.25f, animator.GetClipLength("Show"));
        Assert.Equal(0.4f, animator.GetClipLength("Hide"));
        Assert.Equal(0, animator.GetClipLength("Idle"));

        animator.SetTrigger("show");
        Runtime.Step(Frame);
        Assert.Equal("Show", animator.CurrentStateName);
        Assert.Equal(0.25f, animator.CurrentClipLength);
        Assert.Equal(0, group.Alpha);
        Assert.Equal(new Vector3(0.8f), dialog.Transform.LocalScale);

        // Half of the 0.25 s clip: linear scale gives 0.8 + 0.2 × 0.5 = 0.9, and ease-out alpha
        // gives 1 - 0.5² = 0.75.
        Runtime.Step(0.125f);
        Assert.Equal(0.9f, dialog.Transform.LocalScale.X, 4);
        Assert.Equal(0.75f, group.Alpha, 4); // ease-out: three quarters of the way at half time

        // Reaching the clip's end takes the exit transition in the same step. Shown has no clip,
        // so the last values stay.
        Runtime.Step(0.125f);
        Assert.Equal("Shown", animator.CurrentStateName);
        Assert.Equal(1, group.Alpha);
        Assert.Equal(Vector3.One, dialog.Transform.LocalScale);

        // From any state; the trigger is used up, so the next frame stays put.
        animator.SetTrigger("hide");
        Runtime.Step(Frame);
        Runtime.Step(Frame);
        Assert.True(animator.IsInState("Hide"));
        // The first step enters Hide at time 0 and the second adds one frame. A trigger still set
        // would enter Hide again and put the time back to 0.
        Assert.Equal(Frame, animator.CurrentStateTime, 5);
    }

    [Fact]
    public void Bools_choose_the_state_and_an_unscaled_animator_plays_on_while_time_is_stopped()
    {
        var toast = new GameObject("toast", Canvas);
        var image = toast.AddComponent<Image>();
        var animator = toast.AddComponent<Animator>();
        animator.Controller = new AnimatorController()
            .State("Hidden", new AnimationClip("hidden").AlphaKey(0, 0))
            .State("Visible", new AnimationClip("fade_in").AlphaKey(0, 0).AlphaKey(0.5f, 1))
            .Transition("Hidden", "Visible", AnimatorCondition.If("show"))
            .Transition("Visible", "Hidden", AnimatorCondition.IfNot("show"));

        Time.TimeScale = 0;
        animator.SetBool("show", true);
        // The transition is taken even at time scale 0; only the clip's clock stands still, so
        // alpha remains at its first key.
        Runtime.Step(0.25f);
        Assert.True(animator.GetBool("show"));
        Assert.True(animator.IsInState("Visible"));
        Runtime.Step(0.25f);
        Assert.Equal(0, image.Color.A); // scaled time stands still

        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        // 0.25 s of unscaled time is half of the 0.5 s fade.
        Runtime.Step(0.25f);
        Assert.Equal(0.5f, image.Color.A, 4);

        animator.SetBool("show", false);
        Runtime.Step(Frame);
        Assert.True(animator.IsInState("Hidden"));
        Assert.Equal(0, image.Color.A);
    }

    [Fact]
    public void Reactivating_starts_from_the_default_state()
    {
        var go = new GameObject("fader");
        var animator = go.AddComponent<Animator>();
        animator.Controller = DialogController();
        animator.SetTrigger("show");
        Runtime.Step(Frame);
        Assert.True(animator.IsInState("Show"));

        // No frame runs between the two calls, so the reset to Idle must happen during the switch
        // itself.
        go.SetActive(false);
        go.SetActive(true);

        Assert.True(animator.IsInState("Idle"));
        Assert.Throws<ArgumentException>(() => animator.Play("Missing"));
    }
}
