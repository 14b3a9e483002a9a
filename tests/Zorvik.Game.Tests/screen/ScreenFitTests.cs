/*
 * Checks how a camera fits a design into a window and how the canvas, the bars and the margin
 * object take their sizes from that fit. LoadTallDesign builds the portrait scene most of the
 * checks on bars and margins need: it sets the window, registers a builder that fills the fields,
 * loads the scene and steps one frame. Tests then read the fit, or resize and step again, since a
 * resize takes effect on the next frame. Sizes come in two scales: the fitter's half-sizes are
 * world units of 100 design pixels, its virtual sizes are design pixels.
 */
using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

/// <summary>
/// The camera fitter and the components that follow it, on a window that is resized as a player would: the fit
/// table of the design's aspect limits, one refit per resize, the bars, the refined rectangles and the margins.
/// </summary>
public class ScreenFitTests : GameTest
{
    /// <summary>
    /// These fields are set by the scene builder, so they are null until the scene has been loaded.
    /// </summary>
    private UICamera fitter = null!;
    private Cover cover = null!;
    private RectTransform refined = null!;
    private RectTransform screenSized = null!;
    private RectTransform designSized = null!;
    private MarginObject corner = null!;

    /// <summary>A portrait scene whose design is 720 wide and 1280 to 1560 tall, as a phone game's would be.</summary>
    private void LoadTallDesign(int screenWidth, int screenHeight)
    {
        // The window gets its size before the scene loads, so the very first fit already works
        // with it.
        Runtime.Screen.Resize(screenWidth, screenHeight);
        SceneManager.Register("Fit", _ =>
        {
            var go = new GameObject("Main Camera");
            go.AddComponent<Camera>();
            fitter = go.AddComponent<UICamera>();
            // An equal minimum and maximum pin the width at 720, while the height may grow from
            // 1280 to 1560 before bars are needed.
            fitter.minWidth = fitter.maxWidth = 720;
            fitter.minHeight = 1280;
            fitter.maxHeight = 1560;

            var canvas = new GameObject("Canvas").AddComponent<RectTransform>();
            // One canvas unit becomes 0.01 world units, so sizes on this canvas read as design
            // pixels.
            canvas.LocalScale = new Vector3(0.01f);
            canvas.GameObject.AddComponent<CanvasRefiner>().isFullScreen = true;
            refined = canvas;
            var refine = canvas.GameObject.AddComponent<RefineCanvas>();
            // Both rectangles start at 1 × 1, so the sizes the tests find can only come from the
            // refit.
            designSized = ShellUi.Rect("Design", canvas, Vector2.Zero, Vector2.One);
            screenSized = ShellUi.Rect("Screen", canvas, Vector2.Zero, Vector2.One);
            refine.canvases = [designSized];
            refine.screensizeCanvases = [screenSized];

            cover = canvas.GameObject.AddComponent<Cover>();
            cover.left = ShellUi.Rect("Left", canvas, Vector2.Zero, new Vector2(10, 1280));
            cover.right = ShellUi.Rect("Right", canvas, Vector2.Zero, new Vector2(10, 1280));
            cover.above = ShellUi.Rect("Above", canvas, Vector2.Zero, new Vector2(720, 10));
            cover.below = ShellUi.Rect("Below", canvas, Vector2.Zero, new Vector2(720, 10));

            corner = new GameObject("Corner").AddComponent<MarginObject>();
            corner.isMarginLeft = corner.isMarginTop = true;
            corner.marginLeft = 0.5f;
            corner.marginTop = 1;
        });
        Runtime.LoadScene("Fit");
        Runtime.Step(Frame);
    }

