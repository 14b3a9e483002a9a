using Zorvik.Engine;

namespace Zorvik.Game.Shell;

/// <summary>A pair of buttons of which exactly one is shown: <see cref="on"/> while on, <see cref="off"/> while off.</summary>
public class ToggleButton : Behaviour
{
    public Button? on;
    public Button? off;

    private bool isOn;

    public bool IsOn
    {
        get => isOn;
        set
        {
            isOn = value;
            UpdateButtons();
        }
    }

    // Nothing calls this yet; the design names it, so it stays.
    public void Toggle() => IsOn = !isOn;

    public void UpdateButtons()
    {
        on?.GameObject.SetActive(isOn);
        off?.GameObject.SetActive(!isOn);
    }
}
