/*
 * Builds the dialog in which a player taps a closed box and sees the hints won. Both public gifts
 * go through one private builder, whose callback lays out two overlapping groups, the closed box
 * and the opened one, under a framed GiftDialog. The builder then hands the groups, texts and
 * animator to that dialog, which drives them from there: a tap fires the animator's trigger, and a
 * timer swaps the groups. Clip and timer both take their length from GiftDialog.OpeningSeconds, so
 * the swap falls at the end of the swelling.
 */
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Game.Services;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Economy;

/// <summary>
/// The gift dialogs: a closed box to tap, which shakes, swells and opens onto the hints won. The daily and the level
/// gift differ only in their titles.
/// </summary>
public static class GiftDialogTemplates
{
    public static readonly Vector2 PanelSize = new(600, 780);

    /// <summary>
    /// Shared by the closed and the open picture, so the box stays in place when the groups are
    /// swapped.
    /// </summary>
    private static readonly Vector2 BoxPosition = new(0, 50);
    /// <summary>
    /// Spans y -100 to 200 at rest; swollen to 1.25 it reaches down to -137.5, still above the
    /// prompt, whose top is at -200.
    /// </summary>
    private static readonly Vector2 BoxSize = new(300);
    private static readonly Vector2 SentencePosition = new(0, -225);

    public static Template DailyGift() => Gift("DailyGiftDialog", Tr.T("Daily Gift"));

    public static Template LevelGift() => Gift("LevelGiftDialog", Tr.T("Level Gift"));

    private static Template Gift(string name, string title) => new(name, root =>
    {
        var (dialog, canvas) = DialogTemplates.Frame<GiftDialog>(root, title, null, PanelSize);
        DialogTemplates.CloseButton("Close", canvas, PanelSize)
            .OnClick.AddListener(() => DialogTemplates.CloseWithClick(dialog));

        var before = ShellUi.Rect("Before", canvas, Vector2.Zero, PanelSize);
        var box = Picture("Box", before, "gift_closed.png");
        // The button needs no disabling after the first tap, because OnOkDialog returns early once
        // isOpeningBox is set.
        FocusStart.On(box.GameObject.AddComponent<Button>()).OnClick.AddListener(dialog.OnOkDialog);
        var boxAnimator = box.GameObject.AddComponent<Animator>();
        // The motion setting is read once here, as the box is built.
        boxAnimator.Controller = BoxController(PlayerSettings.LessMotion);
        ShellUi.Label("Prompt", before, Tr.T("Tap the box to open it"), 34, SentencePosition, new Vector2(540, 50),
            ShellUi.SoftTextColor);

        var after = ShellUi.Rect("After", canvas, Vector2.Zero, PanelSize);
        Picture("Box", after, "gift_open.png");
        var oneHint = ShellUi.Rect("OneHint", after, Vector2.Zero, PanelSize);
        HintBadge(oneHint, new Vector2(0, -140));
        Sentence(oneHint, Tr.T("Congratulations! You got 1 hint"));
        var multipleHints = ShellUi.Rect("MultipleHints", after, Vector2.Zero, PanelSize);
        // Left empty, like the sentence below, because the count is drawn only in OpenBox, which
        // writes for example "2 x".
        var number = ShellUi.Label("Number", multipleHints, "", 52, new Vector2(-50, -140), new Vector2(120, 72),
            ShellUi.AccentColor);
        HintBadge(multipleHints, new Vector2(50, -140));
        var sentence = Sentence(multipleHints, "");
        // Reachable only once the box is open, so closing here does not grant the hints a second
        // time.
        FocusStart.On(ShellUi.PrimaryButton("OkButton", after, Tr.T("OK"), new Vector2(0, -318), new Vector2(280, 90), "check"))
            .OnClick.AddListener(() => DialogTemplates.CloseWithClick(dialog));
        // OpenBox shows the outer group and just one of these two; left active, they would be
        // drawn over each other.
        oneHint.GameObject.SetActive(false);
        multipleHints.GameObject.SetActive(false);
        after.GameObject.SetActive(false);

        // OpenBox skips null references, so a forgotten assignment raises no error: the hints are
        // still granted but that piece of the view stays unchanged.
        dialog.before = before.GameObject;
        dialog.after = after.GameObject;
        dialog.oneHint = oneHint.GameObject;
        dialog.multipleHints = multipleHints.GameObject;
        dialog.multipleHintText = sentence;
        dialog.multipleHintNumberText = number;
        dialog.boxAnimator = boxAnimator;
    });

    /// <summary>
    /// From "Idle", "open" squashes and stretches the box for a second, swelling at the end; with less motion the box
    /// keeps still for the same second.
    /// </summary>
    public static AnimatorController BoxController(bool lessMotion = false) => new AnimatorController()
        .State(Dialog.IdleState)
        .State("Open", lessMotion ? StillOpening() : new AnimationClip("GiftBox_Open")
            .ScaleKey(0, Vector3.One)
            .ScaleKey(0.12f, new Vector3(1.12f, 0.88f, 1), Ease.EaseOutQuad)
            .ScaleKey(0.26f, new Vector3(0.9f, 1.1f, 1), Ease.EaseInOutQuad)
            .ScaleKey(0.4f, new Vector3(1.1f, 0.9f, 1), Ease.EaseInOutQuad)
            .ScaleKey(0.54f, new Vector3(0.93f, 1.07f, 1), Ease.EaseInOutQuad)
            .ScaleKey(0.68f, new Vector3(1.06f, 0.94f, 1), Ease.EaseInOutQuad)
            .ScaleKey(0.8f, Vector3.One, Ease.EaseInOutQuad)
            .ScaleKey(GiftDialog.OpeningSeconds, new Vector3(1.25f, 1.25f, 1), Ease.EaseInQuad))
        .Transition(Dialog.IdleState, "Open", AnimatorCondition.Trigger(GiftDialog.OpenTrigger));

    /// <summary>
    /// Two equal keys change nothing on screen, but the second gives the clip its full length.
    /// </summary>
    private static AnimationClip StillOpening() =>
        new AnimationClip("GiftBox_Open").ScaleKey(0, Vector3.One).ScaleKey(GiftDialog.OpeningSeconds, Vector3.One);

    private static RectTransform Picture(string name, Transform parent, string file)
    {
        var rt = ShellUi.Rect(name, parent, BoxPosition, BoxSize);
        rt.GameObject.AddComponent<Image>().Sprite = ShellUi.UiSprite(file);
        return rt;
    }

    private static void HintBadge(Transform parent, Vector2 position) =>
        ShellUi.AccentBadge("Hint", parent, position, 84, "hint", 48);

    private static Text Sentence(Transform parent, string value) =>
        ShellUi.Label("Sentence", parent, value, 32, SentencePosition, new Vector2(560, 50));
}
