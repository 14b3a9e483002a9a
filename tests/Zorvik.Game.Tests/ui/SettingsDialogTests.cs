/*
 * Drives the settings dialog in a running game with taps, drags and key presses, then checks the
 * stored settings, the audio sources, the screen state and the dialog's own controls. A typical
 * test enters scene A, opens a dialog and lets Seconds or Step run frames so that the animation
 * and the input are handled before anything is read. OpenSettings, Control and Slide do the shared
 * work of opening, finding and pressing. Settings and progress are reached through static classes
 * over the preference store, so the restart test resets the statics and starts a second runtime on
 * the same options to see what was really saved.
 */
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Rules;

namespace Zorvik.Game.Tests;

public class SettingsDialogTests : ShellTest
{
    /// <summary>
    /// Waits slightly longer than the show animation, so the controls have reached their places
    /// before a test taps them. With the default option the dialog is meant for a screen where no
    /// other is showing; stacking needs another option.
    /// </summary>
    private Dialog OpenSettings(DialogShow option = DialogShow.DONT_SHOW_IF_OTHERS_SHOWING)
    {
        Dialogs.ShowDialog(DialogType.Settings, option);
        Seconds(DialogAnimation.ShowSeconds + 0.05f);
        return Dialogs.current!;
    }

    /// <summary>
    /// The name is a path below the dialog's Canvas. A wrong name or a missing component ends in a
    /// null reference, either here or at the first use of the result.
    /// </summary>
    private static T Control<T>(Dialog dialog, string name) where T : Component =>
        dialog.Transform.Find("Canvas/" + name)!.GameObject.GetComponent<T>()!;

    /// <summary>Presses the slider's track at <paramref name="fraction"/> of its width and lets go.</summary>
    private void Slide(VolumeSlider slider, float fraction) => Slide(slider.track, fraction);

    /// <summary>
    /// Rect.X is the track's left edge in its own space: on a track from -100 to 100, a fraction of
    /// 0.4 gives -100 + 200 × 0.4 = -20. TransformPoint then applies the dialog's position and
    /// scale.
    /// </summary>
    private void Slide(RectTransform track, float fraction)
    {
        var at = track.TransformPoint(new Vector3(track.Rect.X + track.Rect.Width * fraction, 0, 0));
        Runtime.TapWorld(at);
    }

    [Fact]
    public void Every_setting_set_in_the_dialog_survives_a_restart()
    {
        Enter("A");
        var dialog = OpenSettings();
        Slide(Control<VolumeSlider>(dialog, "MusicVolume"), 0.4f);
        Slide(Control<VolumeSlider>(dialog, "EffectsVolume"), 0f);
        // One tap flips each switch, so the values expected after the restart are the opposite of
        // the starting ones: the first three on, the adverts off.
        foreach (var name in new[] { "Symbols", "LessMotion", "LiftForMouse", "Adverts" })
            TapOn(Control<SettingSwitch>(dialog, name));
        Assert.Equal("40 %", Control<VolumeSlider>(dialog, "MusicVolume").valueText!.Value);
        // The second runtime can know only what was written out, so the save must come before the
        // statics are reset.
        PlayerPrefs.Save();

        // Order matters: the statics are cleared first, then a runtime is made on the same options
        // and so the same stored data, and the scenes are registered again before "A" can be
        // loaded.
        GameRuntime.ResetStatics();
        using var next = new GameRuntime(Runtime.Options);
        RegisterScenes();
        next.LoadScene("A");
        next.RunFrames(5);

        Assert.Equal((40, 0), (PlayerSettings.MusicVolume, PlayerSettings.EffectsVolume));
        Assert.True(PlayerSettings.Symbols && PlayerSettings.LessMotion && PlayerSettings.LiftForMouse);
        Assert.False(PlayerSettings.Adverts);
        DialogController.instance!.ShowDialog(DialogType.Settings);
        next.RunFrames(20);
        var shown = DialogController.instance.current!;
        Assert.Equal(40, Control<VolumeSlider>(shown, "MusicVolume").Value);
        Assert.All(new[] { "Symbols", "LessMotion", "LiftForMouse" }, n => Assert.True(Control<SettingSwitch>(shown, n).IsOn));
        // The fullscreen switch was not tapped and serves as the control: it must not come up on
        // with the others.
        Assert.False(Control<SettingSwitch>(shown, "Fullscreen").IsOn);
        Assert.False(Control<SettingSwitch>(shown, "Adverts").IsOn);
    }

