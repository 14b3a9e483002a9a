using Zorvik.Engine;
using Zorvik.Game.Services;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Play;

/// <summary>The play scene's pause window: resume, the sound switches, home and replay.</summary>
public class PauseDialog : Dialog
{
    /// <summary>The pause key (a pad's Start) resumes, as it paused.</summary>
    public override bool OnKey(KeyPress press)
    {
        if (!press.Is(Key.Pause))
            return base.OnKey(press);
        Close();
        return true;
    }

    /// <summary>Replay: the level starts over in place.</summary>
    public void OnReplayClick()
    {
        Close();
        session.Sound?.PlayButton(Sound.Button.Default);
        session.Main?.Replay();
    }
}
