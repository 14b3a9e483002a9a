/*
 * Exercises a horizontal scroll view by setting its normalized position, by simulated pointer
 * drags and by letting it coast. `PagedView` builds the same view for the tests and for the
 * fixture scene, with 1800 px of content behind a 600 px window, so the content can travel 1200
 * px. The content's anchored x is therefore 0 at the left end and -1200 at the right end, and the
 * expectations are stated in those terms.
 */
using System.Numerics;

namespace Zorvik.Engine.Tests;

public class ScrollRectTests : UITest
{
    /// <summary>The scroll tests' paged view in the window, each page a colour of its own, to drag and fling.</summary>
    [FixtureScene("PagedScroll", "the scroll tests' 600-wide view over three coloured 600-wide pages")]
    internal static void PagedScrollFixture(Scene scene)
    {
        var (_, content) = PagedView(BuildStage().Canvas);
        Color[] pages = [new(0.85f, 0.35f, 0.3f), new(0.3f, 0.7f, 0.4f), new(0.3f, 0.45f, 0.85f)];
        for (var i = 0; i < pages.Length; i++)
        {
            // Measured from the content's left edge, the page centres are at 300, 900 and 1500. At
            // 560 wide, each page leaves 20 px free on either side of its 600.
            var page = AddImage($"page {i + 1}", content, 300 + 600 * i, 0, 560, 360);
            page.Color = pages[i];
            // The pages must not catch the pointer, so that a press lands on the view's own image
            // behind them.
            page.RaycastTarget = false;
            var rt = (RectTransform)page.Transform;
            rt.AnchorMin = rt.AnchorMax = new Vector2(0, 0.5f);
        }
    }

    private (ScrollRect Scroll, RectTransform Content) PagedView() => PagedView(Canvas);

    /// <summary>A 600-wide horizontal view over three 600-wide pages, content pivoted at its left edge.</summary>
    private static (ScrollRect Scroll, RectTransform Content) PagedView(RectTransform canvas)
    {
        var view = AddImage("view", canvas, 0, 0, 600, 400);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        var content = new GameObject("content", view.Transform).AddComponent<RectTransform>();
        content.AnchorMin = new Vector2(0, 0);
        content.AnchorMax = new Vector2(0, 1);
        // With pivot and anchors at the left edge, the anchored x is directly the offset of the
        // content's left edge from the view's.
        content.Pivot = new Vector2(0, 0.5f);
        // The anchors stretch vertically, so a height of 0 here means exactly the view's height,
        // while 1800 is the real width.
        content.SizeDelta = new Vector2(1800, 0);
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        return (scroll, content);
    }

    [Fact]
    public void The_normalized_position_spans_the_content_and_a_drag_moves_it_with_the_pointer()
    {
        var (scroll, content) = PagedView();
        Assert.Equal(0, scroll.HorizontalNormalizedPosition);

        scroll.HorizontalNormalizedPosition = 1;
        Assert.Equal(new Vector2(-1200, 0), content.AnchoredPosition);
        scroll.HorizontalNormalizedPosition = 0.5f;
        Assert.Equal(new Vector2(-600, 0), content.AnchoredPosition);

        Runtime.Press(At(100, 0));
        // The pointer travels 300 px left in steps of 60 and also 50 px up, which lets the test
        // see that the vertical part is ignored.
        Runtime.DragTo(At(-200, 50), steps: 5);
        Assert.True(scroll.IsDragging);
        // It follows the pointer from where the drag began (the first 60-pixel step), on its one axis only.
        Assert.Equal(-600 - 240, content.AnchoredPosition.X, 2);
        Assert.Equal(0, content.AnchoredPosition.Y);
        Assert.True(scroll.Velocity.X < 0);
        Runtime.Release();
        Assert.False(scroll.IsDragging);
    }

    [Fact]
    public void Released_content_coasts_slower_and_slower_and_springs_back_inside_the_edges()
    {
        var (scroll, content) = PagedView();
        scroll.Velocity = new Vector2(-1000, 0);
        // Setting the position must leave the velocity alone, because the content is expected to
        // coast on from -600.
        scroll.HorizontalNormalizedPosition = 0.5f;

        Runtime.Step(0.1f);
        // Both figures are distances moved left in one step: going from -600 to -690 and then -760
        // would give 90 and 70.
        var first = -600 - content.AnchoredPosition.X;
        Runtime.Step(0.1f);
        var second = -600 - first - content.AnchoredPosition.X;
        Assert.True(first > 0 && second > 0 && second < first, $"{first} then {second}");
        Assert.True(Runtime.RunUntil(() => scroll.Velocity == Vector2.Zero, 600));

        // Pulled past the left edge, the content springs back to it and stops.
        scroll.HorizontalNormalizedPosition = 0;
        content.AnchoredPosition = new Vector2(150, 0);
        Runtime.RunFrames(120);
        Assert.Equal(0, content.AnchoredPosition.X, 1);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void A_clamped_view_never_shows_past_its_edges_while_dragged()
    {
        var (scroll, content) = PagedView();
        scroll.MovementType = ScrollMovement.Clamped;

        Runtime.Press(At(-200, 0));
        // Dragging right by 400 from the left end would open a gap there, so clamped content has
        // to stay at 0.
        Runtime.DragTo(At(200, 0));

        Assert.Equal(0, content.AnchoredPosition.X, 3);
        Assert.Equal(0, scroll.HorizontalNormalizedPosition, 3);
    }
}
