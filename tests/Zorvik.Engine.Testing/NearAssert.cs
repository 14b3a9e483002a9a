using System.Numerics;
using Xunit;

namespace Zorvik.Engine.Testing;

/// <summary>
/// Equality within a tolerance for what the engine computes in floats: positions, sizes, rectangles and colours.
/// Test projects import it statically, so a test writes <c>Near(expected, actual)</c>.
/// </summary>
public static class NearAssert
{
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    public static void Near(RectF expected, RectF actual, float tolerance = 0.05f) =>
        Assert.True(MathF.Abs(expected.X - actual.X) < tolerance && MathF.Abs(expected.Y - actual.Y) < tolerance
            && MathF.Abs(expected.Width - actual.Width) < tolerance && MathF.Abs(expected.Height - actual.Height) < tolerance,
            $"expected {expected}, got {actual}");

    /// <summary>Two colours as 0..255 channels, each channel within <paramref name="tolerance"/>; <paramref name="what"/> names the pixel.</summary>
    public static void Near((int R, int G, int B) expected, (int R, int G, int B) actual, int tolerance, string what)
    {
        var off = Math.Max(Math.Abs(expected.R - actual.R), Math.Max(Math.Abs(expected.G - actual.G), Math.Abs(expected.B - actual.B)));
        Assert.True(off <= tolerance, $"{what}: expected about {expected}, found {actual}");
    }

    /// <summary>Vector equality within a tolerance, for the assertions that take a comparer.</summary>
    public static IEqualityComparer<Vector2> Within(float tolerance) => new Vector2Comparer(tolerance);

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector2 v) => 0;
    }
}