    [Fact]
    public void The_interface_size_moves_in_steps_of_ten_from_90_to_150_and_is_stored_at_each()
    {
        Enter("A");
        var dialog = OpenSettings();
        var slider = Control<StepSlider>(dialog, "InterfaceSize");
        Assert.Equal("100 %", slider.valueText!.Value);

        Slide(slider.track, 1f);
        Assert.Equal((150, "150 %"), (PlayerSettings.InterfaceSize, slider.valueText.Value));
        slider.Step(-1);
        Assert.Equal(140, PlayerSettings.InterfaceSize);
        // The range is 60 wide, so 0.55 of the track is 90 + 33 = 123, which goes to the nearest
        // step, 120.
        Slide(slider.track, 0.55f);
        Assert.Equal(120, PlayerSettings.InterfaceSize);
        Slide(slider.track, 0f);
        Assert.Equal((90, "90 %"), (PlayerSettings.InterfaceSize, slider.valueText.Value));
        // Reads the key itself, past PlayerSettings, to show that the step reached the store and
        // not just the slider.
        Assert.Equal(90, CPlayerPrefs.GetInt(Keys.InterfaceSize.Name));
    }

    /// <summary>
    /// Covers rounding and both limits: 133 goes down to 130, the tie at 105 goes up to 110
    /// (rounding half to even would give 100), and 7, 999 and -40 stop at the ends of the range.
    /// </summary>
    [Theory]
    [InlineData(133, 130)]
    [InlineData(105, 110)]
    [InlineData(7, 90)]
    [InlineData(999, 150)]
    [InlineData(-40, 90)]
    public void A_damaged_or_hand_edited_interface_size_reads_as_the_nearest_step(int stored, int read)
    {
        // Written straight to the store, past the property's setter, so the correction has to
        // happen on reading.
        CPlayerPrefs.SetInt(Keys.InterfaceSize.Name, stored);
        Assert.Equal(read, PlayerSettings.InterfaceSize);
    }

    [Fact]
    public void The_dialog_names_the_release_the_build_carries()
    {
        Enter("A");
        var dialog = OpenSettings();

        Assert.Equal($"Version {RuntimeOptions.ReleaseVersion}", Control<Text>(dialog, "VersionLabel").Value);
        // The label test alone would pass with any text in both places, so the release itself must
        // be three numbers with dots between them.
        Assert.Matches(@"^\d+\.\d+\.\d+$", RuntimeOptions.ReleaseVersion);
    }

    [Fact]
    public void The_volumes_reach_the_effect_and_music_sources_at_once_and_after_a_track_change()
    {
        Enter("A");
        Seconds(0.6f);
        var dialog = OpenSettings();
        var effects = Control<VolumeSlider>(dialog, "EffectsVolume");
        Slide(effects, 0.25f);
        Slide(Control<VolumeSlider>(dialog, "MusicVolume"), 0.5f);
        Assert.Equal(0.25f, Sound.instance!.audioSource.Volume, 3);
        Assert.Equal(0.5f, Music.instance!.audioSource.Volume, 3);

        // An effect at its own volume is scaled by the player's; the loop source too.
        Sound.instance.Play(Sound.Others.Complete, 0.8f);
        // The effect's own volume times the player's: 0.8 × 0.25 = 0.2. The loop source below gets
        // 1 × 0.25.
        Assert.Equal(0.2f, Sound.instance.audioSource.Volume, 3);
        Sound.instance.PlayLooping(Sound.Others.Select, 1);
        Assert.Equal(0.25f, Sound.instance.loopAudioSource.Volume, 3);

        // A new track fades the old one out and starts at the player's volume, not at full.
        Music.instance.Stop();
        Music.instance.Play(Music.Type.MainMusic);
        Seconds(1f);
        Assert.True(Music.instance.audioSource.IsPlaying);
        Assert.Equal(0.5f, Music.instance.audioSource.Volume, 3);

        // Dragging along the track follows the pointer, and the ends hold.
        var track = effects.track;
        // Presses 10 units in from the left end and drags 80 past the right one. The pointer is
        // then off the track, and the value must hold at 100.
        Runtime.PressWorld(track.TransformPoint(new Vector3(track.Rect.X + 10, 0, 0)));
        Runtime.DragToWorld(track.TransformPoint(new Vector3(track.Rect.X + track.Rect.Width + 80, 0, 0)));
        Runtime.Release();
        Assert.Equal(100, PlayerSettings.EffectsVolume);
        Assert.Equal(1f, Sound.instance.audioSource.Volume, 3);
    }

