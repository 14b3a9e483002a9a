using System.Numerics;

namespace Zorvik.Engine;

public enum DrawKind
{
    /// <summary>A picture stretched over a rectangle (or nine-sliced when its sprite has a border).</summary>
    Sprite,

    /// <summary>A plain rectangle of colour (no picture).</summary>
    Rectangle,

    /// <summary>A run of text.</summary>
    Text,
}

public enum TextAlignment
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>A text to draw: its characters, the font file of the package, the size in pixels and its alignment.</summary>
public sealed record TextRun(string Value, string FontPath, float FontSize, TextAlignment Alignment, bool Shadow);

/// <summary>
/// One thing for the host to draw. <see cref="Rect"/> is in the object's local units (x, y, width, height, y up);
/// <see cref="World"/> takes local units to world units. <see cref="Color"/> already holds the effective alpha.
/// </summary>
public readonly record struct DrawCommand(
    DrawKind Kind,
    Matrix4x4 World,
    RectF Rect,
    Color Color,
    Sprite? Sprite = null,
    TextRun? Text = null);

/// <summary>A rectangle with its origin at the lower left (y up).</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    public static RectF FromCenter(Vector2 center, Vector2 size) =>
        new(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y);
}
