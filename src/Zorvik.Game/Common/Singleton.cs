using Zorvik.Engine;

namespace Zorvik.Game.Common;

/// <summary>Base of plain objects of which one is made on first use and kept for the run.</summary>
public abstract class Singleton<T> where T : class, new()
{
    /// <summary>This run's one object, kept by the runtime so a new runtime makes a new one.</summary>
    public static T Instance => GameRuntime.Current.Services.GetOrAdd(static () => new T());
}
