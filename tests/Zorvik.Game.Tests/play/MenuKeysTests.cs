/*
 * The home, world and level menus are entered as scenes, given time to settle, and then driven
 * with key presses while the focused button is read from KeyboardFocus. Several tests set the
 * focus to null first, because the rule for the first key applies only when nothing is focused.
 * The dialog tests also mark an interstitial as just shown, so that none comes between the menu
 * and its dialogs.
 */
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

/// <summary>The menus from the keyboard: the focus ring over the buttons and level markers, Enter to press.</summary>
public class MenuKeysTests : SelectTest
{
    private static KeyboardFocus Focus => EngineObject.FindObjectOfType<KeyboardFocus>()!;

    [Fact]
    public void The_arrows_walk_the_level_markers_of_the_page_shown_and_enter_opens_the_focused_level()
    {
        GameState.chosenWorld = 1;
        LevelController.SetUnlockLevel(1, 30);
        Enter(Consts.SelectLevelScene);
        Assert.Equal(1, Grid.index);

        // Tab starts on the level the world is at, the last open one.
        PressKey(Key.Tab);
        Assert.Equal(30, Focus.focused!.GetComponent<ButtonLevel>()!.level);
        // The focus is placed by hand on level 21, so that the following arrow steps start from a
        // known marker.
        Focus.focused = EngineObject.FindObjectsOfType<ButtonLevel>().Single(b => b.level == 21).GetComponent<Button>()!;
        // The ring is read only after a frame, in which it attaches itself to the newly focused
        // button.
        Runtime.Step(Frame);
        var ring = GameObject.Find("FocusRing")!;
        Assert.True(ring.ActiveInHierarchy);
        Assert.Same(Focus.focused.Transform, ring.Transform.Parent);

        // The two presses lead from 21 to 26, which fits one marker across and then one row of
        // four down.
        PressKey(Key.Right);
        PressKey(Key.Down);
        Assert.Equal(26, Focus.focused!.GetComponent<ButtonLevel>()!.level);
        // A locked level takes no focus: past 30 the focus turns back to open ones or stays.
        for (var i = 0; i < 6; i++)
        {
            PressKey(i % 2 == 0 ? Key.Down : Key.Right);
            // Focus on a button that is no level marker passes as well; only a marker above level
            // 30 fails.
            Assert.True(Focus.focused!.GetComponent<ButtonLevel>() is not { } b || b.level <= 30, $"on {Focus.focused.Name}");
        }

        PressKey(Key.Tab);
        PressKey(Key.Tab);
        PressKey(Key.Tab, Key.Shift);
        // The level is read and not assumed, so Enter is checked against whichever marker the
        // three Tab presses ended on.
        var level = Focus.focused!.GetComponent<ButtonLevel>()!.level;
        PressKey(Key.Enter);
        Assert.True(Runtime.RunUntil(() => ActiveScene == Consts.MainScene, 120, Frame), ActiveScene);
        Assert.Equal(level, GameState.chosenLevel);
    }

    [Theory]
    [InlineData(Key.Down)]
    [InlineData(Key.Up)]
    [InlineData(Key.Right)]
    [InlineData(Key.Tab)]
    public void The_first_key_focuses_the_screens_main_action_not_the_top_bar(Key key)
    {
        Enter(Consts.HomeScene);
        Seconds(1);
        PressKey(key);
        Assert.Equal("PlayButton", Focus.focused!.Name);

        // Clearing the focus makes the key pressed in the next scene a first press again.
        Focus.focused = null;
        Enter(Consts.SelectWorldScene);
        Seconds(1);
        PressKey(key);
        Assert.Equal("World_1", Focus.focused!.Name);
    }

    [Fact]
    public void Dialogs_start_the_focus_on_their_main_control_and_questions_on_the_safe_answer()
    {
        CUtils.SetActionTime(CUtils.ShowAdsAction);
        Enter(Consts.HomeScene);
        Seconds(1);
        foreach (var (type, first) in new[] { (DialogType.Settings, "Track"), (DialogType.Ok, "OkButton") })
        {
            DialogController.instance!.ShowDialog(type, DialogShow.REPLACE_CURRENT);
            Seconds(0.5f);
            // Any focus set while the dialog was opening is dropped, so the key press itself has
            // to choose the control.
            Focus.focused = null;
            PressKey(Key.Down);
            Assert.Equal(first, Focus.focused!.Name);
        }
        // The focus must start on No, so an Enter pressed without looking does not confirm the
        // reset.
        DialogController.instance!.ShowYesNoDialog("Reset progress?", null, null, null, DialogShow.REPLACE_CURRENT);
        Seconds(0.5f);
        Focus.focused = null;
        PressKey(Key.Down);
        Assert.Equal("NoButton", Focus.focused!.Name);
    }

    [Fact]
    public void While_a_dialog_pops_in_or_fades_out_the_keys_never_reach_the_screen_behind_it()
    {
        CUtils.SetActionTime(CUtils.ShowAdsAction);
        Enter(Consts.HomeScene);
        Seconds(1);
        var gear = Named<Button>("SettingsButton");
        var dialogs = DialogController.instance!;
        foreach (var key in new[] { Key.Down, Key.Tab, Key.Right })
        {
            dialogs.ShowDialog(DialogType.Settings, DialogShow.REPLACE_CURRENT);
            var dialog = dialogs.current!;
            Focus.focused = null;
            PressKey(key);
            // During the pop-in, no focus at all is as good as one inside the dialog; only a
            // control outside it fails.
            Assert.True(Focus.focused is null || Focus.focused.Transform.IsChildOf(dialog.Transform), $"{key} on {Focus.focused?.Name} while popping in");

            Seconds(0.5f);
            dialog.Close();
            Focus.focused = null;
            // Pressed immediately after Close, while the dialog is still fading: the key must find
            // nothing to focus.
            PressKey(key);
            Assert.Null(Focus.focused);
            PressKey(Key.Enter);
            // Pressing the gear would open a new Settings dialog, so a current one that is not the
            // closing dialog gives it away.
            Assert.False(dialogs.IsDialogShowing(DialogType.Settings) && dialogs.current != dialog, "the gear behind was pressed");
            Seconds(0.5f);
        }
        // The gear could be pressed the whole time, so the checks above did not pass merely
        // because it was disabled.
        Assert.True(gear.IsInteractable());
    }

    [Fact]
    public void A_pointer_press_takes_the_focus_away()
    {
        Enter(Consts.HomeScene);
        Seconds(1);
        PressKey(Key.Tab);
        Assert.NotNull(Focus.focused);
        Runtime.Press(new System.Numerics.Vector2(5, 5));
        // The focus goes with the press itself, before the pointer is released.
        Assert.Null(Focus.focused);
        Runtime.Release();
    }
}
