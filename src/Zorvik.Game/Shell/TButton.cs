using Zorvik.Engine;

namespace Zorvik.Game.Shell;

/// <summary>
/// A two-state button whose picture shows which state it is in; with a <see cref="background"/>, that picture changes
/// too, so "off" reads at a glance (greyed) and not only from the icon.
/// </summary>
public class TButton : MyButton
{
    public bool isOn;
    public Sprite? on;
    public Sprite? off;
    public Image? background;
    public Sprite? onBackground;
    public Sprite? offBackground;

    public bool IsOn
    {
        get => isOn;
        set
        {
            isOn = value;
            UpdateButtons();
        }
    }

    public void UpdateButtons()
    {
        if (GetComponent<Image>() is { } image)
            image.Sprite = isOn ? on : off;
        if (background is not null)
            background.Sprite = isOn ? onBackground : offBackground;
    }

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        IsOn = !isOn;
    }
}
