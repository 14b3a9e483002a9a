using System.Numerics;

namespace Zorvik.Engine;

/// <summary>
/// Something the draw list shows and pointer rays can hit: a colour, whether rays stop on it, and its rectangle in
/// local units (the <see cref="RectTransform"/>'s when the object has one, else the graphic's own natural size).
/// </summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether pointer rays stop on this graphic (it then takes the press from whatever lies below).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A multiplier of <see cref="Color"/> owned by a control's look (a pressed button's darker tint).</summary>
    public Color Tint { get; set; } = Color.White;

    public RectF LocalRect => Transform is RectTransform rt ? rt.Rect : NaturalRect;

    /// <summary>The rectangle drawn when the object has no <see cref="RectTransform"/>.</summary>
    protected abstract RectF NaturalRect { get; }

    /// <summary>Whether a world point falls on this graphic's shape.</summary>
    public bool Contains(Vector3 world)
    {
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out var inverse))
            return false;
        var p = Vector3.Transform(world, inverse);
        return ContainsLocal(new Vector2(p.X, p.Y));
    }

    protected virtual bool ContainsLocal(Vector2 local) => LocalRect.Contains(local);

    /// <summary>The command that draws this graphic with every canvas group's alpha above it already applied.</summary>
    internal abstract DrawCommand ToCommand(float groupAlpha);

    protected Color EffectiveColor(float groupAlpha)
    {
        var c = Color * Tint;
        return c with { A = c.A * groupAlpha };
    }
}
