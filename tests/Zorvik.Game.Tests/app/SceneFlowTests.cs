/*
 * Covers moving between scenes: loads with and without the screen fader, objects that outlive a
 * scene, music carried across loads, and the button and back key that start a load. A test enters
 * a shell scene, asks for another and then steps the runtime by frames or seconds, since a load
 * takes effect only as time advances. The checks then read the active scene, the fader's animation
 * state, the music source and the count of sounds played.
 */
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

public class SceneFlowTests : ShellTest
{
    [Fact]
    public void A_faded_load_happens_after_0_37_seconds_and_the_new_scene_fades_in_from_black()
    {
        Enter("A");
        var first = SceneManager.GetActiveScene();
        var fader = ScreenFader.instance!;
        CUtils.LoadScene("B", true);
        Assert.True(fader.image.Enabled);
        // At 60 frames a second, 22 frames last 0.367 s and 23 last 0.383 s, so the 0.37 s delay
        // ends within the 23rd step.
        Runtime.RunFrames(22, Frame);
        Assert.Same(first, SceneManager.GetActiveScene());
        Runtime.Step(Frame);
        Assert.Equal("B", SceneManager.GetActiveScene().Name);

        // The fade-in state is visible one frame after the load; the extra 0.05 s below carries
        // the clock past its end.
        Runtime.Step(Frame);
        Assert.Equal(ScreenFader.InState, fader.anim.CurrentStateName);
        Seconds(ScreenFader.DURATION + 0.05f);
        Assert.False(fader.image.Enabled);
        Assert.Equal(ScreenFader.ClearState, fader.anim.CurrentStateName);
    }

    [Fact]
    public void A_load_without_the_fader_does_not_fade_in()
    {
        Enter("A");
        CUtils.LoadScene("B", false);
        Runtime.Step(Frame);
        Assert.Equal("B", SceneManager.GetActiveScene().Name);
        // This is the frame on which a faded load would already be in its fade-in state, so
        // finding the clear state here proves that none began.
        Runtime.Step(Frame);
        Assert.Equal(ScreenFader.ClearState, ScreenFader.instance!.anim.CurrentStateName);
        Assert.False(ScreenFader.instance.image.Enabled);
    }

    [Fact]
    public void Every_entry_is_counted_and_the_persistent_objects_are_made_once()
    {
        Enter("A");
        var kept = DonotDestroyOnLoad.instance;
        CUtils.ReloadScene(false);
        Runtime.Step(Frame);
        CUtils.DoLoadScene("A");
        Runtime.Step(Frame);
        // The three entries are Enter, the reload and the direct load, and the controller of the
        // newest scene carries the same number.
        Assert.Equal(3, CUtils.GetNumofEnterScene("A"));
        Assert.Equal(3, ((BaseController)CUtils.GetGameController()!).numofEnterScene);
        Assert.Same(kept, DonotDestroyOnLoad.instance);
        Assert.Single(EngineObject.FindObjectsOfType<DonotDestroyOnLoad>());
        Assert.Single(EngineObject.FindObjectsOfType<Sound>());
    }

    [Fact]
    public void Scenes_with_the_same_track_never_restart_it()
    {
        Enter("A");
        // A track starts only after about half a second, so the first count is read after 0.6 s.
        Seconds(0.6f);
        Assert.Equal(1, Played("music"));
        Assert.True(Music.instance!.IsPlaying(Music.Type.MainMusic));
        CUtils.LoadScene("B", true);
        Seconds(1);
        CUtils.LoadScene("Quiet", false);
        Seconds(1);
        Assert.Equal(1, Played("music"));
        // Full volume shows that no fade-out was left running by the loads.
        Assert.Equal(1f, Music.instance.audioSource.Volume);
    }

    [Fact]
    public void A_track_change_fades_out_in_about_half_a_second_and_starts_at_full_volume()
    {
        Enter("Quiet");
        Music.instance!.Play(Music.Type.MainMusic);
        // The volume is already down to 0.8 when Play returns, before any frame is stepped.
        Assert.Equal(0.8f, Music.instance.audioSource.Volume, 3);
        // The checks at 0.45 s and 0.55 s bracket the moment the track starts.
        Seconds(0.45f);
        Assert.Equal(0, Played("music"));
        Seconds(0.1f);
        Assert.Equal(1, Played("music"));
        Assert.Equal(1f, Music.instance.audioSource.Volume);
    }

    [Fact]
    public void A_scene_button_checking_for_random_levels_goes_home_then_and_keeps_going_home()
    {
        // The shell registers only its own three scenes, so the home scene is added here as an
        // empty one.
        SceneManager.Register(Consts.HomeScene, _ => { });
        Enter("A");
        var button = ShellUi.PrimaryButton("Go", Canvas, "Go", System.Numerics.Vector2.Zero).GameObject.AddComponent<ButtonGotoScene>();
        button.sceneName = "B";
        button.checkRandomLevel = true;
        GameState.isRandomLevel = true;
        Runtime.Step(Frame);
        Runtime.Tap(At(System.Numerics.Vector2.Zero));
        Assert.Equal(Consts.HomeScene, SceneManager.GetActiveScene().Name);
        // The redirect overwrites the button's own target, which is why later taps go home too.
        Assert.Equal(Consts.HomeScene, button.sceneName);
    }

    [Fact]
    public void The_back_key_loads_the_scene_only_while_no_dialog_is_open()
    {
        Enter("A");
        var back = new GameObject("Back").AddComponent<GotoScene>();
        back.sceneName = "B";
        back.useKeyCode = true;
        Dialogs.ShowDialog(DialogType.Ok, DialogShow.REPLACE_CURRENT);
        Seconds(0.3f);
        // With the dialog open the scene must stay; the same key loads "B" after the 0.3 s given
        // to the dialog to close.
        PressEscape();
        Assert.Equal("A", SceneManager.GetActiveScene().Name);
        Seconds(0.3f);
        PressEscape();
        Assert.Equal("B", SceneManager.GetActiveScene().Name);
    }

    private void PressEscape()
    {
        Runtime.Input.SetKey(Key.Escape, true);
        Runtime.Step(Frame);
        // The release comes after the step, so the key is down for exactly one frame.
        Runtime.Input.SetKey(Key.Escape, false);
    }
}
