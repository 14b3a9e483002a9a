using Zorvik.Engine;

namespace Zorvik.Game.Economy;

/// <summary>
/// The cross-promotion of a scene (the first one): the controller that settles install rewards and chooses the
/// quit offer. The offer dialog itself is one of the stock dialog templates.
/// </summary>
public static class PromoteSceneData
{
    public static PromoteController Build() => new GameObject("PromoteController").AddComponent<PromoteController>();
}
