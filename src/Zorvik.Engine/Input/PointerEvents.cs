using System.Numerics;

namespace Zorvik.Engine;

/// <summary>One pointer press as the event system follows it from down to up.</summary>
public sealed class PointerEventData
{
    /// <summary>The pointer now, in screen pixels (origin lower left).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>The pointer now, in world units through the main camera.</summary>
    public Vector3 WorldPosition { get; internal set; }

    /// <summary>Screen pixels moved since the last event of this press.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    public Vector3 PressWorldPosition { get; internal set; }

    /// <summary>The object that took the press (it gets the up); null once a drag went to another object.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that gets the drag events of this press.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The graphic's object the ray hit at the last press or release.</summary>
    public GameObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>Whether the pointer moved past the drag threshold during this press.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>Whether a release over the pressed object still counts as a click.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Mouse or finger, as it was at the press.</summary>
    public PointerKind Kind { get; internal set; }

    /// <summary>Engine time (scaled) at the press.</summary>
    public float PressTime { get; internal set; }
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}

public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
