using Zorvik.Engine;
using Zorvik.Game.Services;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Play;

/// <summary>The play scene's pause window: resume, the sound switches, home and replay.</summary>
public class PauseDialog : Dialog
{
    /// <summary>A pad's Start resumes, as it paused.</summary>
    protected override void Update()
    {
        base.Update();
        if (Input.GetKeyDown(Key.Pause) && AdSystem.CardOnScreen() is null)
            Close();
    }

    /// <summary>Replay: the level starts over in place.</summary>
    public void OnReplayClick()
    {
        Close();
        Sound.instance?.PlayButton(Sound.Button.Default);
        MainController.instance?.Replay();
    }
}