    [Fact]
    public void Reset_names_and_deletes_exactly_the_progress_and_keeps_settings_once_only_keys_and_rewards()
    {
        // A confirmed reset ends by loading the home scene, so that scene has to be registered
        // here as well as "A".
        Register(Consts.HomeScene, Music.Type.MainMusic);
        Enter("A");
        // Progress, of every group the question names.
        LevelController.SetUnlockLevel(2, 17);
        LevelController.SetRandomLevel(9);
        CPlayerPrefs.SetString("level_data_1_3", "{\"piecesPrefs\":[]}");
        CPlayerPrefs.SetString("level_attempt_4_60", "{\"piecesPrefs\":[],\"moves\":2,\"fromEmpty\":true}");
        GameUtils.IncreaseNumMoves(3, 7);
        GameUtils.SetBestMoves(3, 7, 11);
        GameState.hint.SetValue(42);
        PlayerPrefs.SetFloat(CashPanel.CashKey, 12.5f);
        CashProgress.NextRowId = 4;
        CurrencyController.SetBalance(4321);
        // What stays: settings, once per install and once per day, the analytics identity, offers and rewards.
        PlayerSettings.MusicVolume = 30;
        PlayerSettings.Adverts = false;
        Sound.instance!.SetEnabled(false);
        PlayerPrefs.SetInt(GameConfig.FirstOpen, 1);
        PlayerPrefs.SetString(GameConfig.GameBoxOpenKey, "kept");
        DailyGiftGiven();
        CUtils.SetActionTime(CUtils.ShowAdsAction);
        CUtils.SetRemoveAds(true);
        CPlayerPrefs.SetString(Keys.Promotes.Name, "[]");
        CPlayerPrefs.SetBool(Keys.Rewarded("com.example.other").Name, true);
        PlayerPrefs.SetString(AnalyticsSystem.UserIDKey, "player-1");
        GameUtils.ReceiveGift(1, 3);
        CPlayerPrefs.SetBool(Keys.GuideFirstLanding.Name, true);
        // These two values depend on the clock, so they are read back before the reset and
        // compared afterwards instead of being written out as numbers.
        var daily = CPlayerPrefs.GetInt(Keys.DayAction(SelectWorldSceneData.DailyGiftAction).Name);
        var adsTime = CUtils.GetActionTime(CUtils.ShowAdsAction);

        var dialog = OpenSettings();
        TapOn(dialog.Transform.Find("Canvas/ResetButton")!);
        Seconds(DialogAnimation.ShowSeconds + 0.05f);
        var ask = Assert.IsType<YesNoDialog>(Dialogs.current);
        Assert.Equal(ProgressReset.Title, ask.title!.GetComponent<Text>()!.Value);
        var message = ask.message!.GetComponent<Text>()!.Value;
        foreach (var named in new[] { "opened and solved level", "saved and unfinished boards", "best moves", "hints", "cash", "coins (back to 1000)" })
            Assert.Contains(named, message);
        // The destructive answer is the plain button, and the keyboard does not start on it.
        var yes = ask.Transform.Find("Canvas/YesButton")!;
        Assert.Equal("button_secondary", yes.GameObject.GetComponent<Image>()!.Sprite!.Name);
        Assert.Null(yes.GameObject.GetComponent<FocusStart>());
        Assert.Equal("button_primary", ask.Transform.Find("Canvas/NoButton")!.GameObject.GetComponent<Image>()!.Sprite!.Name);
        // The first Tab shows where the keyboard begins: on the button that keeps everything, so
        // Enter pressed in haste deletes nothing.
        PressKey(Key.Tab);
        Assert.Equal("NoButton", EngineObject.FindObjectOfType<KeyboardFocus>()!.focused!.GameObject.Name);
        // Keeping goes back to the settings with nothing lost.
        TapOn(ask.Transform.Find("Canvas/NoButton")!);
        Seconds(0.6f);
        Assert.Same(dialog, Dialogs.current);
        // The balance stands in for all progress here: had the first question already reset
        // anything, the coins would be back at 1000.
        Assert.Equal(4321, CurrencyController.GetBalance());

        TapOn(dialog.Transform.Find("Canvas/ResetButton")!);
        Seconds(DialogAnimation.ShowSeconds + 0.05f);
        TapOn(Dialogs.current!.Transform.Find("Canvas/YesButton")!);

        // A deleted value reads as its starting value, which is not zero everywhere: world 2 is
        // unlocked up to level 1, there are 5 hints, the next cash row is 1 and the balance is
        // 1000.
        Assert.Equal(1, LevelController.GetUnlockLevel(2));
        Assert.Equal(0, LevelController.GetRandomLevel());
        Assert.False(CPlayerPrefs.HasKey("level_data_1_3"));
        Assert.False(CPlayerPrefs.HasKey("level_attempt_4_60"));
        Assert.Equal(0, GameUtils.GetNumMoves(3, 7));
        Assert.Null(GameUtils.GetBestMoves(3, 7));
        Assert.Equal(5, GameState.hint.GetValue());
        Assert.False(PlayerPrefs.HasKey(CashPanel.CashKey));
        Assert.Equal(1, CashProgress.NextRowId);
        Assert.Equal(1000, CurrencyController.GetBalance());

        // From here on the values must be those set above. A new kind of stored key belongs in one
        // of the two groups, with a line in the setup and one in the checks.
        Assert.Equal(30, PlayerSettings.MusicVolume);
        Assert.False(PlayerSettings.Adverts);
        Assert.False(Sound.instance.IsEnabled());
        Assert.Equal(1, PlayerPrefs.GetInt(GameConfig.FirstOpen, 0));
        Assert.Equal("kept", PlayerPrefs.GetString(GameConfig.GameBoxOpenKey, ""));
        Assert.Equal(daily, CPlayerPrefs.GetInt(Keys.DayAction(SelectWorldSceneData.DailyGiftAction).Name));
        Assert.Equal(adsTime, CUtils.GetActionTime(CUtils.ShowAdsAction));
        Assert.True(CUtils.IsAdsRemoved());
        Assert.Equal("[]", CPlayerPrefs.GetString(Keys.Promotes.Name));
        Assert.True(CPlayerPrefs.GetBool(Keys.Rewarded("com.example.other").Name, false));
        Assert.Equal("player-1", PlayerPrefs.GetString(AnalyticsSystem.UserIDKey, ""));
        Assert.True(GameUtils.IsGiftReceived(1, 3));
        Assert.True(FirstLevelGuide.HasLanded);
        // The game starts over from the home screen.
        Assert.True(Runtime.RunUntil(() => ActiveScene == Consts.HomeScene, 120, Frame));
    }

