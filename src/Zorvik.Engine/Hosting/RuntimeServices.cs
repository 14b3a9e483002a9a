namespace Zorvik.Engine;

/// <summary>
/// What a game keeps for one run of the runtime (its session, its one-per-run systems), found by type. It lives and
/// dies with its <see cref="GameRuntime"/>, so a new runtime starts from nothing without a static to reset. Safe to
/// use from a worker (a file read while the window opens). What holds a file or a native handle is disposed with the
/// runtime.
/// </summary>
public sealed class RuntimeServices : IDisposable
{
    private readonly Dictionary<Type, object> byType = new();

    /// <summary>The <typeparamref name="T"/> of this run, made by <paramref name="make"/> the first time it is asked for.</summary>
    public T GetOrAdd<T>(Func<T> make) where T : class
    {
        lock (byType)
        {
            if (byType.TryGetValue(typeof(T), out var found))
                return (T)found;
            var made = make();
            byType[typeof(T)] = made;
            return made;
        }
    }

    /// <summary>The <typeparamref name="T"/> of this run, or null while none is kept.</summary>
    public T? Find<T>() where T : class
    {
        lock (byType)
            return byType.TryGetValue(typeof(T), out var found) ? (T)found : null;
    }

    /// <summary>Keeps <paramref name="value"/> as this run's <typeparamref name="T"/>; null forgets it.</summary>
    public void Set<T>(T? value) where T : class
    {
        lock (byType)
        {
            if (value is null)
                byType.Remove(typeof(T));
            else
                byType[typeof(T)] = value;
        }
    }

    public void Dispose()
    {
        object[] kept;
        lock (byType)
        {
            kept = byType.Values.ToArray();
            byType.Clear();
        }
        foreach (var value in kept)
            (value as IDisposable)?.Dispose();
    }
}
