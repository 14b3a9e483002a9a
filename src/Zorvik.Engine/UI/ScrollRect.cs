using System.Numerics;

namespace Zorvik.Engine;

public enum ScrollMovement
{
    /// <summary>The content may be pulled past its edges and springs back.</summary>
    Elastic,

    /// <summary>The content stops at its edges.</summary>
    Clamped,

    /// <summary>The content moves without limits.</summary>
    Unrestricted,
}

/// <summary>
/// A view that moves its <see cref="Content"/> inside its <see cref="Viewport"/> with the pointer, on one or both axes,
/// then lets it coast (inertia with deceleration) and springs it back inside the edges. <see cref="Content"/> is a
/// child of <see cref="Viewport"/> (unscaled relative to it), and both are rectangles.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Vector2 pointerStart;
    private Vector2 contentStart;
    private Vector2 previousPosition;
    private bool dragging;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle unless set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds the content takes, roughly, to spring back inside the edges.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of the speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Content speed in viewport units per second (set while dragging, then decaying).</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => dragging;

    /// <summary>Raised with <see cref="NormalizedPosition"/> whenever the content moved.</summary>
    public event Action<Vector2>? ValueChanged;

    private RectTransform? View => Viewport ?? Transform as RectTransform;

    /// <summary>0 shows the content's left (bottom) edge, 1 its right (top) edge.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>Stops any coasting or spring-back where the content is now.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null || View is not { } view || !view.ScreenToLocal(eventData.Position, out pointerStart))
            return;
        Velocity = Vector2.Zero;
        contentStart = Content.AnchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || Content is null || View is not { } view || !view.ScreenToLocal(eventData.Position, out var local))
            return;
        var position = contentStart + (local - pointerStart);
        var offset = EdgeOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovement.Elastic)
        {
            var size = view.Size;
            if (offset.X != 0)
                position.X -= RubberDelta(offset.X, size.X);
            if (offset.Y != 0)
                position.Y -= RubberDelta(offset.Y, size.Y);
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    protected override void OnDisable()
    {
        dragging = false;
        Velocity = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        if (Content is null || View is null)
            return;
        var dt = Time.UnscaledDeltaTime;
        if (dt <= 0)
            return;
        var offset = EdgeOffset(Vector2.Zero);
        var position = Content.AnchoredPosition;
        if (!dragging && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            var velocity = Velocity;
            for (var axis = 0; axis < 2; axis++)
            {
                var v = axis == 0 ? velocity.X : velocity.Y;
                var p = axis == 0 ? position.X : position.Y;
                var o = axis == 0 ? offset.X : offset.Y;
                if (MovementType == ScrollMovement.Elastic && o != 0)
                {
                    p = SmoothDamp(p, p + o, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1)
                        v = 0;
                }
                else if (Inertia)
                {
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1)
                        v = 0;
                    p += v * dt;
                }
                else
                {
                    v = 0;
                }
                if (axis == 0) { velocity.X = v; position.X = p; } else { velocity.Y = v; position.Y = p; }
            }
            Velocity = velocity;
            if (MovementType == ScrollMovement.Clamped)
                position += EdgeOffset(position - Content.AnchoredPosition);
            SetContentPosition(position);
        }
        if (dragging && Inertia)
        {
            var measured = (Content.AnchoredPosition - previousPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, measured, Math.Min(1, dt * 10));
        }
        previousPosition = Content.AnchoredPosition;
    }

    /// <summary>The content's rectangle in the viewport's local units.</summary>
    private RectF ContentBounds(RectTransform content, RectTransform view)
    {
        var r = content.Rect;
        var a = view.InverseTransformPoint(content.TransformPoint(new Vector3(r.X, r.Y, 0)));
        var b = view.InverseTransformPoint(content.TransformPoint(new Vector3(r.XMax, r.YMax, 0)));
        return new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must move back to fill the view's edges.</summary>
    private Vector2 EdgeOffset(Vector2 delta)
    {
        if (MovementType == ScrollMovement.Unrestricted || Content is not { } content || View is not { } view)
            return Vector2.Zero;
        var c = ContentBounds(content, view);
        var v = view.Rect;
        var offset = Vector2.Zero;
        if (Horizontal)
            offset.X = AxisOffset(c.X + delta.X, c.Width, content.Pivot.X, v.X, v.Width);
        if (Vertical)
            offset.Y = AxisOffset(c.Y + delta.Y, c.Height, content.Pivot.Y, v.Y, v.Height);
        return offset;
    }

    // Content smaller than the view counts as grown to the view's size around its pivot, so a top-pivoted list
    // shorter than the view rests against the view's top.
    private static float AxisOffset(float contentMin, float contentSize, float pivot, float viewMin, float viewSize)
    {
        if (contentSize < viewSize)
        {
            contentMin -= (viewSize - contentSize) * pivot;
            contentSize = viewSize;
        }
        var contentMax = contentMin + contentSize;
        var viewMax = viewMin + viewSize;
        if (contentMin > viewMin)
            return viewMin - contentMin;
        if (contentMax < viewMax)
            return viewMax - contentMax;
        return 0;
    }

    private float GetNormalized(int axis)
    {
        if (Content is not { } content || View is not { } view)
            return 0;
        var c = ContentBounds(content, view);
        var v = view.Rect;
        var (cMin, cSize, vMin, vSize) = axis == 0 ? (c.X, c.Width, v.X, v.Width) : (c.Y, c.Height, v.Y, v.Height);
        if (cSize <= vSize)
            return vMin > cMin ? 1 : 0;
        return (vMin - cMin) / (cSize - vSize);
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is not { } content || View is not { } view)
            return;
        var c = ContentBounds(content, view);
        var v = view.Rect;
        var (cMin, cSize, vMin, vSize) = axis == 0 ? (c.X, c.Width, v.X, v.Width) : (c.Y, c.Height, v.Y, v.Height);
        var wantedMin = vMin - value * (cSize - vSize);
        var shift = wantedMin - cMin;
        if (MathF.Abs(shift) < 1e-4f)
            return;
        var p = content.AnchoredPosition;
        SetContentPosition(axis == 0 ? p with { X = p.X + shift } : p with { Y = p.Y + shift });
    }

    private void SetContentPosition(Vector2 position)
    {
        if (Content is not { } content)
            return;
        var current = content.AnchoredPosition;
        if (!Horizontal)
            position.X = current.X;
        if (!Vertical)
            position.Y = current.Y;
        if (position == current)
            return;
        content.AnchoredPosition = position;
        ValueChanged?.Invoke(NormalizedPosition);
    }

    /// <summary>The pull past an edge grows ever more slowly and never beyond the view's size, like a rubber band.</summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    /// <summary>A critically damped spring towards <paramref name="target"/> (the usual game-maths smooth damp).</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2 / smoothTime;
        var x = omega * dt;
        var exp = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        if (target - current > 0 == output > target)
        {
            output = target;
            velocity = 0;
        }
        return output;
    }
}
