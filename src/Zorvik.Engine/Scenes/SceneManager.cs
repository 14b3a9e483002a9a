namespace Zorvik.Engine;

/// <summary>How a scene is loaded. Only single mode exists: the new scene replaces the active one.</summary>
public enum LoadSceneMode
{
    Single,
}

/// <summary>Scenes by name: registered builders, the active scene, and the switch at the end of a frame.</summary>
public static class SceneManager
{
    /// <summary>Raised after a load with the previous and the new active scene.</summary>
    public static event Action<Scene?, Scene>? ActiveSceneChanged
    {
        add => GameRuntime.Current.Scenes.ActiveSceneChanged += value;
        remove => GameRuntime.Current.Scenes.ActiveSceneChanged -= value;
    }

    /// <summary>Raised after a load, once the new scene's objects are awake.</summary>
    public static event Action<Scene, LoadSceneMode>? SceneLoaded
    {
        add => GameRuntime.Current.Scenes.SceneLoaded += value;
        remove => GameRuntime.Current.Scenes.SceneLoaded -= value;
    }

    public static void Register(string name, Action<Scene> build) => GameRuntime.Current.Scenes.Register(name, build);

    public static bool IsRegistered(string name) => GameRuntime.Current.Scenes.IsRegistered(name);

    /// <summary>Asks for <paramref name="name"/> to replace the active scene at the end of this frame.</summary>
    public static void LoadScene(string name) => GameRuntime.Current.Scenes.RequestLoad(name);

    public static Scene GetActiveScene() => GameRuntime.Current.Scenes.Active;
}

internal sealed class SceneRegistry
{
    private const string PersistentSceneName = "DontDestroyOnLoad";

    private readonly GameRuntime runtime;
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private readonly Scene persistent = new(PersistentSceneName);
    private Scene? loading;
    private string? requested;

    public SceneRegistry(GameRuntime runtime)
    {
        this.runtime = runtime;
        Active = new Scene("Untitled");
    }

    public event Action<Scene?, Scene>? ActiveSceneChanged;

    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    public Scene Active { get; private set; }

    public Scene Persistent => persistent;

    public Scene SceneForNewObjects => loading ?? Active;

    public string? PendingLoad => requested;

    public void Register(string name, Action<Scene> build) => builders[name] = build;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    public void RequestLoad(string name)
    {
        if (!builders.ContainsKey(name))
            throw new ArgumentException($"No scene is registered as '{name}'.", nameof(name));
        requested = name;
    }

    public void AddRoot(GameObject go, Scene scene)
    {
        go.OwnScene = scene;
        scene.AddRoot(go);
    }

    public void RemoveRoot(GameObject go)
    {
        go.OwnScene?.RemoveRoot(go);
        go.OwnScene = null;
    }

    public void KeepAcrossLoads(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        if (root.OwnScene == persistent)
            return;
        RemoveRoot(root);
        AddRoot(root, persistent);
    }

    /// <summary>Every object of the active scene, then of the persistent one, depth first in sibling order.</summary>
    public List<GameObject> AllObjectsInOrder()
    {
        var list = new List<GameObject>();
        FillObjectsInOrder(list);
        return list;
    }

    public void FillObjectsInOrder(List<GameObject> list)
    {
        list.Clear();
        // Indexed: this runs several times a frame, and a foreach through the read-only interface boxes an enumerator.
        var roots = Active.RootObjects;
        for (var i = 0; i < roots.Count; i++)
            AddTree(list, roots[i].Transform);
        roots = persistent.RootObjects;
        for (var i = 0; i < roots.Count; i++)
            AddTree(list, roots[i].Transform);
    }

    /// <summary>Runs a pending load, if any. Called by the runtime at the very end of a frame.</summary>
    public void SwitchIfRequested()
    {
        if (requested is null)
            return;
        var name = requested;
        requested = null;
        Load(name);
    }

    /// <summary>Unloads the active scene (all but what is kept) and builds <paramref name="name"/> in its place.</summary>
    public void Load(string name)
    {
        if (!builders.TryGetValue(name, out var build))
            throw new ArgumentException($"No scene is registered as '{name}'.", nameof(name));

        var previous = Active;
        foreach (var root in previous.RootObjects.ToArray())
            runtime.Lifecycle.DestroyNow(root);
        previous.IsLoaded = false;

        var next = new Scene(name);
        Active = next;
        loading = next;
        try
        {
            using (runtime.Lifecycle.Defer())
                build(next);
        }
        finally
        {
            loading = null;
        }
        Log.Info($"Scene '{name}' loaded");
        runtime.Lifecycle.Invoke(() => ActiveSceneChanged?.Invoke(previous, next), "active-scene-changed");
        runtime.Lifecycle.Invoke(() => SceneLoaded?.Invoke(next, LoadSceneMode.Single), "level-loaded");
    }

    private static void AddTree(List<GameObject> list, Transform t)
    {
        list.Add(t.GameObject);
        for (var i = 0; i < t.Children.Count; i++)
            AddTree(list, t.Children[i]);
    }
}