    [Fact]
    public void From_the_pause_dialog_the_settings_stack_over_it_and_escape_goes_back_to_it()
    {
        Enter("A");
        Dialogs.ShowDialog(DialogType.Pause, DialogShow.REPLACE_CURRENT);
        Seconds(0.3f);
        var pause = Dialogs.current!;
        TapOn(pause.Transform.Find("Canvas/Buttons/SettingsButton")!);
        Seconds(0.3f);
        Assert.IsType<SettingsDialog>(Dialogs.current);

        // The key is down for exactly one frame, so a single press is seen. If it stayed down, it
        // could not be told whether the pause dialog had been asked to close too.
        Runtime.Input.SetKey(Key.Escape, true);
        Runtime.Step(Frame);
        Runtime.Input.SetKey(Key.Escape, false);
        Seconds(0.6f);
        // The same object, not a new pause dialog: the settings lay over it and it was kept alive
        // underneath.
        Assert.Same(pause, Dialogs.current);
        Assert.True(pause.IsShowing());
    }

    [Fact]
    public void A_switched_off_sound_switch_greys_its_circle_and_strikes_its_icon_through()
    {
        Enter("A");
        Dialogs.ShowDialog(DialogType.Pause, DialogShow.REPLACE_CURRENT);
        Seconds(0.3f);
        var toggle = Dialogs.current!.Transform.Find("Canvas/Buttons/SoundToggle/Icon")!.GameObject.GetComponent<ButtonSoundToggle>()!;
        // Taken before the tap, because afterwards the same two images carry the switched-off
        // sprites.
        var onLook = (toggle.background!.Sprite, toggle.GetComponent<Image>()!.Sprite);

        TapOn(toggle);

        // Compares with the toggle's own off sprites first, then with the earlier look, so a
        // toggle whose on and off sprites were the same would not pass.
        Assert.Equal((toggle.offBackground, toggle.off), (toggle.background.Sprite, toggle.GetComponent<Image>()!.Sprite));
        Assert.NotEqual(onLook, (toggle.background.Sprite, toggle.GetComponent<Image>()!.Sprite));
        Assert.Equal("button_circle_off", toggle.offBackground!.Name);
        Assert.Equal("sound_off", toggle.off!.Name);
        // Every round button of the pause dialog has its name under it.
        var captions = Dialogs.current.Transform.Find("Canvas/Buttons")!.GameObject.GetComponentsInChildren<Text>().Select(t => t.Value);
        Assert.Equal(["Home", "Replay", "Sound", "Music", "Settings"], captions);
    }

