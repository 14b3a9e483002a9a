using System.Numerics;

namespace Zorvik.Engine;

/// <summary>The window as the game sees it, in pixels; screen points have their origin at the lower left (y up).</summary>
public static class Screen
{
    private static ScreenState S => GameRuntime.Current.Screen;

    public static int Width => S.Width;

    public static int Height => S.Height;

    /// <summary>The part of the window not covered by system bars or cut-outs; on the desktop, the whole window.</summary>
    public static RectF SafeArea => S.SafeArea;

    public static bool FullScreen => S.FullScreen;

    /// <summary>Asks the host to go fullscreen or back to a window; the answer shows in <see cref="FullScreen"/>.</summary>
    public static void RequestFullScreen(bool fullScreen) => S.RequestFullScreen(fullScreen);
}

/// <summary>What the host last reported about its window; before it reports, a window of <paramref name="window"/> pixels.</summary>
public sealed class ScreenState(Vector2 window)
{
    public int Width { get; private set; } = (int)window.X;
    public int Height { get; private set; } = (int)window.Y;
    public RectF SafeArea { get; private set; } = new(0, 0, window.X, window.Y);
    public bool FullScreen { get; private set; }

    /// <summary>Raised when the size changes (a window resize or a fullscreen toggle).</summary>
    public event Action? Changed;

    /// <summary>Raised when the game asks for fullscreen (true) or a window (false); the host acts on it.</summary>
    public event Action<bool>? FullScreenRequested;

    public void RequestFullScreen(bool fullScreen) => FullScreenRequested?.Invoke(fullScreen);

    public void Resize(int width, int height, bool fullScreen = false, RectF? safeArea = null)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        var changed = width != Width || height != Height || fullScreen != FullScreen;
        Width = width;
        Height = height;
        FullScreen = fullScreen;
        SafeArea = safeArea ?? new RectF(0, 0, width, height);
        if (changed)
            Changed?.Invoke();
    }
}

/// <summary>
/// Fitting a design area into a window: the largest centred rectangle of the design's shape, with bars
/// of a darker shade of the background outside it. A camera that nothing else fits shows exactly this rectangle; a
/// scene's own fitter that keeps the design's shape leaves the same rectangle between bars of the same colour.
/// </summary>
public static class Letterbox
{
    /// <summary>100 design pixels make one world unit.</summary>
    public const float PixelsPerUnit = 100f;

    /// <summary>How much of the background's brightness the bars keep.</summary>
    public const float BarShade = 0.55f;

    /// <summary>The colour of the bars beside or above the design area over <paramref name="background"/>.</summary>
    public static Color BarColor(Color background) =>
        new(background.R * BarShade, background.G * BarShade, background.B * BarShade, 1);

    /// <summary>The design area in window pixels (x, y from the lower left), scaled to fit and centred.</summary>
    public static RectF Fit(int windowWidth, int windowHeight, Vector2 design)
    {
        var scale = Math.Min(windowWidth / design.X, windowHeight / design.Y);
        var w = design.X * scale;
        var h = design.Y * scale;
        return new RectF((windowWidth - w) / 2f, (windowHeight - h) / 2f, w, h);
    }
}
