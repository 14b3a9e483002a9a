namespace Zorvik.Engine;

/// <summary>
/// Drives the callbacks of every behaviour. A behaviour is "live" when it is enabled on an object active in the
/// hierarchy; <see cref="Sync"/> brings its Awake/OnEnable/OnDisable calls in line with that. While a scene or a
/// template is being built the syncs are deferred, so that all Awakes of the new objects run before any OnEnable.
/// </summary>
internal sealed class Lifecycle
{
    private readonly GameRuntime runtime;
    private readonly List<GameObject> pendingDestroy = new();
    private readonly HashSet<Behaviour> deferred = new();
    private readonly List<Behaviour> frameList = new();
    private readonly List<GameObject> objectBuffer = new();
    private readonly ScratchLists<Behaviour> behaviourLists = new();
    private int deferDepth;

    public Lifecycle(GameRuntime runtime) => this.runtime = runtime;

    /// <summary>A behaviour came alive since the last Update phase began: its Start is owed on the next frame.</summary>
    public bool StartsPending { get; private set; }

    public IDisposable Defer()
    {
        deferDepth++;
        return new DeferScope(this);
    }

    public void Sync(Behaviour b)
    {
        if (deferDepth > 0)
        {
            deferred.Add(b);
            return;
        }
        SyncAwake(b);
        SyncEnable(b);
    }

    /// <summary>An object became active or inactive in the hierarchy: every behaviour below it follows.</summary>
    public void ActiveChanged(GameObject root, bool nowActive)
    {
        // Lent, not made: the pieces' match markers are shown and hidden on every drag event.
        var behaviours = behaviourLists.Rent();
        root.GetComponentsInChildren(behaviours, includeInactive: true);
        if (!nowActive)
        {
            runtime.Routines.StopUnder(root);
            runtime.Tweens.StopUnder(root);
        }
        foreach (var b in behaviours)
            Sync(b);
        behaviourLists.Return(behaviours);
    }

    /// <summary>Start for behaviours that have not started, then Update for all live ones, in hierarchy order.</summary>
    public void RunUpdates()
    {
        StartsPending = false;
        CollectLive(frameList);
        foreach (var b in frameList)
        {
            if (b.Stage == LifeStage.Enabled && b.IsActiveAndEnabled)
            {
                b.Stage = LifeStage.Running;
                Invoke(b, static x => x.CallStart(), "Start");
            }
        }
        foreach (var b in frameList)
            if (b.IsActiveAndEnabled && b.HasStarted)
                Invoke(b, static x => x.CallUpdate(), "Update");
    }

    public void RunLateUpdates()
    {
        CollectLive(frameList);
        foreach (var b in frameList)
            if (b.IsActiveAndEnabled && b.HasStarted)
                Invoke(b, static x => x.CallLateUpdate(), "LateUpdate");
    }

    public void Broadcast(Action<Behaviour> call, string what)
    {
        CollectLive(frameList);
        foreach (var b in frameList)
            Invoke(b, call, what);
    }

    public void RequestDestroy(EngineObject target)
    {
        switch (target)
        {
            case GameObject go:
                MarkTree(go);
                pendingDestroy.Add(go);
                break;
            case Transform:
                throw new InvalidOperationException("A transform goes with its object: destroy the object.");
            case Component c:
                if (c is Behaviour b)
                {
                    var (wasAwake, wasLive) = (b.HasAwoken, b.IsLive);
                    b.Stage = LifeStage.Destroying;
                    if (wasLive)
                        Invoke(b, static x => x.CallOnDisable(), "OnDisable");
                    if (wasAwake)
                        Invoke(b, static x => x.CallOnDestroy(), "OnDestroy");
                }
                c.Stage = LifeStage.Destroyed;
                c.GameObject.RemoveComponent(c);
                break;
        }
    }

    /// <summary>The end of the frame: objects destroyed during it go away now.</summary>
    public void FlushDestroys()
    {
        while (pendingDestroy.Count > 0)
        {
            var batch = pendingDestroy.ToArray();
            pendingDestroy.Clear();
            foreach (var go in batch)
                if (!go.IsDestroyed)
                    DestroyNow(go);
        }
    }

    /// <summary>Removes an object and its tree at once (scene unload and the end of a frame).</summary>
    public void DestroyNow(GameObject go)
    {
        MarkTree(go);
        var behaviours = go.GetComponentsInChildren<Behaviour>(includeInactive: true);
        foreach (var b in behaviours)
            DisableForGood(b);
        foreach (var b in behaviours)
            CallDestroy(b);
        runtime.Routines.StopUnder(go);
        runtime.Tweens.StopUnder(go);
        if (go.Transform.Parent is null)
            runtime.Scenes.RemoveRoot(go);
        else
            go.Transform.DetachFromParent();
        MarkDestroyed(go);
    }

