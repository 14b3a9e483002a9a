using Zorvik.Engine;

namespace Zorvik.Game.Shell;

/// <summary>The scene's camera fitter that the screen components find: the last one to wake in a loaded scene.</summary>
public class UICamera : CCamera
{
    public static UICamera? instance => ShellSession.Current.Camera;

    protected override void Awake()
    {
        ShellSession.Current.Camera = this;
        base.Awake();
    }

    protected override void OnDestroy()
    {
        if (ShellSession.Current.Camera == this)
            ShellSession.Current.Camera = null;
    }
}
