using Zorvik.Engine;

namespace Zorvik.Game.Shell;

/// <summary>Keeps the first copy of the persistent template object for the whole run; a later copy removes itself.</summary>
public class DonotDestroyOnLoad : Behaviour
{
    public static DonotDestroyOnLoad? instance => ShellSession.Current.Persistent;

    protected override void Awake()
    {
        var session = ShellSession.Current;
        if (session.Persistent is null || !session.Persistent.IsAlive())
            session.Persistent = this;
        else if (session.Persistent.GameObject != GameObject)
            Destroy(GameObject);
        DontDestroyOnLoad(GameObject);
    }
}
