using Zorvik.Engine;

namespace Zorvik.Game.Common;

/// <summary>Base of plain objects of which one is made on first use and kept for the run.</summary>
public abstract class Singleton<T> where T : class, new()
{
    private static T? instance;

    static Singleton() => GameRuntime.RegisterStaticReset(() => instance = null);

    public static T Instance => instance ??= new T();
}
