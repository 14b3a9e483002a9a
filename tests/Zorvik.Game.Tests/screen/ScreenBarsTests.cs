/*
 * Loads a small scene with a background, the fitted camera and the Cover bars, and compares the
 * result with what Letterbox.Fit computes for the same window. The constructor registers the
 * scene; each test resizes the window, loads the scene and steps a frame before it measures.
 * ScreenRect turns a bar into window pixels, and Between builds the uncovered rectangle from the
 * active bars, which should equal the letterbox.
 */
using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

/// <summary>
/// The game's fitted camera and bars against the engine's letterbox: for any window the bars leave exactly the
/// rectangle the letterbox would, reach the window's edges, share its colour and take the presses that land on them.
/// </summary>
public class ScreenBarsTests : GameTest
{
    /// <summary>
    /// Set by the scene's builder, so it is null until a test has loaded "Fitted".
    /// </summary>
    private Cover cover = null!;

    public ScreenBarsTests()
    {
        SceneManager.Register("Fitted", _ =>
        {
            ShellUi.Fill("Background", DesignCanvas()).GameObject.AddComponent<Image>();
            ScreenFitData.Build();
            cover = GameObject.Find("Cover")!.GetComponent<Cover>()!;
        });
    }

    [Theory]
    [InlineData(1920, 1080)]   // wide: bars left and right
    [InlineData(1280, 720)]
    [InlineData(1080, 2400)]   // tall: bars above and below
    [InlineData(1000, 1000)]
    [InlineData(540, 960)]     // the design's shape: no bars
    public void The_bars_leave_the_letterbox_rectangle_and_reach_the_window_edges(int w, int h)
    {
        Runtime.Screen.Resize(w, h);
        Runtime.LoadScene("Fitted");
        Runtime.Step(Frame);
        var fit = Letterbox.Fit(w, h, GameDesign.Size.Portrait);
        var camera = Camera.Main!;

        // The camera draws over the whole window; the bars, not a smaller viewport, make the
        // frame.
        Assert.Equal(new RectF(0, 0, w, h), camera.PixelRect);
        Near(fit, Between(camera));
        var colour = Letterbox.BarColor(camera.BackgroundColor);
        foreach (var bar in new[] { cover.left, cover.right, cover.above, cover.below })
            Assert.Equal(colour, bar.GameObject.GetComponent<Image>()!.Color);
        // Half a pixel separates a real bar from rounding. At 1920 × 1080 a 9:16 area is about 607
        // wide and leaves some 656 on each side; at 540 × 960 it leaves nothing.
        var sides = fit.X > 0.5f;
        var tops = fit.Y > 0.5f;
        Assert.Equal((sides, tops), (cover.left.GameObject.ActiveSelf, cover.above.GameObject.ActiveSelf));
        if (sides)
        {
            Assert.True(ScreenRect(camera, cover.left).X <= 0.01f && ScreenRect(camera, cover.right).XMax >= w - 0.01f);
            Assert.True(ScreenRect(camera, cover.left).Y <= 0 && ScreenRect(camera, cover.left).YMax >= h);
        }
        if (tops)
        {
            Assert.True(ScreenRect(camera, cover.below).Y <= 0.01f && ScreenRect(camera, cover.above).YMax >= h - 0.01f);
            Assert.True(ScreenRect(camera, cover.above).X <= 0 && ScreenRect(camera, cover.above).XMax >= w);
        }
    }

    [Fact]
    public void A_press_on_a_bar_reaches_nothing_beyond_the_design_area()
    {
        Runtime.Screen.Resize(1280, 720);
        Runtime.LoadScene("Fitted");
        Runtime.Step(Frame);
        var left = cover.left.GameObject;
        var fit = Letterbox.Fit(1280, 720, GameDesign.Size.Portrait);

        // The middle of the left bar: at 1280 × 720 the fitted area is 405 wide and starts near
        // 437, so the press lands near x = 219. Two pixels inside the area the bar must no longer
        // answer.
        Assert.Same(left, Runtime.EventSystem.RaycastScreen(new Vector2(fit.X / 2, 360)));
        Assert.NotSame(left, Runtime.EventSystem.RaycastScreen(new Vector2(fit.X + 2, 360)));
    }

    [Fact]
    public void Resizing_the_window_moves_the_bars_with_the_letterbox()
    {
        Runtime.Screen.Resize(540, 960);
        Runtime.LoadScene("Fitted");
        Runtime.Step(Frame);
        Assert.False(cover.left.GameObject.ActiveSelf || cover.above.GameObject.ActiveSelf);

        // The scene is not loaded again between sizes, so a single frame after each resize has to
        // be enough to lay out the bars, also when they change from the sides to the top and
        // bottom.
        foreach (var (w, h) in new[] { (1600, 900), (600, 1400), (3000, 800) })
        {
            Runtime.Screen.Resize(w, h);
            Runtime.Step(Frame);
            Near(Letterbox.Fit(w, h, GameDesign.Size.Portrait), Between(Camera.Main!));
        }
    }

    /// <summary>The window rectangle the active bars leave uncovered.</summary>
    private RectF Between(Camera camera)
    {
        // Starts from the whole window, so a pair of inactive bars takes nothing away. Screen y
        // grows upwards: the lower bar's top edge gives y0 and the upper bar's bottom edge gives
        // y1.
        float x0 = 0, y0 = 0, x1 = Screen.Width, y1 = Screen.Height;
        if (cover.left.GameObject.ActiveSelf)
        {
            x0 = ScreenRect(camera, cover.left).XMax;
            x1 = ScreenRect(camera, cover.right).X;
        }
        if (cover.above.GameObject.ActiveSelf)
        {
            y0 = ScreenRect(camera, cover.below).YMax;
            y1 = ScreenRect(camera, cover.above).Y;
        }
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// Projects two opposite corners of the local rectangle, which is enough as long as the bar is
    /// not rotated.
    /// </summary>
    private static RectF ScreenRect(Camera camera, RectTransform rt)
    {
        var r = rt.Rect;
        var a = camera.WorldToScreenPoint(rt.TransformPoint(new Vector3(r.X, r.Y, 0)));
        var b = camera.WorldToScreenPoint(rt.TransformPoint(new Vector3(r.XMax, r.YMax, 0)));
        return new RectF(a.X, a.Y, b.X - a.X, b.Y - a.Y);
    }
}
