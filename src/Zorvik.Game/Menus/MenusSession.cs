using Zorvik.Engine;

namespace Zorvik.Game.Menus;

/// <summary>The run's part of the menus: the first scene's controller.</summary>
public sealed class MenusSession
{
    public static MenusSession Current => Of(GameRuntime.Current);

    public static MenusSession Of(GameRuntime runtime) => runtime.Services.GetOrAdd(static () => new MenusSession());

    public FirstSceneController? FirstScene { get; set; }
}
