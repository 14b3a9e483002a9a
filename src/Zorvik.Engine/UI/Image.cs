using System.Numerics;

namespace Zorvik.Engine;

public enum HitShape
{
    /// <summary>The whole rectangle takes presses.</summary>
    Rectangle,

    /// <summary>A flat-topped hexagon inscribed in the rectangle (corners left and right) takes presses.</summary>
    Hexagon,
}

/// <summary>A picture (or, without one, a plain rectangle of its colour).</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            if (value is not null && value != sprite)
                GameRuntime.TryCurrent?.PictureChosen?.Invoke(value);
            sprite = value;
        }
    }

    private Sprite? sprite;

    public HitShape HitShape { get; set; } = HitShape.Rectangle;

    /// <summary>Without a rectangle of its own, the picture is drawn at its pixel size around its pivot.</summary>
    protected override RectF NaturalRect
    {
        get
        {
            if (Sprite is not { } s)
                return new RectF(-50, -50, 100, 100);
            return new RectF(-s.Pivot.X * s.Width, -s.Pivot.Y * s.Height, s.Width, s.Height);
        }
    }

    /// <summary>Sizes the object's rectangle to the picture's pixels.</summary>
    public void SetNativeSize()
    {
        if (Sprite is { } s && Transform is RectTransform rt)
            rt.SetSize(s.Size);
    }

    protected override bool ContainsLocal(Vector2 local)
    {
        var r = LocalRect;
        if (HitShape == HitShape.Rectangle)
            return r.Contains(local);
        if (r.Width <= 0 || r.Height <= 0)
            return false;
        // In units of the half-sizes the hexagon is |v| <= 1 and |u| <= 1 - |v| / 2.
        var c = r.Center;
        var u = MathF.Abs(local.X - c.X) / (r.Width / 2);
        var v = MathF.Abs(local.Y - c.Y) / (r.Height / 2);
        return v <= 1 && u <= 1 - v / 2;
    }

    internal override DrawCommand ToCommand(float groupAlpha) => Sprite is null
        ? new DrawCommand(DrawKind.Rectangle, Transform.LocalToWorld, LocalRect, EffectiveColor(groupAlpha))
        : new DrawCommand(DrawKind.Sprite, Transform.LocalToWorld, LocalRect, EffectiveColor(groupAlpha), Sprite);
}
