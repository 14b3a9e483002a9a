using Zorvik.Engine;

namespace Zorvik.Game.Shell;

/// <summary>
/// Fits its orthographic camera to the design area, within the design's limits of aspect ratio, and tells its
/// subscribers after every fit. The camera takes the whole window: what lies beyond the design area is seen, and a
/// <see cref="Cover"/> hides it behind bars. A window resize refits on the next frame.
/// </summary>
public class CCamera : Behaviour
{
    /// <summary>A half-size in world units times this is a full size in design pixels (100 a unit).</summary>
    public const float HalfUnitsToPixels = 2 * Letterbox.PixelsPerUnit;

    public bool landscape;
    public float minWidth = GameDesign.Width;
    public float minHeight = GameDesign.Height;
    public float maxWidth = GameDesign.Width;
    public float maxHeight = GameDesign.Height;

    /// <summary>The visible area in design pixels.</summary>
    public float virtualWidth;
    public float virtualHeight;

    public Action? onScreenSizeChanged;

    private int screenWidth;
    private int screenHeight;
    private float aspect;
    private Camera cam = null!;
    private bool matchWidth;
    private float width;
    private float height;
    private float minAspect;
    private float maxAspect;

    /// <summary>Half the fitted design area's width in world units.</summary>
    public float GetWidth() => width;

    /// <summary>Half the fitted design area's height in world units.</summary>
    public float GetHeight() => height;

    protected override void Awake()
    {
        cam = GetComponent<Camera>() ?? throw new InvalidOperationException($"{Name} needs a camera on its object.");
        // The fit decides what is seen of the world; the bars are the scene's, so the viewport is the whole window.
        cam.Rect = new RectF(0, 0, 1, 1);
        Configure();
    }

    /// <summary>
    /// Fits a fixed design area of <paramref name="designWidth"/> × <paramref name="designHeight"/> pixels from now
    /// on, landscape or portrait, and refits at once: a scene that rearranges itself for the window's shape says so here.
    /// </summary>
    public void SetDesign(bool isLandscape, float designWidth, float designHeight)
    {
        landscape = isLandscape;
        minWidth = maxWidth = designWidth;
        minHeight = maxHeight = designHeight;
        Configure();
    }

    private void Configure()
    {
        matchWidth = minWidth == maxWidth;
        if (landscape)
        {
            minAspect = minWidth / MathF.Min(minHeight, maxHeight);
            maxAspect = maxWidth / MathF.Max(minHeight, maxHeight);
        }
        else
        {
            minAspect = minHeight / MathF.Max(minWidth, maxWidth);
            maxAspect = maxHeight / MathF.Min(minWidth, maxWidth);
        }
        UpdateCamera();
    }

    protected override void Update()
    {
        if (Screen.Width != screenWidth || Screen.Height != screenHeight)
            UpdateCamera();
    }

    private void UpdateCamera()
    {
        screenWidth = Screen.Width;
        screenHeight = Screen.Height;
        aspect = landscape ? screenWidth / (float)screenHeight : screenHeight / (float)screenWidth;
        var a = Math.Clamp(aspect, minAspect, maxAspect);
        if (landscape)
        {
            if (matchWidth)
            {
                width = minWidth / HalfUnitsToPixels;
                height = width / a;
            }
            else
            {
                height = minHeight / HalfUnitsToPixels;
                width = a * height;
            }
            // A screen narrower than allowed still shows the whole design width.
            cam.OrthographicSize = aspect < minAspect ? width / aspect : height;
        }
        else
        {
            if (matchWidth)
            {
                width = minWidth / HalfUnitsToPixels;
                height = a * width;
            }
            else
            {
                height = minHeight / HalfUnitsToPixels;
                width = height / a;
            }
            // A screen taller than allowed keeps the whole design width and shows more height.
            cam.OrthographicSize = aspect >= maxAspect ? aspect * width : height;
        }
        virtualHeight = cam.OrthographicSize * HalfUnitsToPixels;
        virtualWidth = landscape ? virtualHeight * aspect : virtualHeight / aspect;
        onScreenSizeChanged?.Invoke();
    }
}
