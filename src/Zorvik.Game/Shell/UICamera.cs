using Zorvik.Engine;

namespace Zorvik.Game.Shell;

/// <summary>The scene's camera fitter that the screen components find: the last one to wake in a loaded scene.</summary>
public class UICamera : CCamera
{
    public static UICamera? instance;

    static UICamera() => GameRuntime.RegisterStaticReset(() => instance = null);

    protected override void Awake()
    {
        instance = this;
        base.Awake();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
