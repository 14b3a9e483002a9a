using Zorvik.Engine;

namespace Zorvik.Game.Shell;

/// <summary>
/// An on/off switch over one setting: its picture shows the setting as it is stored (read again every frame, so a
/// change made elsewhere, such as a fullscreen key, shows at once), and a click stores the other state.
/// </summary>
public class SettingSwitch : TButton
{
    public Func<bool> read = () => false;
    public Action<bool> write = _ => { };

    protected override void Start()
    {
        base.Start();
        IsOn = read();
    }

    protected override void Update()
    {
        var stored = read();
        if (stored != isOn)
            IsOn = stored;
    }

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        write(IsOn);
    }
}
