namespace Zorvik.Engine;

/// <summary>
/// A named builder of an object tree (what an editor calls a prefab). Instantiating runs the builder on a fresh root
/// object; every Awake of the copy runs after the whole tree is built, then every OnEnable.
/// </summary>
public sealed class Template
{
    private readonly Action<GameObject> build;

    public Template(string name, Action<GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    public GameObject Instantiate(Transform? parent = null)
    {
        var lifecycle = GameRuntime.Current.Lifecycle;
        using (lifecycle.Defer())
        {
            var root = new GameObject(Name, parent);
            build(root);
            return root;
        }
    }

    public override string ToString() => $"Template({Name})";
}
