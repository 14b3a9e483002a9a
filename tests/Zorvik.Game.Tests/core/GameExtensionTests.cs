/*
 * Checks small extension methods for turning a transform, repeating an action and changing a
 * colour's alpha.
 */
using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

public class GameExtensionTests : GameTest
{
    /// <summary>
    /// The result is the target's direction minus 90 plus the extra angle: for (-1,0) with 10, 180
    /// - 90 + 10 = 100.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 0f, 0f)]
    [InlineData(5f, 0f, 0f, -90f)]
    [InlineData(-1f, 0f, 10f, 100f)]
    public void LookAt2D_points_the_up_side_at_the_target(float x, float y, float angle, float expected)
    {
        var parent = new GameObject("P");
        // The turned parent tells world rotation from local rotation; writing the result as local
        // would be 30 degrees off.
        parent.Transform.LocalRotation = 30f;
        var t = new GameObject("T", parent.Transform).Transform;

        t.LookAt2D(t.Position + new Vector3(x, y, 0), angle);

        Assert.Equal(expected, t.Rotation, 3);
    }

    [Fact]
    public void Times_runs_only_for_a_positive_count_and_alpha_keeps_the_colour()
    {
        var runs = 0;
        3.Times(() => runs++);
        (-2).Times(() => runs++);
        var image = new GameObject("I").AddComponent<Image>();
        image.Color = new Color(0.2f, 0.4f, 0.6f);
        image.SetColorAlpha(0.5f);

        Assert.Equal(3, runs);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), image.Color);
    }
}
