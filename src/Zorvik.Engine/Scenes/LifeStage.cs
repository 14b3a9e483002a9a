namespace Zorvik.Engine;

/// <summary>
/// Where an object is in its life. Every object goes <see cref="Created"/> → <see cref="Destroying"/> →
/// <see cref="Destroyed"/>; a behaviour also passes through the stages between, in which its Awake, OnEnable, Start
/// and OnDisable have run. The stages are ordered, so "has it woken", "has it started" and "is it going" are
/// comparisons, and no combination of answers can exist that no object could be in. A component on an object being
/// destroyed keeps its own stage until the end of the frame, where it says whether OnDisable and OnDestroy are owed;
/// <see cref="EngineObject.IsDestroying"/> answers for it meanwhile.
/// </summary>
public enum LifeStage
{
    /// <summary>Made; Awake has not run (its object has not been active yet).</summary>
    Created,

    /// <summary>Awake ran; not live (disabled, or its object inactive) and never started.</summary>
    Awoken,

    /// <summary>Live: OnEnable ran; Start comes before its next Update.</summary>
    Enabled,

    /// <summary>Live and started: Update and LateUpdate run every frame.</summary>
    Running,

    /// <summary>Started, then OnDisable ran; OnEnable brings it back to <see cref="Running"/>, never through Start.</summary>
    Stopped,

    /// <summary>Destroy was called: no more updates or input; it goes at the end of the frame.</summary>
    Destroying,

    /// <summary>Gone: the frame it was destroyed in has ended, and it fails every "still exists" test.</summary>
    Destroyed,
}
