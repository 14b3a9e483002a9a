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

    private static T? instance;

    static MonoSingleton() => GameRuntime.RegisterStaticReset(() =>
    {
        instance = null;
        IsInstanceUseful = false;
    });

    /// <summary>True while the registered instance is enabled.</summary>
    public static bool IsInstanceUseful { get; private set; }

    /// <summary>The live instance: the registered one, else one found in the loaded scenes, else a new object.</summary>
    public static T Instance
    {
        get
        {
            if (instance is not null && instance.IsAlive() && !instance.IsDestroying)
                return instance;
            instance = FindObjectOfType<T>();
            if (instance is not null)
                return instance;
            var go = new GameObject(typeof(T).Name);
            go.Transform.LocalPosition = Vector3.Zero;
            go.Transform.LocalRotation = 0f;
            go.Transform.LocalScale = Vector3.One;
            // Awake registers the new component and makes its object survive scene loads.
            instance = go.AddComponent<T>();
            return instance;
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
        if (instance is not null && instance.IsAlive() && instance != this)
        {
            ThirdParty.Debug.Log.Error(DuplicateMessage);
            Destroy(this);
            return;
        }
        // Also when Instance found this component while it was disabled: enabling it makes it useful again.
        instance = (T)this;
        IsInstanceUseful = true;
    }

    /// <summary>Only the registered instance clears the registration: a removed duplicate leaves the first one in place.</summary>
    private void Unregister()
    {
        if (instance != this)
            return;
        instance = null;
        IsInstanceUseful = false;
    }
}
