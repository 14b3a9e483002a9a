using Zorvik.Game.Services;

namespace Zorvik.Game.Shell;

/// <summary>Switches the music on and off and remembers the choice.</summary>
public class ButtonMusicToggle : TButton
{
    protected override void Start()
    {
        base.Start();
        IsOn = ServicesSession.Current.Music?.IsEnabled() ?? true;
    }

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        ServicesSession.Current.Music?.SetEnabled(IsOn, true);
        ServicesSession.Current.Sound?.PlayButton(Sound.Button.Default);
    }
}
