/*
 * Checks the layout arithmetic of rect transforms under the design canvas: anchors, pivot and size
 * give the rectangle and local position, and changes to the parent or the position are read back
 * through the same relation. The expected numbers are worked out in canvas pixels, with y pointing
 * up and each rectangle measured from its own pivot. World positions are compared within a small
 * tolerance, since the canvas scale brings in rounding.
 */
using System.Numerics;

namespace Zorvik.Engine.Tests;

public class RectTransformTests : UITest
{
    [Fact]
    public void A_stretched_child_follows_its_parent_and_its_own_children_re_lay_out_when_the_parent_resizes()
    {
        var panel = new GameObject("panel", Canvas);
        var p = panel.AddComponent<RectTransform>();
        p.SizeDelta = new Vector2(400, 200);
        var bar = new GameObject("bar", panel.Transform).AddComponent<RectTransform>();
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = new Vector2(1, 1);
        bar.Pivot = new Vector2(0.5f, 1);
        bar.SizeDelta = new Vector2(-20, 50); // 10 px in from each side, 50 high, hanging from the top
        bar.AnchoredPosition = new Vector2(0, -5);
        var close = new GameObject("close", bar.Transform).AddComponent<RectTransform>();
        // With both anchors on one point nothing stretches, so SizeDelta is the size itself.
        close.AnchorMin = close.AnchorMax = new Vector2(1, 0.5f);
        close.SizeDelta = new Vector2(40, 40);
        close.AnchoredPosition = new Vector2(-30, 0);

        // Width is 400 - 20 = 380, and the pivot at top centre puts the corner at (-190, -50). The
        // panel's top edge is at 100, less 5 gives y 95. The bar's right edge at 190 less 30 gives
        // 160 for the close button, and half the bar's height gives -25.
        Assert.Equal(new RectF(-190, -50, 380, 50), bar.Rect);
        Assert.Equal(new Vector3(0, 95, 0), bar.LocalPosition);
        Assert.Equal(new Vector3(160, -25, 0), close.LocalPosition);

        p.SizeDelta = new Vector2(600, 300);

        Assert.Equal(new RectF(-290, -50, 580, 50), bar.Rect);
        Assert.Equal(new Vector3(0, 145, 0), bar.LocalPosition);
        Assert.Equal(new Vector2(0, -5), bar.AnchoredPosition);
        // The bar's right edge is now at 290, less 30 is 260. In the world that is 260 / 100 = 2.6
        // across and (145 - 25) / 100 = 1.2 up.
        Assert.Equal(new Vector3(260, -25, 0), close.LocalPosition);
        // 100 design pixels are one world unit under the canvas.
        Assert.True(Vector3.Distance(new Vector3(2.6f, 1.2f, 0), close.Position) < 1e-5f, $"{close.Position}");
    }

    [Fact]
    public void Swapping_in_a_rect_transform_keeps_the_tree_and_local_values_and_moving_it_moves_the_anchored_position()
    {
        var go = new GameObject("panel", Canvas);
        go.Transform.LocalPosition = new Vector3(30, 40, 0);
        // The child exists before the swap, so the swap has to hand it over to the new transform.
        var child = new GameObject("child", go.Transform);

        var rt = go.AddComponent<RectTransform>();

        Assert.Same(rt, go.Transform);
        Assert.Same(rt, child.Transform.Parent);
        Assert.Equal(new Vector2(30, 40), rt.AnchoredPosition);
        rt.LocalPosition = new Vector3(-10, 0, 0);
        Assert.Equal(new Vector2(-10, 0), rt.AnchoredPosition);

        rt.SetSize(new Vector2(120, 60));
        Assert.Equal(new RectF(-60, -30, 120, 60), rt.Rect);
        // The pivot lies at design point (-10, 0), so a screen point offset from it by (5, 7) must
        // come back as local (5, 7).
        Assert.True(rt.ScreenToLocal(At(-10, 0) + new Vector2(5, 7), out var local));
        Assert.True(Vector2.Distance(new Vector2(5, 7), local) < 1e-3f, $"{local}");
    }

    [Fact]
    public void Reparenting_keeps_the_world_position_and_reads_the_anchored_position_against_the_new_parent()
    {
        var left = new GameObject("left", Canvas).AddComponent<RectTransform>();
        left.AnchoredPosition = new Vector2(-200, 0);
        var right = new GameObject("right", Canvas).AddComponent<RectTransform>();
        right.AnchoredPosition = new Vector2(200, 0);
        var item = new GameObject("item", left.Transform).AddComponent<RectTransform>();
        item.AnchorMin = item.AnchorMax = Vector2.Zero;
        item.AnchoredPosition = new Vector2(50, 50);
        var world = item.Position;

        item.SetParent(right, worldPositionStays: true);

        Assert.True(Vector3.Distance(world, item.Position) < 1e-5f);
        // Both parents have the same default size, so their bottom left corners are 400 apart like
        // their centres, and 50 - 400 = -350.
        Assert.Equal(new Vector2(-350, 50), item.AnchoredPosition);
    }
}
