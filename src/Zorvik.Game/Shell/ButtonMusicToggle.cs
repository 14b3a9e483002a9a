using Zorvik.Game.Services;

namespace Zorvik.Game.Shell;

/// <summary>Switches the music on and off and remembers the choice.</summary>
public class ButtonMusicToggle : TButton
{
    protected override void Start()
    {
        base.Start();
        IsOn = GameSession.Current.Music?.IsEnabled() ?? true;
    }

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        GameSession.Current.Music?.SetEnabled(IsOn, true);
        GameSession.Current.Sound?.PlayButton(Sound.Button.Default);
    }
}
