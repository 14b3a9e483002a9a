using Zorvik.Engine;

namespace Zorvik.Game.Shell;

/// <summary>The scene's camera fitter that the screen components find: the last one to wake in a loaded scene.</summary>
public class UICamera : CCamera
{
    public static UICamera? instance => GameSession.Current.Camera;

    protected override void Awake()
    {
        GameSession.Current.Camera = this;
        base.Awake();
    }

    protected override void OnDestroy()
    {
        if (GameSession.Current.Camera == this)
            GameSession.Current.Camera = null;
    }
}
