namespace Zorvik.Engine;

/// <summary>A part of a <see cref="GameObject"/>. Components are made only by <see cref="GameObject.AddComponent{T}"/>.</summary>
public abstract class Component : EngineObject
{
    private GameObject? owner;

    protected Component() : base("") { }

    public GameObject GameObject => owner ?? throw new InvalidOperationException("The component is not on an object.");

    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => owner?.Name ?? "";
        set => GameObject.Name = value;
    }

    public string Tag => GameObject.Tag;

    /// <summary>A component goes with its object: destroying the object marks every component on it.</summary>
    public override bool IsDestroying => base.IsDestroying || owner is { IsDestroying: true };

    internal void Attach(GameObject go) => owner = go;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
}
