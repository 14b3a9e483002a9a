/*
 * Checks how a Transform turns local values into world values and back, and how changes of parent
 * or sibling order alter the tree. The tests build small hierarchies of GameObjects, make a move
 * and compare the result with numbers worked out by hand. Vectors go through AssertClose, since
 * composed float arithmetic need not land exactly on the expected value.
 */
using System.Numerics;

namespace Zorvik.Engine.Tests;

public class TransformTests : EngineTest
{
    [Fact]
    public void Reparenting_under_a_scaled_moved_parent_keeps_the_world_position_and_size_when_asked()
    {
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 20, 0);
        parent.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var child = new GameObject("child");
        child.Transform.Position = new Vector3(12, 18, 0);
        child.Transform.LocalScale = new Vector3(0.53f, 0.53f, 1);

        child.Transform.SetParent(parent.Transform, worldPositionStays: true);

        AssertClose(new Vector3(12, 18, 0), child.Transform.Position);
        // The world offset from the parent is (12 - 10, 18 - 20) = (2, -2), and dividing by the
        // parent's scale of 0.5 gives (4, -4). The local scale has to grow to 0.53 / 0.5 = 1.06
        // for the world size to stay 0.53.
        AssertClose(new Vector3(4, -4, 0), child.Transform.LocalPosition);
        AssertClose(new Vector3(0.53f, 0.53f, 1), child.Transform.LossyScale);
    }

    [Fact]
    public void Reparenting_without_keeping_the_world_position_keeps_the_local_values()
    {
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 20, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new GameObject("child");
        child.Transform.LocalPosition = new Vector3(1, 1, 0);

        child.Transform.SetParent(parent.Transform, worldPositionStays: false);

        AssertClose(new Vector3(1, 1, 0), child.Transform.LocalPosition);
        // The kept local (1, 1) is doubled by the parent's scale and then shifted: 10 + 2 = 12 and
        // 20 + 2 = 22.
        AssertClose(new Vector3(12, 22, 0), child.Transform.Position);
    }

    [Fact]
    public void Points_go_to_world_and_back_through_scale_rotation_and_nesting()
    {
        var a = new GameObject("a");
        a.Transform.LocalPosition = new Vector3(3, -2, 0);
        a.Transform.LocalRotation = 90;
        var b = new GameObject("b", a.Transform);
        b.Transform.LocalPosition = new Vector3(1, 0, 0);
        b.Transform.LocalScale = new Vector3(2, 2, 1);

        // From the inside out: b scales (1, 0) to (2, 0) and shifts it to (3, 0), a's quarter turn
        // makes that (0, 3), and a's offset gives (3, 1). Another order of scale, turn and shift
        // would miss this point.
        var world = b.Transform.TransformPoint(new Vector3(1, 0, 0));

        AssertClose(new Vector3(3, 1, 0), world);
        AssertClose(new Vector3(1, 0, 0), b.Transform.InverseTransformPoint(world));
        // Moving an ancestor moves what hangs below it.
        a.Transform.LocalPosition = new Vector3(0, 0, 0);
        AssertClose(new Vector3(0, 3, 0), b.Transform.TransformPoint(new Vector3(1, 0, 0)));
    }

    [Fact]
    public void Siblings_keep_their_order_and_can_be_moved_to_the_end()
    {
        var parent = new GameObject("parent");
        var first = new GameObject("first", parent.Transform);
        var second = new GameObject("second", parent.Transform);
        var third = new GameObject("third", parent.Transform);

        first.Transform.SetAsLastSibling();

        Assert.Equal(["second", "third", "first"], parent.Transform.Children.Select(c => c.Name));
        Assert.Equal(2, first.Transform.GetSiblingIndex());
        // The order is second, third, first here, so putting third at 0 pushes second to 1 and
        // leaves first at the end.
        third.Transform.SetSiblingIndex(0);
        Assert.Equal(["third", "second", "first"], parent.Transform.Children.Select(c => c.Name));
        Assert.Equal(second.Transform, parent.Transform.Find("second"));
    }

    [Fact]
    public void An_object_cannot_become_its_own_descendant()
    {
        var a = new GameObject("a");
        var b = new GameObject("b", a.Transform);

        // b already hangs below a, so this link would close a loop with no root above it.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
