using System.Numerics;

namespace Zorvik.Engine;

/// <summary>
/// An orthographic camera: it shows <see cref="OrthographicSize"/> world units above and below its position, in the
/// part of the window given by <see cref="Rect"/> (normalised 0..1, origin lower left). Unless something else sets
/// <see cref="Rect"/>, it fits the game's portrait design area into the window, showing its whole height; the host
/// draws bars outside it.
/// </summary>
public sealed class Camera : Behaviour
{
    private RectF? rect;

    private float? orthographicSize;

    /// <summary>Half the visible height in world units: unless set, half the portrait design's height.</summary>
    public float OrthographicSize
    {
        get => orthographicSize ?? DesignArea.Y / 2f / Letterbox.PixelsPerUnit;
        set => orthographicSize = value;
    }

    private static Vector2 DesignArea => GameRuntime.Current.Options.Design.Portrait;

    public Color BackgroundColor { get; set; } = Color.FromHex("#141B3A");

    /// <summary>The viewport in normalised window coordinates; the letterboxed design area unless set.</summary>
    public RectF Rect
    {
        get
        {
            if (rect is { } r)
                return r;
            var fit = Letterbox.Fit(Screen.Width, Screen.Height, DesignArea);
            return new RectF(fit.X / Screen.Width, fit.Y / Screen.Height, fit.Width / Screen.Width, fit.Height / Screen.Height);
        }
        set => rect = value;
    }

    /// <summary>Lets the camera fit the design area again after <see cref="Rect"/> was set.</summary>
    public void ResetRect() => rect = null;

    /// <summary>The viewport in window pixels.</summary>
    public RectF PixelRect
    {
        get
        {
            var r = Rect;
            return new RectF(r.X * Screen.Width, r.Y * Screen.Height, r.Width * Screen.Width, r.Height * Screen.Height);
        }
    }

    public float Aspect
    {
        get
        {
            var p = PixelRect;
            return p.Height <= 0 ? 1 : p.Width / p.Height;
        }
    }

    /// <summary>The first enabled camera on an active object of the loaded scenes.</summary>
    public static Camera? Main => FindMain(GameRuntime.Current);

    /// <summary>The main camera, found without allocating (the host asks every frame).</summary>
    internal static Camera? FindMain(GameRuntime runtime)
    {
        var roots = runtime.Scenes.Active.RootObjects;
        for (var i = 0; i < roots.Count; i++)
            if (FindIn(roots[i]) is { } found)
                return found;
        roots = runtime.Scenes.Persistent.RootObjects;
        for (var i = 0; i < roots.Count; i++)
            if (FindIn(roots[i]) is { } found)
                return found;
        return null;
    }

    private static Camera? FindIn(GameObject go)
    {
        if (!go.ActiveSelf || go.IsDestroying)
            return null;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Camera c && c.Enabled && !c.IsDestroying)
                return c;
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (FindIn(children[i].GameObject) is { } found)
                return found;
        return null;
    }

    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var p = PixelRect;
        var nx = p.Width <= 0 ? 0.5f : (screen.X - p.X) / p.Width;
        var ny = p.Height <= 0 ? 0.5f : (screen.Y - p.Y) / p.Height;
        var halfH = OrthographicSize;
        var halfW = halfH * Aspect;
        var c = Transform.Position;
        return new Vector3(c.X + (nx * 2 - 1) * halfW, c.Y + (ny * 2 - 1) * halfH, 0);
    }

    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var p = PixelRect;
        var halfH = OrthographicSize;
        var halfW = halfH * Aspect;
        var c = Transform.Position;
        var nx = ((world.X - c.X) / halfW + 1) / 2;
        var ny = ((world.Y - c.Y) / halfH + 1) / 2;
        return new Vector2(p.X + nx * p.Width, p.Y + ny * p.Height);
    }

    /// <summary>World units to viewport pixels (y up) as a matrix, for the host's drawing.</summary>
    public Matrix4x4 WorldToViewport
    {
        get
        {
            var p = PixelRect;
            var halfH = OrthographicSize;
            var scale = halfH <= 0 ? 1 : p.Height / (2 * halfH);
            var c = Transform.Position;
            return Matrix4x4.CreateTranslation(-c.X, -c.Y, 0)
                * Matrix4x4.CreateScale(scale, scale, 1)
                * Matrix4x4.CreateTranslation(p.Width / 2, p.Height / 2, 0);
        }
    }
}
