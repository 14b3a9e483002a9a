using Zorvik.Engine;
using Zorvik.Game.Services;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Play;

/// <summary>
/// F1 opens the controls page over whatever is open (that comes back when the page closes): dialogs let the key on
/// down to the screen, where this takes it. Not over an advert card or the cash panel, which keep the keys, nor while
/// a piece is in the hand or landing, which the page would strand.
/// </summary>
public sealed class ControlsShortcut : Behaviour, IKeyHandler
{

    protected override void Awake() => KeyLayer.OfScene(this);

    public bool OnKey(KeyPress press)
    {
        if (press.Key != Key.F1 || ShellSession.Current.Dialogs is not { } dialogs)
            return false;
        if (dialogs.IsDialogShowing(DialogType.Controls))
            return true;
        if (PlaySession.Current.Board?.pieces.Exists(static p => p.status == Piece.Status.Dragging || p.IsLanding) == true)
            return true;
        ServicesSession.Current.Sound?.PlayButton(Sound.Button.Default);
        dialogs.ShowDialog(DialogType.Controls, DialogShow.STACK);
        return true;
    }
}
