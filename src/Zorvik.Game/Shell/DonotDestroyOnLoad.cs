using Zorvik.Engine;

namespace Zorvik.Game.Shell;

/// <summary>Keeps the first copy of the persistent template object for the whole run; a later copy removes itself.</summary>
public class DonotDestroyOnLoad : Behaviour
{
    public static DonotDestroyOnLoad? instance;

    static DonotDestroyOnLoad() => GameRuntime.RegisterStaticReset(() => instance = null);

    protected override void Awake()
    {
        if (instance is null || !instance.IsAlive())
            instance = this;
        else if (instance.GameObject != GameObject)
            Destroy(GameObject);
        DontDestroyOnLoad(GameObject);
    }
}
