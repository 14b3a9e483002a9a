/*
 * Each theory runs once with full motion and once with PlayerSettings.LessMotion, which is set
 * before the scene opens. The tests sample scales and alphas partway through an animation and
 * compare them with its resting values. The recurring form Assert.Equal(lessMotion, condition)
 * checks both directions at once: the condition must hold with less motion and must fail without
 * it. Apart from the screen fader, which gets a shorter duration, the timings checked are the same
 * in both modes.
 */
using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

public class LessMotionTests : MainSceneTest
{
    /// <summary>The sweep's cells, their largest scale and smallest alpha, half a fade into the sweep of World 1 Level 1.</summary>
    private (float Scale, float Alpha) SweepHalfway()
    {
        Open(1, 1);
        Solve(1, 1);
        Assert.Single(Completions);
        Wait(0.25f); // half of a cell's 0.5 s fade
        var cells = Board.pieces.SelectMany(p => p.tiles).ToList();
        // Cells start to fade one after another, so the largest scale and the smallest alpha
        // belong to the cells that are furthest along.
        return (cells.Max(t => t.Transform.LocalScale.X), cells.Min(t => t.GetComponent<Image>()!.Color.A));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_completion_sweep_fades_on_the_same_timing_and_swells_only_with_full_motion(bool lessMotion)
    {
        PlayerSettings.LessMotion = lessMotion;
        var (scale, alpha) = SweepHalfway();

        Assert.True(alpha < 0.9f, "the first cells are fading");
        // Less motion requires a scale of exactly 1; full motion requires that some cell has left
        // it.
        Assert.Equal(lessMotion, scale == 1f);
        var (numTile, at) = Completions[0];
        WaitForCompleteDialog();
        Assert.NotNull(ShownCompleteDialog());
        // Both modes owe the dialog at the same moment, compared to one decimal. A completion of 9
        // cells would give 9 × 0.03 + 0.7 = 0.97 s.
        Assert.Equal(at + CompleteDialogDelay(numTile), Time.TimeSinceStart, 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hint_key_drops_a_pulsing_copy_or_with_less_motion_fades_in_a_still_one(bool lessMotion)
    {
        PlayerSettings.LessMotion = lessMotion;
        Open(1, 4);
        PressKey(Key.H);
        var copy = Assert.Single(Utils.hintPiecesTransform.Children).GameObject;
        var layer = Utils.hintPiecesTransform.GameObject.GetComponent<CanvasGroup>()!;
        var scales = new List<float>();
        var layerAlphas = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            // Sampling comes before the step, so the first entry is the state directly after the
            // key press.
            scales.Add(copy.Transform.LocalScale.X);
            layerAlphas.Add(layer.Alpha);
            Runtime.Step(Frame);
        }

        // Full motion: the copy shrinks onto its place from far over the board, and the layer pulses.
        Assert.Equal(lessMotion, scales.Max() == 1f);
        Assert.Equal(lessMotion, layerAlphas.Distinct().Count() == 1);
        if (lessMotion)
        {
            // The layer holds one steady alpha while the copy has a CanvasGroup of its own, which
            // has reached 1 by the end of the 40 frames.
            Assert.Equal(HintEffect.STILL_ALPHA, layer.Alpha);
            Assert.Equal(1f, copy.GetComponent<CanvasGroup>()!.Alpha);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Dialogs_fade_in_without_popping_with_less_motion(bool lessMotion)
    {
        PlayerSettings.LessMotion = lessMotion;
        Open(1, 1);
        Dialogs.ShowDialog(DialogType.Pause, DialogShow.REPLACE_CURRENT);
        var dialog = Dialogs.current!;
        // Two frames are enough to be inside the fade without being through it, as the alpha range
        // below requires.
        Runtime.Step(Frame);
        Runtime.Step(Frame);

        var group = dialog.GetComponent<CanvasGroup>()!;
        Assert.InRange(group.Alpha, 0.01f, 0.99f);
        Assert.Equal(lessMotion, dialog.Transform.LocalScale == Vector3.One);
        Wait(DialogAnimation.ShowSeconds);
        // Both modes must end fully opaque and at normal size, whichever way they got there.
        Assert.Equal((1f, Vector3.One), (group.Alpha, dialog.Transform.LocalScale));

        dialog.Close();
        Runtime.Step(Frame);
        Runtime.Step(Frame);
        Assert.Equal(lessMotion, dialog.Transform.LocalScale == Vector3.One);
    }

    [Theory]
    [InlineData(false, ScreenFader.DURATION)]
    [InlineData(true, ScreenFader.LESS_MOTION_DURATION)]
    public void The_screen_fader_is_shorter_with_less_motion(bool lessMotion, float duration)
    {
        PlayerSettings.LessMotion = lessMotion;
        Open(1, 1);
        // Taken after Open, so that only the change of scene is measured.
        var start = Time.TimeSinceStart;
        CUtils.LoadScene(Consts.HomeScene, true);

        Assert.True(Runtime.RunUntil(() => ActiveScene == Consts.HomeScene, 120, Frame));
        // The fade may run up to three frames over, but never finish early.
        Assert.InRange(Time.TimeSinceStart - start, duration, duration + 3 * Frame);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_gift_box_opens_on_the_same_timing_and_squashes_only_with_full_motion(bool lessMotion)
    {
        PlayerSettings.LessMotion = lessMotion;
        Open(1, 1);
        // The gift dialog is shown directly, because Open has marked the level's gift as received.
        var dialog = (GiftDialog)Dialogs.GetDialog(DialogType.LevelGift);
        Dialogs.ShowDialog(dialog, DialogShow.REPLACE_CURRENT);
        Wait(DialogAnimation.ShowSeconds + 0.05f);
        var box = dialog.before!.Transform.Find("Box")!;

        TapOn(box);
        // This falls inside the opening, when a squash would show; the next wait then carries the
        // clock past its end.
        Wait(0.12f);
        Assert.Equal(lessMotion, box.LocalScale == Vector3.One);
        Wait(GiftDialog.OpeningSeconds);
        Assert.False(dialog.before.ActiveSelf);
    }
}
