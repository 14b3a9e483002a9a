using Zorvik.Game.Services;

namespace Zorvik.Game.Shell;

/// <summary>Switches the music on and off and remembers the choice.</summary>
public class ButtonMusicToggle : TButton
{
    protected override void Start()
    {
        base.Start();
        IsOn = Music.instance?.IsEnabled() ?? true;
    }

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        Music.instance?.SetEnabled(IsOn, true);
        Sound.instance?.PlayButton(Sound.Button.Default);
    }
}
