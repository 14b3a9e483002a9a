using Zorvik.Engine;
using Zorvik.Game.Services;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Play;

/// <summary>
/// F1 opens the controls page over whatever is open (that comes back when the page closes). Not over an advert card or
/// the cash panel, which keep the keys, nor while a piece is in the hand or landing, which the page would strand.
/// </summary>
public sealed class ControlsShortcut : Behaviour
{
    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.F1) || DialogController.instance is not { } dialogs || KeyboardFocus.CoverShown())
            return;
        if (dialogs.IsDialogShowing(DialogType.Controls))
            return;
        if (TileRegion.instance?.pieces.Exists(static p => p.status == Piece.Status.Dragging || p.IsLanding) == true)
            return;
        Sound.instance?.PlayButton(Sound.Button.Default);
        dialogs.ShowDialog(DialogType.Controls, DialogShow.STACK);
    }
}
