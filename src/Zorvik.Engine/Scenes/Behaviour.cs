using System.Collections;

namespace Zorvik.Engine;

/// <summary>
/// A component with a lifecycle: Awake once, OnEnable/OnDisable as it becomes live or not, Start once before its first
/// Update, then Update and LateUpdate every frame while it is enabled on an active object.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    /// <summary>Awake has run (and it is not yet destroyed).</summary>
    internal bool HasAwoken => Stage is >= LifeStage.Awoken and < LifeStage.Destroying;

    /// <summary>OnEnable has run and OnDisable has not run since.</summary>
    internal bool IsLive => Stage is LifeStage.Enabled or LifeStage.Running;

    /// <summary>Start has run: it never runs again.</summary>
    internal bool HasStarted => Stage is LifeStage.Running or LifeStage.Stopped;

    /// <summary>OnEnable is about to run: live again, started or not as before.</summary>
    internal void MarkLive() => Stage = HasStarted ? LifeStage.Running : LifeStage.Enabled;

    /// <summary>OnDisable is about to run: no longer live, started or not as before.</summary>
    internal void MarkNotLive() => Stage = HasStarted ? LifeStage.Stopped : LifeStage.Awoken;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            GameRuntime.Current.Lifecycle.Sync(this);
        }
    }

    /// <summary>Enabled on an object that is active in the hierarchy and not being destroyed.</summary>
    public bool IsActiveAndEnabled => IsLive && !IsDestroying;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationQuit() { }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallOnApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void CallOnApplicationQuit() => OnApplicationQuit();

    /// <summary>
    /// Runs <paramref name="routine"/> up to its first yield at once, then resumes it each frame its wait is over.
    /// The routine is dropped when this behaviour is destroyed or its object deactivated.
    /// </summary>
    public Routine StartCoroutine(IEnumerator routine) => GameRuntime.Current.Routines.Start(this, routine);

    public void StopCoroutine(Routine? routine) => routine?.Stop();

    public void StopAllCoroutines() => GameRuntime.Current.Routines.StopAll(this);
}