    [Fact]
    public void A_fullscreen_switch_asks_the_host_and_shows_what_the_window_is()
    {
        Enter("A");
        // Collects each request the screen raises. The tap must raise one, with true, and the test
        // then plays the host by resizing the window itself.
        var asked = new List<bool>();
        Runtime.Screen.FullScreenRequested += asked.Add;
        var dialog = OpenSettings();
        var toggle = Control<SettingSwitch>(dialog, "Fullscreen");

        TapOn(toggle);
        Assert.Equal([true], asked);
        // The host answers by resizing; a fullscreen key pressed meanwhile shows the same way.
        Runtime.Screen.Resize(1920, 1080, fullScreen: true);
        Runtime.Step(Frame);
        // The switch follows the screen's state, not the tap: it is on after the fullscreen
        // resize, and off again after a windowed one that no tap asked for.
        Assert.True(toggle.IsOn);
        Runtime.Screen.Resize(720, 1280, fullScreen: false);
        Runtime.Step(Frame);
        Assert.False(toggle.IsOn);
    }

    [Fact]
    public void A_dialog_replacing_the_settings_mid_pop_leaves_the_pause_dialog_under_them_hidden()
    {
        Enter("A");
        Dialogs.ShowDialog(DialogType.Pause, DialogShow.REPLACE_CURRENT);
        Seconds(0.3f);
        Dialogs.ShowDialog(DialogType.Settings, DialogShow.STACK);
        // Just one frame, so the settings are still popping in when the next dialog replaces them.
        // Waiting for the animation here would miss the case under test.
        Runtime.Step(Frame);

        // As the completion dialog comes while the settings are still popping in.
        Dialogs.ShowDialog(DialogType.Ok, DialogShow.REPLACE_CURRENT);
        Seconds(0.3f);

        // Replacing the top dialog must not bring back the one it was stacked on: of all live
        // dialogs, the new one alone may be showing.
        Assert.Equal([DialogType.Ok], LiveDialogs().Where(d => d.IsShowing()).Select(d => d.dialogType));
        Assert.Equal(DialogType.Ok, Dialogs.current!.dialogType);
    }

    [Fact]
    public void The_keyboard_reaches_every_control_and_steps_a_focused_slider_with_left_and_right()
    {
        Enter("A");
        // A value between two steps, to show that the first key press goes to the next ten and not
        // to 55.
        PlayerSettings.MusicVolume = 45;
        var dialog = OpenSettings();
        var focus = EngineObject.FindObjectOfType<KeyboardFocus>()!;
        var music = Control<VolumeSlider>(dialog, "MusicVolume");
        var track = music.track.GameObject.GetComponent<Button>()!;

        // Tab starts on the first setting and goes through the dialog's stops in reading order: the three sliders, the
        // switches, the language's arrows, the controls page and reset, then round to the close button at the top.
        var stops = new List<string>();
        for (var i = 0; i < 13; i++)
        {
            PressKey(Key.Tab);
            stops.Add(focus.focused!.GameObject.Name);
        }
        Assert.Equal(["Track", "Track", "Track", "Symbols", "LessMotion", "LiftForMouse", "Fullscreen", "Adverts", "PreviousLanguage", "NextLanguage", "ControlsButton", "ResetButton", "CloseButton"], stops);

        // Thirteen Tabs have ended on the close button, so the focus is put back on the music
        // track by hand before the arrow keys are tried.
        focus.focused = track;
        PressKey(Key.Right);
        // The pair also checks the focus: Right must change the value without moving on to another
        // control.
        Assert.Equal((50, track), (PlayerSettings.MusicVolume, focus.focused));
        PressKey(Key.Right);
        PressKey(Key.Left);
        PressKey(Key.Left);
        // From 50 the three presses go to 60, 50 and 40.
        Assert.Equal(40, PlayerSettings.MusicVolume);
        // Four presses take 40 down to 0; the other two must leave it there.
        for (var i = 0; i < 6; i++)
            PressKey(Key.Left);
        Assert.Equal(0, music.Value);

        // Up and down still move between rows; Enter flips a switch.
        PressKey(Key.Down);
        // All three sliders call their stop "Track", so the name alone proves little. The next
        // line rules out the music track, and one more Down has to reach the interface size.
        Assert.Equal("Track", focus.focused!.GameObject.Name);
        Assert.NotSame(track, focus.focused);
        PressKey(Key.Down);
        Assert.Same(Control<StepSlider>(dialog, "InterfaceSize").track.GameObject.GetComponent<Button>(), focus.focused);
        PressKey(Key.Down);
        PressKey(Key.Enter);
        Assert.True(PlayerSettings.Symbols);
    }
}
