using Zorvik.Game.Services;

namespace Zorvik.Game.Shell;

/// <summary>Switches the effects on and off and remembers the choice; the second click is heard only when switching on.</summary>
public class ButtonSoundToggle : TButton
{
    protected override void Start()
    {
        base.Start();
        IsOn = ServicesSession.Current.Sound?.IsEnabled() ?? true;
    }

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        ServicesSession.Current.Sound?.SetEnabled(IsOn);
        ServicesSession.Current.Sound?.PlayButton(Sound.Button.Default);
    }
}
