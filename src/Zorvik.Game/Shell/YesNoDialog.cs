/*
 * Either answer runs its callback, if set, before the click sound and Close, so the callback runs
 * while the dialog is still open.
 */
using Zorvik.Game.Services;

namespace Zorvik.Game.Shell;

/// <summary>A question with a yes and a no button.</summary>
public class YesNoDialog : Dialog
{
    public Action? onYesClick;
    public Action? onNoClick;

    public void OnYesClick()
    {
        onYesClick?.Invoke();
        session.Sound?.PlayButton(Sound.Button.Default);
        Close();
    }

    public void OnNoClick()
    {
        onNoClick?.Invoke();
        session.Sound?.PlayButton(Sound.Button.Default);
        Close();
    }
}
