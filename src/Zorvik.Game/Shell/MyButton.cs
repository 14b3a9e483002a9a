using Zorvik.Engine;
using Zorvik.Game.Services;

namespace Zorvik.Game.Shell;

/// <summary>The base of every game button: it hooks itself to the button on its object and clicks audibly.</summary>
public class MyButton : Behaviour
{
    public Button? button;

    protected override void Start()
    {
        button = GetComponent<Button>();
        button?.OnClick.AddListener(OnButtonClick);
    }

    /// <summary>Overrides call this first, so every game button plays the click.</summary>
    public virtual void OnButtonClick() => ServicesSession.Current.Sound?.PlayButton(Sound.Button.Default);
}