    private void SyncAwake(Behaviour b)
    {
        if (b.Stage != LifeStage.Created || b.IsDestroying || !b.GameObject.ActiveInHierarchy)
            return;
        b.Stage = LifeStage.Awoken;
        Invoke(b, static x => x.CallAwake(), "Awake");
    }

    private void SyncEnable(Behaviour b)
    {
        var live = b.HasAwoken && b.Enabled && !b.IsDestroying && b.GameObject.ActiveInHierarchy;
        if (live && !b.IsLive)
        {
            b.MarkLive();
            StartsPending |= !b.HasStarted;
            Invoke(b, static x => x.CallOnEnable(), "OnEnable");
        }
        else if (!live && b.IsLive)
        {
            b.MarkNotLive();
            Invoke(b, static x => x.CallOnDisable(), "OnDisable");
        }
    }

    private void EndDefer()
    {
        if (--deferDepth > 0)
            return;
        // Hierarchy order decides; the set only says who is waiting.
        var waiting = new List<Behaviour>();
        foreach (var go in runtime.Scenes.AllObjectsInOrder())
            foreach (var c in go.Components)
                if (c is Behaviour b && deferred.Remove(b))
                    waiting.Add(b);
        waiting.AddRange(deferred);
        deferred.Clear();
        foreach (var b in waiting)
            SyncAwake(b);
        foreach (var b in waiting)
            SyncEnable(b);
    }

    private void DisableForGood(Behaviour b)
    {
        if (!b.IsLive)
            return;
        b.MarkNotLive();
        Invoke(b, static x => x.CallOnDisable(), "OnDisable");
    }

    private void CallDestroy(Behaviour b)
    {
        if (b.HasAwoken)
            Invoke(b, static x => x.CallOnDestroy(), "OnDestroy");
    }

    private void CollectLive(List<Behaviour> into)
    {
        into.Clear();
        runtime.Scenes.FillObjectsInOrder(objectBuffer);
        foreach (var go in objectBuffer)
        {
            if (go.IsDestroying || !go.ActiveInHierarchy)
                continue;
            // Indexed: this runs twice a frame over every object, and a foreach through the list's interface boxes an enumerator each time.
            var components = go.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Behaviour b && b.IsActiveAndEnabled)
                    into.Add(b);
        }
    }

    private static void MarkTree(GameObject go)
    {
        // The components follow their object (see Component.IsDestroying); their own stage still says whether
        // OnDisable and OnDestroy are owed at the end of the frame.
        go.Stage = LifeStage.Destroying;
        foreach (var child in go.Transform.Children)
            MarkTree(child.GameObject);
    }

    private static void MarkDestroyed(GameObject go)
    {
        go.Stage = LifeStage.Destroyed;
        foreach (var c in go.Components)
            c.Stage = LifeStage.Destroyed;
        foreach (var child in go.Transform.Children)
            MarkDestroyed(child.GameObject);
    }

    /// <summary>
    /// A failing callback ends that callback only: the error is logged and the frame goes on, unless the runtime
    /// was told to rethrow (tests).
    /// </summary>
    private void Invoke(Behaviour b, Action<Behaviour> call, string what)
    {
        try
        {
            call(b);
        }
        catch (Exception e) when (!runtime.RethrowCallbackErrors)
        {
            Log.Exception(e, $"{what} of {b.GetType().Name} on '{b.Name}'");
        }
    }

    /// <summary>Runs an engine callback; false when it failed (and was logged).</summary>
    public bool Invoke(Action call, string what)
    {
        try
        {
            call();
            return true;
        }
        catch (Exception e) when (!runtime.RethrowCallbackErrors)
        {
            Log.Exception(e, what);
            return false;
        }
    }

    /// <summary>
    /// As <see cref="Invoke(Action, string)"/> for engine callbacks of every frame (routines, tween updates, pointer
    /// events): with static lambdas over <paramref name="state"/> nothing is allocated, and the description is only
    /// written when the call failed.
    /// </summary>
    public bool Invoke<TState>(TState state, Action<TState> call, Func<TState, string> what)
    {
        try
        {
            call(state);
            return true;
        }
        catch (Exception e) when (!runtime.RethrowCallbackErrors)
        {
            Log.Exception(e, what(state));
            return false;
        }
    }

    private sealed class DeferScope(Lifecycle owner) : IDisposable
    {
        private bool done;

        public void Dispose()
        {
            if (done)
                return;
            done = true;
            owner.EndDefer();
        }
    }
}
