/*
 * Each test opens a level through the base class, sends key presses, steps the game clock, and
 * then reads which control the scene's KeyboardFocus reports. Every wait is a dialog's own show,
 * opening or hide time plus a small margin, so each key arrives after the animation it depends on.
 * The order of press, wait and assertion therefore has to stay as it is.
 */
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

/// <summary>
/// The keyboard player keeps a focus wherever the screen changes under it: the gift box opening onto its OK, the cash
/// panel closing back onto the completion window; and F1 or the settings open the controls page.
/// </summary>
public class KeyboardFocusKeptTests : MainSceneTest
{
    private static KeyboardFocus Focus => EngineObject.FindObjectOfType<KeyboardFocus>()!;

    [Fact]
    public void Enter_on_the_gift_box_opens_it_and_the_focus_moves_on_to_its_ok()
    {
        // Without gift: true, Open marks the level's gift as received and this test would have no
        // gift dialog to work on.
        Open(1, 3, gift: true);
        Wait(MainController.LEVEL_GIFT_DELAY + DialogAnimation.ShowSeconds + 0.1f);
        var gift = Assert.IsType<GiftDialog>(Dialogs.current);
        PressKey(Key.Tab);
        Assert.Equal("Box", Focus.focused!.GameObject.Name);

        PressKey(Key.Enter);
        Wait(GiftDialog.OpeningSeconds + 0.05f);
        Assert.Equal("OkButton", Focus.focused!.GameObject.Name);
        PressKey(Key.Enter);
        Wait(DialogAnimation.HideSeconds + 0.05f);
        Assert.False(gift.IsAlive());
    }

    [Fact]
    public void Escape_on_the_cash_panel_hands_the_focus_to_the_completion_windows_next()
    {
        Open(1, 1);
        Solve(1, 1);
        WaitForCompleteDialog();
        Wait(DialogAnimation.ShowSeconds + 0.05f);
        PressKey(Key.Tab);
        Assert.True(Focus.focused!.Transform.IsChildOf(CashPanel.Instance!.Transform), Focus.focused.GameObject.Name);

        PressKey(Key.Escape);
        // A single frame is enough here, with no wait for a hide animation: the panel is inactive
        // and the focus has moved on by then.
        Runtime.Step(Frame);
        Assert.False(CashPanel.Instance.GameObject.ActiveSelf);
        Assert.Equal("NextButton", Focus.focused!.GameObject.Name);
        Assert.True(Focus.focused.Transform.IsChildOf(ShownCompleteDialog()!.Transform));
        // Enter shows that the focus is live and not only drawn: Next leads from level 1 to level
        // 2.
        PressKey(Key.Enter);
        ArriveAt(Consts.MainScene);
        Assert.Equal(2, GameState.chosenLevel);
    }

    [Fact]
    public void F1_and_the_settings_open_the_controls_page_which_escape_closes_back_to_what_was_open()
    {
        Open(1, 4);
        PressKey(Key.F1);
        Wait(DialogAnimation.ShowSeconds + 0.05f);
        Assert.True(Dialogs.IsDialogShowing(DialogType.Controls));
        var lines = Dialogs.current!.GetComponentsInChildren<Text>().Select(t => t.Value).ToList();
        // The lines are joined because Ctrl+Z may be only part of a text, while the next two
        // checks need a text that matches whole.
        Assert.Contains("Ctrl+Z", string.Join("\n", lines));
        Assert.Contains("Drag a piece", lines);
        Assert.Contains("F1", lines);
        PressKey(Key.Escape);
        Wait(DialogAnimation.HideSeconds + 0.05f);
        Assert.Null(Dialogs.current);

        TapOn("PauseButton");
        TapDialogButton("Buttons/SettingsButton");
        TapDialogButton("ControlsButton");
        Wait(DialogAnimation.ShowSeconds + 0.05f);
        Assert.True(Dialogs.IsDialogShowing(DialogType.Controls));
        PressKey(Key.Escape);
        Wait(DialogAnimation.HideSeconds + 0.05f);
        // Opened from the settings, the page closes back onto them; opened with F1 over the bare
        // board, it left no dialog at all.
        Assert.IsType<SettingsDialog>(Dialogs.current);
    }

    [Fact]
    public void F1_waits_while_a_piece_is_in_the_hand()
    {
        Open(1, 4);
        PressKey(Key.Tab);
        // Enter lifts the piece that Tab focused, and its Dragging status is the state in which F1
        // must do nothing.
        PressKey(Key.Enter);
        Assert.Contains(Board.pieces, p => p.status == Piece.Status.Dragging);
        PressKey(Key.F1);
        Assert.Null(Dialogs.current);
    }
}
