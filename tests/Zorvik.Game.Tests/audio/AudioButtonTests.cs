/*
 * Checks the shell's buttons, the sound and music switches and the toast through what a player
 * would hear or see. Most tests enter a scene, put one button at the canvas centre and tap that
 * same point, then read the count of played clips or the state of a singleton such as Sound, Music
 * or Toast. "Quiet" is used where the main track is not wanted. The test of remembered switches
 * also starts a second runtime on the same data folder, so it depends on the order of saving,
 * resetting and registering scenes.
 */
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Rules;

namespace Zorvik.Game.Tests;

public class AudioButtonTests : ShellTest
{
    /// <summary>
    /// Adds the button to a stock icon at the centre, where ClicksOfTap taps, and steps one frame
    /// so that the new component is running before it is touched. A scene must have been entered
    /// first, because Canvas is set while the scene is built.
    /// </summary>
    private T AddButton<T>() where T : MyButton, new()
    {
        var button = ShellUi.IconButton("Button", Canvas, "play", Vector2.Zero).GameObject.AddComponent<T>();
        Runtime.Step(Frame);
        return button;
    }

    /// <summary>
    /// Counts only the click sounds of this tap by taking the difference, so earlier plays do not
    /// matter.
    /// </summary>
    private int ClicksOfTap()
    {
        var before = Played("button");
        Runtime.Tap(At(Vector2.Zero));
        return Played("button") - before;
    }

