using Zorvik.Engine;

namespace Zorvik.Game.Shell;

/// <summary>Makes sure the persistent root "GlobalManager" exists, in whichever scene the game starts.</summary>
public class Main : Behaviour
{
    public const string RootName = "GlobalManager";

    protected override void Awake()
    {
        if (GameObject.Find(RootName) is null)
            new GameObject(RootName).AddComponent<GlobalManager>();
    }
}
