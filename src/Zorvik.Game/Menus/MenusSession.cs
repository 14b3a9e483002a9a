using Zorvik.Engine;
using Zorvik.Game.Common;

namespace Zorvik.Game.Menus;

/// <summary>The run's part of the menus: the first scene's controller.</summary>
public sealed class MenusSession : SessionPart<MenusSession>
{
    public FirstSceneController? FirstScene { get; set; }
}
