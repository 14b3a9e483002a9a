using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Game.Common;

/// <summary>
/// Base of scene components of which exactly one lives for the whole run. The first one created survives scene loads;
/// a later one loses its component (not its object) with one logged error. Overrides call the base first, and an
/// override of <see cref="Awake"/> stops when <c>IsDestroying</c> says the base removed a duplicate.
/// </summary>
public abstract class MonoSingleton<T> : Behaviour where T : MonoSingleton<T>, new()
{
    public const string DuplicateMessage = "The class already has an instance. ";

    /// <summary>True while the registered instance is enabled.</summary>
    public static bool IsInstanceUseful => Slot.Useful;

    /// <summary>This run's registration, kept by the runtime so a new runtime starts without one.</summary>
    private static Registration Slot => GameRuntime.Current.Services.GetOrAdd(static () => new Registration());

    /// <summary>The live instance: the registered one, else one found in the loaded scenes, else a new object.</summary>
    public static T Instance
    {
        get
        {
            if (Slot.Instance is not null && Slot.Instance.IsAlive() && !Slot.Instance.IsDestroying)
                return Slot.Instance;
            Slot.Instance = FindObjectOfType<T>();
            if (Slot.Instance is not null)
                return Slot.Instance;
            var go = new GameObject(typeof(T).Name);
            go.Transform.LocalPosition = Vector3.Zero;
            go.Transform.LocalRotation = 0f;
            go.Transform.LocalScale = Vector3.One;
            // Awake registers the new component and makes its object survive scene loads.
            Slot.Instance = go.AddComponent<T>();
            return Slot.Instance;
        }
    }

    protected override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        Register();
    }

    protected override void OnEnable() => Register();

    protected override void OnDisable() => Unregister();

    protected override void OnDestroy() => Unregister();

    private void Register()
    {
        if (IsDestroying)
            return;
        if (Slot.Instance is not null && Slot.Instance.IsAlive() && Slot.Instance != this)
        {
            ThirdParty.Debug.Log.Error(DuplicateMessage);
            Destroy(this);
            return;
        }
        // Also when Instance found this component while it was disabled: enabling it makes it useful again.
        Slot.Instance = (T)this;
        Slot.Useful = true;
    }

    private sealed class Registration
    {
        public T? Instance;
        public bool Useful;
    }

    /// <summary>Only the registered instance clears the registration: a removed duplicate leaves the first one in place.</summary>
    private void Unregister()
    {
        if (Slot.Instance != this)
            return;
        Slot.Instance = null;
        Slot.Useful = false;
    }
}
