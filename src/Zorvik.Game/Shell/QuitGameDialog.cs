using Zorvik.Engine;

namespace Zorvik.Game.Shell;

/// <summary>Asks before leaving the game; its button ends the program.</summary>
public class QuitGameDialog : OkDialog
{
    protected override void Start()
    {
        base.Start();
        onOkClick = static () => Application.Quit(0);
    }
}
