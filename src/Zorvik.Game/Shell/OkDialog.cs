/*
 * Plays the click, runs the caller's action if one is set, and only then closes.
 */
using Zorvik.Game.Services;

namespace Zorvik.Game.Shell;

/// <summary>A message with one button.</summary>
public class OkDialog : Dialog
{
    public Action? onOkClick;

    public virtual void OnOkClick()
    {
        session.Sound?.PlayButton(Sound.Button.Default);
        onOkClick?.Invoke();
        Close();
    }
}
