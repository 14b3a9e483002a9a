namespace Zorvik.Engine;

/// <summary>
/// The base of everything that lives in a scene. Destruction is deferred to the end of the frame; until then the object
/// is only marked, and <see cref="IsAlive"/> stays true.
/// </summary>
public abstract class EngineObject
{
    private string name;

    protected EngineObject(string name) => this.name = name;

    public virtual string Name
    {
        get => name;
        set => name = value;
    }

    /// <summary>The one record of where the object is in its life; every answer below derives from it.</summary>
    public LifeStage Stage { get; internal set; }

    /// <summary>From <see cref="Destroy"/> on: the object no longer updates or takes input.</summary>
    public virtual bool IsDestroying => Stage >= LifeStage.Destroying;

    /// <summary>From the end of the frame in which the object was destroyed.</summary>
    public bool IsDestroyed => Stage == LifeStage.Destroyed;

    /// <summary>The one "does it still exist" test the game makes: false once the destroying frame has ended.</summary>
    public bool IsAlive() => !IsDestroyed;

    public static void Destroy(EngineObject? target)
    {
        if (target is null || target.IsDestroying || target.IsDestroyed)
            return;
        GameRuntime.Current.Lifecycle.RequestDestroy(target);
    }

    public static void DontDestroyOnLoad(EngineObject target)
    {
        var go = target switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => throw new ArgumentException("Only scene objects can outlive a scene.", nameof(target)),
        };
        GameRuntime.Current.Scenes.KeepAcrossLoads(go);
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : Component
    {
        foreach (var go in GameRuntime.Current.Scenes.AllObjectsInOrder())
        {
            if (!includeInactive && !go.ActiveInHierarchy)
                continue;
            var c = go.GetComponent<T>();
            if (c is not null && !c.IsDestroying)
                return c;
        }
        return null;
    }

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : Component
    {
        var result = new List<T>();
        foreach (var go in GameRuntime.Current.Scenes.AllObjectsInOrder())
        {
            if (!includeInactive && !go.ActiveInHierarchy)
                continue;
            foreach (var c in go.Components)
                if (c is T t && !c.IsDestroying)
                    result.Add(t);
        }
        return result;
    }

    public static GameObject Instantiate(Template template, Transform? parent = null) => template.Instantiate(parent);

    public static T Instantiate<T>(Template template, Transform? parent = null) where T : Component =>
        template.Instantiate(parent).GetComponent<T>()
        ?? throw new InvalidOperationException($"Template '{template.Name}' has no {typeof(T).Name} on its root.");

    public override string ToString() => $"{GetType().Name}({name})";
}