    /// <summary>
    /// Worked for 900 × 2100: 720 pixels of width give a half-width of 3.6, and 3.6 / (900 / 2100)
    /// gives an orthographic size of 8.4, or 1680 pixels of height. The design allows only 1560, so
    /// the half-height stops at 7.8 and bars cover the rest.
    /// </summary>
    [Theory]
    //          screen        half w  half h  ortho  virtual w  virtual h  side bars  top bars
    [InlineData(1080, 1920, 3.6f, 6.4f, 6.4f, 720f, 1280f, false, false)]     // 9:16, the design itself
    [InlineData(1080, 1440, 3.6f, 6.4f, 6.4f, 960f, 1280f, true, false)]      // 3:4, wider than allowed: 120 each side
    [InlineData(900, 2100, 3.6f, 7.8f, 8.4f, 720f, 1680f, false, true)]       // 9:21, taller than allowed: 60 above and below
    [InlineData(1000, 2000, 3.6f, 7.2f, 7.2f, 720f, 1440f, false, false)]     // 1:2, inside the limits: more height, no bars
    public void The_fit_follows_the_aspect_limits(int w, int h, float halfW, float halfH, float ortho, float virtualW,
        float virtualH, bool sideBars, bool topBars)
    {
        LoadTallDesign(w, h);

        Assert.Equal(halfW, fitter.GetWidth(), 1e-4f);
        Assert.Equal(halfH, fitter.GetHeight(), 1e-4f);
        Assert.Equal(ortho, Camera.Main!.OrthographicSize, 1e-4f);
        Assert.Equal(virtualW, fitter.virtualWidth, 0.01f);
        Assert.Equal(virtualH, fitter.virtualHeight, 0.01f);
        Assert.Equal(new RectF(0, 0, 1, 1), Camera.Main.Rect);
        Assert.Equal((sideBars, sideBars, topBars, topBars), (cover.left.GameObject.ActiveSelf,
            cover.right.GameObject.ActiveSelf, cover.above.GameObject.ActiveSelf, cover.below.GameObject.ActiveSelf));
        // In a freshly loaded scene a bar is as thick as its margin: (960 - 720) / 2 = 120 at the
        // sides, (1680 - 1560) / 2 = 60 above.
        if (sideBars)
            Assert.Equal(120, cover.left.Size.X, 0.01f);
        if (topBars)
            Assert.Equal(60, cover.above.Size.Y, 0.01f);
        var near = new Vector2Comparer(0.01f);
        Assert.Equal(new Vector2(virtualW, virtualH), refined.Size, near);
        // Half-sizes in units of 100 pixels, times 200, are full sizes in pixels. At 9:21 the
        // design rectangle is 720 × 1560, while the screen-sized one takes 720 × 1680, bars
        // included.
        Assert.Equal(new Vector2(halfW, halfH) * 200, designSized.Size, near);
        Assert.Equal(new Vector2(virtualW, virtualH), screenSized.Size, near);
    }

    [Fact]
    public void A_window_resize_refits_once_on_the_next_frame_and_the_components_follow()
    {
        LoadTallDesign(1080, 1920);
        var fits = 0;
        // The handler is added after the scene has loaded, so the first fit is not counted.
        fitter.onScreenSizeChanged += () => fits++;

        Runtime.Screen.Resize(1440, 1080);
        // The resize alone must not refit. The first step after it does, and the second shows that
        // an unchanged window causes no further fit.
        Assert.Equal(0, fits);
        Runtime.Step(Frame);
        Runtime.Step(Frame);

        Assert.Equal(1, fits);
        // 1080 / 1440 is far below 1280 / 720: the whole design height shows, and 1440 wide in design pixels.
        Assert.Equal(1706.67f, fitter.virtualWidth, 0.01f);
        Assert.True(cover.left.GameObject.ActiveSelf && cover.right.GameObject.ActiveSelf);
        Assert.False(cover.above.GameObject.ActiveSelf);
        // The margin of 493 px fits in the bar's standard width.
        Assert.Equal(800, cover.left.Size.X, 0.01f);
        Assert.Equal(new Vector2(1706.67f, 1280), refined.Size, new Vector2Comparer(0.01f));
        Assert.Equal(new Vector2(1706.67f, 1280), screenSized.Size, new Vector2Comparer(0.01f));
    }

    [Fact]
    public void Bars_never_come_out_narrower_than_the_margin_whatever_the_order_of_resizes()
    {
        LoadTallDesign(1080, 1920);

        // Very wide windows: margins beyond the standard 800-pixel bar, refitted several times.
        foreach (var (w, h) in new[] { (4000, 700), (4100, 700), (4000, 700), (1440, 1080), (4000, 700) })
        {
            Runtime.Screen.Resize(w, h);
            Runtime.Step(Frame);
            // At 4000 × 700 the virtual width is 1280 · 4000 / 700, about 7314, so each margin is
            // about 3297 pixels.
            var gx = (fitter.virtualWidth - 720) / 2;
            Assert.True(cover.left.Size.X >= gx - 0.01f && cover.right.Size.X >= gx - 0.01f,
                $"{w}x{h}: bar {cover.left.Size.X} for a margin of {gx}");
        }
    }