    /// <summary>
    /// Each kind with the number of click sounds one tap must give: two for the toggles, one for
    /// the others.
    /// </summary>
    public static TheoryData<string, int> Buttons => new()
    {
        { nameof(MyButton), 1 },
        { nameof(TButton), 1 },
        { nameof(ButtonPause), 1 },
        { nameof(ButtonOpenDialog), 1 },
        { nameof(ButtonReplay), 1 },
        { nameof(ButtonGotoScene), 1 },
        { nameof(ButtonRate), 1 },
        { nameof(ButtonMusicToggle), 2 },
        { nameof(ButtonSoundToggle), 2 },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Every_game_button_plays_its_click(string kind, int clicks)
    {
        Enter("Quiet");
        MyButton button = kind switch
        {
            nameof(MyButton) => AddButton<MyButton>(),
            nameof(TButton) => AddButton<TButton>(),
            nameof(ButtonPause) => AddButton<ButtonPause>(),
            nameof(ButtonOpenDialog) => AddButton<ButtonOpenDialog>(),
            nameof(ButtonReplay) => AddButton<ButtonReplay>(),
            nameof(ButtonGotoScene) => AddButton<ButtonGotoScene>(),
            nameof(ButtonRate) => AddButton<ButtonRate>(),
            nameof(ButtonMusicToggle) => AddButton<ButtonMusicToggle>(),
            _ => AddButton<ButtonSoundToggle>(),
        };
        // The button needs a registered scene to go to; "Quiet" is the one already open.
        if (button is ButtonGotoScene go)
            go.sceneName = "Quiet";
        // Sound starts on, so it is switched off here to make the tap switch it on.
        if (button is ButtonSoundToggle)
            Sound.instance!.SetEnabled(false);
        var opened = new List<Uri>();
        // Records the address instead of opening a browser, and answers true as if it had opened.
        Runtime.Host.OpenBrowser = u => { opened.Add(u); return true; };
        // This line does the tapping, so the checks on rating and opened pages must come after it.
        Assert.Equal(clicks, ClicksOfTap());
        // The rate button goes on to rate: the game's store page opens and the visit is remembered.
        Assert.Equal(button is ButtonRate, CUtils.IsGameRated());
        Assert.Equal(button is ButtonRate ? 1 : 0, opened.Count);
    }

    [Fact]
    public void The_sound_and_music_switches_start_on_and_are_remembered_across_runs()
    {
        Enter("A");
        // No key is stored yet, so the switches below are on by default and not by an earlier
        // choice.
        Assert.False(CPlayerPrefs.HasKey(Keys.SoundEnabled.Name));
        Assert.False(CPlayerPrefs.HasKey(Keys.MusicEnabled.Name));
        Seconds(0.6f);
        Dialogs.ShowDialog(DialogType.Pause, DialogShow.REPLACE_CURRENT);
        var pause = Dialogs.current!;
        Seconds(0.3f);
        var sound = pause.Transform.Find("Canvas/Buttons/SoundToggle/Icon")!.GameObject.GetComponent<ButtonSoundToggle>()!;
        var music = pause.Transform.Find("Canvas/Buttons/MusicToggle/Icon")!.GameObject.GetComponent<ButtonMusicToggle>()!;
        Assert.True(sound.IsOn);
        Runtime.Tap(ScreenOf(sound));
        Runtime.Tap(ScreenOf(music));
        // The two switches work differently: sound off mutes its source, while music off stops the
        // playback.
        Assert.True(Sound.instance!.audioSource.Mute);
        Assert.False(Music.instance!.audioSource.IsPlaying);
        Assert.Same(sound.off, sound.GetComponent<Image>()!.Sprite);
        // Writes the preferences out before the restart, as the next runtime can know them only
        // from the data folder.
        PlayerPrefs.Save();

        // Clears the static state first, so that what the second runtime shows must come from the
        // shared DataPath. The scenes were registered on the first runtime and have to be
        // registered again before one can be loaded.
        GameRuntime.ResetStatics();
        using var next = new GameRuntime(new RuntimeOptions
        {
            Design = GameDesign.Size,
            DataPath = DataPath,
            PackagePath = Path.Combine(AppContext.BaseDirectory, "content"),
            RethrowCallbackErrors = true,
        });
        RegisterScenes();
        next.LoadScene("A");
        next.RunFrames(40);
        Assert.False(Sound.instance!.IsEnabled());
        Assert.True(Sound.instance.audioSource.Mute);
        Assert.False(Music.instance!.IsEnabled());
        Assert.False(Music.instance.audioSource.IsPlaying);
        // The scene's track is remembered even while music is off, which is why switching it on
        // below starts it without entering another scene.
        Assert.Equal(Music.Type.MainMusic, Music.instance.CurrentType);

        Music.instance.SetEnabled(true, true);
        next.RunFrames(40);
        Assert.True(Music.instance.audioSource.IsPlaying);
    }

    [Fact]
    public void With_sound_off_effects_still_play_but_on_the_muted_source()
    {
        Enter("Quiet");
        Sound.instance!.SetEnabled(false);
        Sound.instance.Play(Sound.Others.Complete, 1);
        Assert.Equal(1, Played("complete"));
        Assert.True(Sound.instance.audioSource.Mute);
        // The switch mutes the source for single effects and leaves the looping one alone.
        Assert.False(Sound.instance.loopAudioSource.Mute);
    }

    [Fact]
    public void The_replay_button_asks_first_when_told_to_and_reloads_on_yes()
    {
        Enter("Quiet");
        var replay = AddButton<ButtonReplay>();
        replay.showConfirmDialog = true;
        Runtime.Tap(At(Vector2.Zero));
        var question = Assert.IsType<YesNoDialog>(Dialogs.current);
        Assert.Equal("Do you want to replay the game ?", question.message!.GetComponent<Text>()!.Value);
        Seconds(0.3f);
        question.OnYesClick();
        Runtime.Step(Frame);
        // Two entries: the first from Enter, the second from the reload after the yes.
        Assert.Equal(2, CUtils.GetNumofEnterScene("Quiet"));
    }

    [Fact]
    public void A_custom_button_tells_of_its_press_and_release()
    {
        Enter("Quiet");
        var go = ShellUi.Rect("Custom", Canvas, Vector2.Zero, new Vector2(100)).GameObject;
        go.AddComponent<Image>();
        var button = go.AddComponent<CustomButton>();
        var heard = new List<string>();
        button.OnDown.AddListener(() => heard.Add($"down {button.IsPressed}"));
        button.OnUp.AddListener(() => heard.Add($"up {button.IsPressed}"));
        button.OnClick.AddListener(() => heard.Add("click"));
        Runtime.Tap(At(Vector2.Zero));
        // IsPressed has already changed when the listeners run, so the press hears True and the
        // release False, and the click comes last.
        Assert.Equal(["down True", "up False", "click"], heard);
    }

    [Fact]
    public void Toasts_show_one_at_a_time_each_for_its_time_plus_the_one_second_hide()
    {
        Enter("Quiet");
        var toast = Toast.instance!;
        toast.ShowMessage("first", 2);
        toast.ShowMessage("second", 1);
        var text = toast.messageTransform.GameObject.GetComponent<Text>()!;
        Assert.Equal("first", text.Value);
        Assert.Equal(text.PreferredWidth + Toast.Padding, toast.backgroundTransform.Size.X, 3);
        // The first toast lasts 2 s plus 1 s of hiding, so it is still there at 2.95 s and gone at
        // 3.05 s. The second takes 1 s plus 1 s and ends at about 5 s, before the last check at
        // 5.15 s.
        Seconds(2.95f);
        Assert.Equal("first", text.Value);
        Seconds(0.1f);
        Assert.Equal("second", text.Value);
        Seconds(2.1f);
        Assert.False(toast.isShowing);
        Assert.False(toast.backgroundTransform.GameObject.ActiveSelf);
    }
}
