/*
 * Plays the gift dialogs from the closed box to the hints being added. Show opens a dialog with
 * chosen bounds and waits until its entry animation is over. A tap on the box starts the opening,
 * and about a second later the before view gives way to the after view and the hints are paid.
 * Closing the dialog without a tap pays nothing.
 */
using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

public class GiftDialogTests : ShellTest
{
    private static int Hints => GameState.hint.GetValue();

    private GiftDialog Show(DialogType type, int minHint = 1, int maxHint = 2)
    {
        Enter("Quiet");
        var dialog = (GiftDialog)Dialogs.GetDialog(type);
        // The bounds are set before the dialog is shown, so they hold by the time the box can be
        // tapped.
        dialog.minHint = minHint;
        dialog.maxHint = maxHint;
        Dialogs.ShowDialog(dialog, DialogShow.REPLACE_CURRENT);
        Seconds(DialogAnimation.ShowSeconds + 0.05f);
        return dialog;
    }

    private static Vector2 BoxOf(GiftDialog dialog) => ScreenOf(dialog.before!.Transform.Find("Box")!);

    private static string TitleOf(Dialog dialog) => dialog.title!.GetComponent<Text>()!.Value;

    [Theory]
    [InlineData(DialogType.DailyGift, "Daily Gift")]
    [InlineData(DialogType.LevelGift, "Level Gift")]
    public void Two_taps_on_the_box_open_it_once_a_second_after_the_first_and_add_the_hints_once(DialogType type, string title)
    {
        var dialog = Show(type);
        var box = BoxOf(dialog);
        Assert.Equal(title, TitleOf(dialog));
        var notified = 0;
        GameState.hint.onValueChanged += () => notified++;

        Runtime.Tap(box);
        Assert.Equal("Open", dialog.boxAnimator!.CurrentStateName);
        Seconds(0.3f);
        // This second tap comes 0.3 s into the opening. Were it to restart the wait, the box would
        // still be closed at the check 1.0 s after the first tap.
        Runtime.Tap(box);
        Seconds(0.3f);
        Assert.True(dialog.before!.ActiveSelf);
        // The hints are not paid while the box is still opening.
        Assert.Equal(5, Hints);

        Seconds(0.4f);
        Assert.False(dialog.before.ActiveSelf);
        Assert.True(dialog.after!.ActiveSelf);
        var won = Hints - 5;
        // Both bounds can be won, so the test takes the amount from the balance and expects the
        // view that fits it.
        Assert.InRange(won, 1, 2);
        Assert.Equal(won == 1, dialog.oneHint!.ActiveSelf);
        Assert.Equal(won == 2, dialog.multipleHints!.ActiveSelf);

        // A tap after the opening must not pay again: the balance and the single notification stay
        // as they are.
        Runtime.Tap(box);
        Seconds(1.5f);
        Assert.Equal(5 + won, Hints);
        Assert.Equal(1, notified);
        Assert.True(dialog.IsShowing());
    }

    [Theory]
    [InlineData(1, true, "", "")]
    [InlineData(2, false, "Congratulations! You got 2 hints", "2 x")]
    [InlineData(3, false, "Congratulations! You got 3 hints", "3 x")]
    public void The_opened_box_shows_the_single_or_the_several_hints_view(int hints, bool single, string sentence, string number)
    {
        // Equal bounds leave the draw only one possible result. With 1 hint the single view shows
        // and both texts of the other view stay empty.
        var dialog = Show(DialogType.LevelGift, hints, hints);
        Runtime.Tap(BoxOf(dialog));
        Seconds(GiftDialog.OpeningSeconds + 0.05f);

        Assert.Equal(5 + hints, Hints);
        Assert.Equal(single, dialog.oneHint!.ActiveInHierarchy);
        Assert.Equal(!single, dialog.multipleHints!.ActiveInHierarchy);
        Assert.Equal(sentence, dialog.multipleHintText!.Value);
        Assert.Equal(number, dialog.multipleHintNumberText!.Value);
    }

    [Fact]
    public void Closing_before_tapping_forfeits_the_gift_and_a_new_copy_starts_closed()
    {
        var dialog = Show(DialogType.DailyGift);
        Runtime.Tap(ScreenOf(dialog.Transform.Find("Canvas/Close")!));
        Seconds(DialogAnimation.HideSeconds + 0.05f);
        Assert.False(dialog.IsAlive());
        Assert.Equal(5, Hints);

        // The closed dialog is gone, so this is a new copy, which must not inherit any opening
        // state.
        var again = (GiftDialog)Dialogs.GetDialog(DialogType.DailyGift);
        Assert.False(again.isOpeningBox);
        Assert.True(again.before!.ActiveSelf);
        Assert.False(again.after!.ActiveSelf);
    }
}
