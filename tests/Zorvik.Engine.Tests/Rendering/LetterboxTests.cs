/*
 * Checks how a 720 × 1280 portrait design is fitted into a window, and that the camera maps screen
 * points through that same area. Each case sizes the screen, makes a camera, and compares
 * Letterbox.Fit with the camera's PixelRect before converting points both ways. The AssertClose
 * overloads compare floats within a small tolerance.
 */
using System.Numerics;

namespace Zorvik.Engine.Tests;

public class LetterboxTests : EngineTest
{
    /// <summary>
    /// The smaller of the two scales wins. For 1920 × 1080 it is 1080 / 1280 = 0.84375, so the area
    /// is 720 × 0.84375 = 607.5 wide and each bar is (1920 - 607.5) / 2 = 656.25.
    /// </summary>
    [Theory]
    //          window        fitted design area (x, y, w, h)
    [InlineData(1920, 1080, 656.25f, 0f, 607.5f, 1080f)]   // wide: bars left and right
    [InlineData(1080, 2400, 0f, 240f, 1080f, 1920f)]       // tall: bars above and below
    [InlineData(1000, 1000, 218.75f, 0f, 562.5f, 1000f)]   // square: bars left and right
    [InlineData(720, 1280, 0f, 0f, 720f, 1280f)]           // the design size: no bars
    public void The_design_area_fits_centred_and_the_camera_maps_its_corners_to_the_design_edges(
        int width, int height, float x, float y, float w, float h)
    {
        Runtime.Screen.Resize(width, height);
        var camera = new GameObject("Main Camera").AddComponent<Camera>();

        var fit = Letterbox.Fit(width, height, HeadlessGame.TestDesign.Portrait);

        AssertClose(new RectF(x, y, w, h), fit);
        AssertClose(new RectF(x, y, w, h), camera.PixelRect);
        // 6.4 units above and below the camera, 3.6 to each side: exactly the 720 × 1280 design pixels at 100 a unit.
        AssertClose(new Vector2(-3.6f, -6.4f), camera.ScreenToWorldPoint(new Vector2(fit.X, fit.Y)));
        AssertClose(new Vector2(3.6f, 6.4f), camera.ScreenToWorldPoint(new Vector2(fit.XMax, fit.YMax)));
        AssertClose(Vector2.Zero, camera.ScreenToWorldPoint(new Vector2(width / 2f, height / 2f)));
        var world = new Vector3(1.25f, -2.5f, 0);
        // Going to the screen and back must return the same point, so the two conversions stay
        // inverses under every window shape.
        AssertClose(new Vector2(world.X, world.Y), camera.ScreenToWorldPoint(camera.WorldToScreenPoint(world)));
    }

    [Fact]
    public void A_moved_camera_and_a_resized_window_change_the_mapping_at_once()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(2, 1, -10);

        AssertClose(new Vector2(2, 1), camera.ScreenToWorldPoint(new Vector2(360, 640)));
        Runtime.Screen.Resize(1440, 1280);
        // At 1440 × 1280 the scale is 1 and the area runs from x = 360 to 1080, so this point is
        // its right edge, 3.6 units from the camera.
        AssertClose(new Vector2(2 + 3.6f, 1), camera.ScreenToWorldPoint(new Vector2(1080, 640)));
    }

    private static void AssertClose(RectF expected, RectF actual) =>
        Assert.True(MathF.Abs(expected.X - actual.X) < 1e-3f && MathF.Abs(expected.Y - actual.Y) < 1e-3f
            && MathF.Abs(expected.Width - actual.Width) < 1e-3f && MathF.Abs(expected.Height - actual.Height) < 1e-3f,
            $"expected {expected}, got {actual}");

    /// <summary>
    /// Z is left out of the comparison.
    /// </summary>
    private static void AssertClose(Vector2 expected, Vector3 actual) => AssertClose(expected, new Vector2(actual.X, actual.Y));

    private static void AssertClose(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
