using System.Numerics;

namespace Zorvik.Engine;

/// <summary>
/// A transform that is also a rectangle laid out inside its parent's rectangle. The anchors are fractions of the
/// parent's rectangle, the pivot a fraction of this one; <see cref="AnchoredPosition"/> is the pivot's offset from the
/// anchor reference point. <see cref="Transform.LocalPosition"/> stays the one stored position (tweens move it), and
/// the anchored position is read from it, so a parent's resize moves the child by exactly its reference point's shift.
/// Under a plain transform the parent counts as a zero-sized rectangle at its origin.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 sizeDelta = new(100, 100);
    private Vector2 reference;
    private RectF rect = new(-50, -50, 100, 100);
    private Transform? layoutParent;

    /// <summary>Raised when <see cref="Rect"/> changes (own settings or a parent's resize).</summary>
    public event Action? RectChanged;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set { anchorMin = value; Layout(); }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set { anchorMax = value; Layout(); }
    }

    public Vector2 Pivot
    {
        get => pivot;
        set { pivot = value; Layout(); }
    }

    /// <summary>The size minus what the anchors span of the parent: the size itself when both anchors coincide.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set { sizeDelta = value; Layout(); }
    }

    public Vector2 AnchoredPosition
    {
        get => new(LocalPosition.X - reference.X, LocalPosition.Y - reference.Y);
        set => LocalPosition = new Vector3(reference + value, LocalPosition.Z);
    }

    /// <summary>The rectangle in local units, its origin at the pivot.</summary>
    public RectF Rect => rect;

    public Vector2 Size => new(rect.Width, rect.Height);

    /// <summary>Sets the size whatever the anchors span (the width and height one would type in an inspector).</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - ParentSize * (anchorMax - anchorMin);

    /// <summary>Fills the parent's rectangle exactly.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        Layout();
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>A world point in this rectangle's local units; false when the transform cannot be inverted.</summary>
    public bool WorldToLocal(Vector3 world, out Vector2 local)
    {
        local = default;
        if (!Matrix4x4.Invert(LocalToWorld, out var inverse))
            return false;
        var p = Vector3.Transform(world, inverse);
        local = new Vector2(p.X, p.Y);
        return true;
    }

    /// <summary>A screen point (pixels, origin lower left) in local units through the main camera.</summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        local = default;
        var camera = Camera.Main;
        return camera is not null && WorldToLocal(camera.ScreenToWorldPoint(screen), out local);
    }

    internal override void CopyFrom(Transform old)
    {
        base.CopyFrom(old);
        Rebase();
    }

    protected override void OnTransformChanged()
    {
        // Reached for every change below a moved ancestor too; only a new parent needs work.
        if (Parent != layoutParent)
            Rebase();
    }

    private Vector2 ParentSize => Parent is RectTransform p ? p.Size : Vector2.Zero;

    /// <summary>A new parent: the position stays where it is and the anchored position is read against the new reference.</summary>
    private void Rebase()
    {
        layoutParent = Parent;
        reference = ReferencePoint();
        UpdateRect();
    }

    /// <summary>Own settings or the parent's rectangle changed: keep the anchored position, move with the reference.</summary>
    private void Layout()
    {
        layoutParent = Parent;
        var next = ReferencePoint();
        var shift = next - reference;
        reference = next;
        if (shift != Vector2.Zero)
            LocalPosition += new Vector3(shift, 0);
        UpdateRect();
    }

    private Vector2 ReferencePoint()
    {
        if (Parent is not RectTransform p)
            return Vector2.Zero;
        var pr = p.Rect;
        var size = new Vector2(pr.Width, pr.Height);
        return new Vector2(pr.X, pr.Y) + size * (anchorMin + (anchorMax - anchorMin) * pivot);
    }

    private void UpdateRect()
    {
        var size = ParentSize * (anchorMax - anchorMin) + sizeDelta;
        var next = new RectF(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        if (next == rect)
            return;
        rect = next;
        var children = Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i] is RectTransform r)
                r.Layout();
        RectChanged?.Invoke();
    }
}