    [Fact]
    public void A_margin_object_is_placed_from_the_fitted_edges_once()
    {
        LoadTallDesign(1000, 2000);

        // Half-sizes 3.6 × 7.2: half a unit in from the left edge, one unit down from the top.
        Assert.Equal(new Vector3(-3.1f, 6.2f, 0), corner.Transform.Position, new Vector3Comparer(1e-4f));
        // This window has a half-height of 6.4, so placing the object again would move it to y =
        // 5.4. An unchanged 6.2 shows it was placed only once.
        Runtime.Screen.Resize(1080, 1920);
        Runtime.Step(Frame);
        Assert.Equal(new Vector3(-3.1f, 6.2f, 0), corner.Transform.Position, new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void A_landscape_design_keeps_its_whole_width_on_a_narrow_screen()
    {
        Runtime.Screen.Resize(1000, 1000);
        SceneManager.Register("Landscape", _ =>
        {
            var go = new GameObject("Main Camera");
            go.AddComponent<Camera>();
            fitter = go.AddComponent<UICamera>();
            fitter.landscape = true;
            fitter.minWidth = fitter.maxWidth = 1280;
            fitter.minHeight = fitter.maxHeight = 720;
        });
        // No frame is stepped here: the fit must be ready when the scene has loaded. In a square
        // window the half-width of 6.4 is also the orthographic size, so 1280 pixels show in
        // height while the design's half-height stays 3.6.
        Runtime.LoadScene("Landscape");

        Assert.Equal(6.4f, fitter.GetWidth(), 1e-4f);
        Assert.Equal(3.6f, fitter.GetHeight(), 1e-4f);
        Assert.Equal(6.4f, Camera.Main!.OrthographicSize, 1e-4f);
        Assert.Equal(1280, fitter.virtualWidth, 0.01f);
        Assert.Equal(1280, fitter.virtualHeight, 0.01f);
    }

    /// <summary>
    /// 17.75 · 0.5633803 is a half-width of 10. At 900 × 1600 the size therefore rises to about
    /// 17.78 to keep 20 units across; at 900 × 1200 it stays 17.75 and about 26.6 units show.
    /// </summary>
    [Theory]
    [InlineData(900, 1600, 17.75f * 0.5633803f / 0.5625f)]
    [InlineData(900, 1200, 17.75f)]
    public void The_plain_camera_fitter_keeps_about_20_units_of_width(int w, int h, float size)
    {
        Runtime.Screen.Resize(w, h);
        SceneManager.Register("Plain", _ =>
        {
            new GameObject("Main Camera").AddComponent<Camera>();
            new GameObject("Fitter").AddComponent<ScalableCamera>();
        });
        Runtime.LoadScene("Plain");
        Runtime.Step(Frame);

        Assert.Equal(size, Camera.Main!.OrthographicSize, 1e-4f);
    }

    [Fact]
    public void The_safe_area_panel_takes_the_safe_area_on_its_first_frame_and_after_every_change()
    {
        Runtime.Screen.Resize(1000, 2000);
        RectTransform panel = null!;
        SceneManager.Register("Safe", _ =>
        {
            var canvas = new GameObject("Canvas").AddComponent<RectTransform>();
            canvas.SizeDelta = new Vector2(1000, 2000);
            panel = ShellUi.Rect("Panel", canvas, Vector2.Zero, Vector2.Zero);
            panel.GameObject.AddComponent<SafeAreaPanel>();
        });
        Runtime.LoadScene("Safe");
        Runtime.Step(Frame);

        // On the desktop the safe area is the window.
        Assert.Equal((Vector2.Zero, Vector2.One), (panel.AnchorMin, panel.AnchorMax));

        // The anchors are fractions of the window: 100 / 2000 = 0.05 at the bottom and (100 +
        // 1800) / 2000 = 0.95 at the top.
        Runtime.Screen.Resize(1000, 2000, safeArea: new RectF(0, 100, 1000, 1800));
        Runtime.Step(Frame);
        Assert.Equal(new Vector2(0, 0.05f), panel.AnchorMin, new Vector2Comparer(1e-5f));
        Assert.Equal(new Vector2(1, 0.95f), panel.AnchorMax, new Vector2Comparer(1e-5f));
    }

    /// <summary>
    /// The tolerance limits the straight-line distance, so errors in both components add up instead
    /// of being allowed separately.
    /// </summary>
    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code; one constant for
        /// all of them is the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector3 v) => 0;
    }
}
