/// <summary>The play scene's pause window: resume, the sound switches, home and replay.</summary>
public class PauseDialog : Dialog
{
    /// <summary>Replay: the level starts over in place.</summary>
    public void OnReplayClick()
    {
        Close();
        Sound.instance?.PlayButton(Sound.Button.Default);
        MainController.instance?.Replay();
    }
}
