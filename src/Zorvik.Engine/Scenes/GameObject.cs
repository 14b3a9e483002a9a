namespace Zorvik.Engine;

/// <summary>A node of the scene tree: a name, a tag, an active flag, a transform and a list of components.</summary>
public sealed class GameObject : EngineObject
{
    /// <summary>
    /// Slot 0 holds the transform: AttachTransform inserts it there and ReplaceTransform overwrites
    /// that slot, so the two must stay in step.
    /// </summary>
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    /// <summary>The scene a root object belongs to; children answer with their root's scene.</summary>
    internal Scene? OwnScene;

    public GameObject(string name = "GameObject") : this(name, null) { }

    public GameObject(string name, Transform? parent) : base(name)
    {
        Transform = AttachTransform(new Transform());
        var runtime = GameRuntime.Current;
        // A new transform has no parent yet, so SetParent(null) would return at once and leave the
        // object in no scene; roots are registered directly instead.
        if (parent is null)
            runtime.Scenes.AddRoot(this, runtime.Scenes.SceneForNewObjects);
        else
            Transform.SetParent(parent, false);
    }

    public Transform Transform { get; private set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    public IReadOnlyList<Component> Components => components;

    public Scene Scene => Transform.Root.GameObject.OwnScene
        ?? throw new InvalidOperationException($"'{Name}' belongs to no scene.");

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.GameObject.activeSelf)
                    return false;
            return true;
        }
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value)
            return;
        // Behaviours follow the effective state, not this flag. Turning off a child of an inactive
        // parent changes activeSelf, but both readings are false, so no callbacks run.
        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        if (wasActive != ActiveInHierarchy)
            GameRuntime.Current.Lifecycle.ActiveChanged(this, value);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        if (typeof(T) == typeof(Transform))
            throw new InvalidOperationException("An object has exactly one transform.");
        var c = new T();
        c.Attach(this);
        if (c is Transform t)
            ReplaceTransform(t);
        else
            components.Add(c);
        // Sync reads the behaviour's object, so Attach has to come first. On an active object with
        // no deferral in force, Awake and, for an enabled behaviour, OnEnable run before this
        // method returns, ahead of anything the caller sets on the result.
        if (c is Behaviour b)
            GameRuntime.Current.Lifecycle.Sync(b);
        return c;
    }

    /// <summary>The component of type <typeparamref name="T"/>, adding one when the object has none.</summary>
    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed)
                return t;
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var result = new List<T>();
        GetComponents(result);
        return result;
    }

    /// <summary>The components of type <typeparamref name="T"/>, added to <paramref name="into"/> (no list is made).</summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed)
                into.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        if (GetComponent<T>() is { } own)
            return own;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].GameObject.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result;
    }

    /// <summary>The same, added to <paramref name="into"/> (no list is made).</summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class =>
        CollectInChildren(into, includeInactive);

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<T>() is { } found)
                return found;
        return null;
    }

    /// <summary>
    /// An active object by name over every loaded scene; a name with "/" is a path from a root object.
    /// </summary>
    public static GameObject? Find(string name)
    {
        var slash = name.IndexOf('/');
        foreach (var go in GameRuntime.Current.Scenes.AllObjectsInOrder())
        {
            if (!go.ActiveInHierarchy)
                continue;
            if (slash < 0)
            {
                if (go.Name == name)
                    return go;
            }
            else if (go.Transform.Parent is null && go.Name == name[..slash])
            {
                // For "A/B/C" the root must be named "A" and "B/C" is looked up below it.
                // Transform.Find also returns inactive nodes, hence the check that follows; if the
                // path fails here, the loop goes on to later roots.
                var found = go.Transform.Find(name[(slash + 1)..]);
                if (found is not null && found.GameObject.ActiveInHierarchy)
                    return found.GameObject;
            }
        }
        return null;
    }

    public static GameObject? FindWithTag(string tag)
    {
        foreach (var go in GameRuntime.Current.Scenes.AllObjectsInOrder())
            if (go.ActiveInHierarchy && go.Tag == tag)
                return go;
        return null;
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    private void CollectInChildren<T>(List<T> result, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed)
                result.Add(t);
        // Indexed: a foreach through the children's read-only interface would box an enumerator per object.
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].GameObject.CollectInChildren(result, includeInactive);
    }

    private Transform AttachTransform(Transform t)
    {
        t.Attach(this);
        components.Insert(0, t);
        return t;
    }

    /// <summary>A specialised transform (a UI rectangle) takes the plain one's place, keeping its tree and values.</summary>
    private void ReplaceTransform(Transform replacement)
    {
        var old = Transform;
        // The parent's slot and the children move over before Transform switches. A reference to
        // the old transform taken earlier no longer points into the tree.
        replacement.CopyFrom(old);
        components[0] = replacement;
        Transform = replacement;
    }
}
