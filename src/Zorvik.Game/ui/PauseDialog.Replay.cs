/// <summary>The pause window's replay: the level starts over in place.</summary>
public partial class PauseDialog
{
    public void OnReplayClick()
    {
        Close();
        Sound.instance?.PlayButton(Sound.Button.Default);
        MainController.instance?.Replay();
    }
}
