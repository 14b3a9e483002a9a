/*
 * Opens the level grid of one world at a chosen frontier level and checks the page, button looks
 * and markers, then moves between pages by drag, swipe, arrow and marker. Some tests go through
 * real pointer input and wait for the glide to end, while others call the page-picking methods
 * directly with made-up positions. Scroll positions are normalized, so the three pages lie at 0,
 * 0.5 and 1.
 */
using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

/// <summary>The level grid: which page opens, what each button shows, and where drags, swipes, arrows and markers lead.</summary>
public class LevelGridTests : SelectTest
{
    private const float PageWidth = 720;

    /// <summary>
    /// The frontier is the first level not yet passed; it must be set before the scene is entered,
    /// because the opening page and the button looks follow from it.
    /// </summary>
    private void OpenGrid(int frontier)
    {
        GameState.chosenWorld = 3;
        LevelController.SetUnlockLevel(3, frontier);
        Enter(Consts.SelectLevelScene);
    }

    /// <summary>
    /// Pages hold twenty levels, so level 20 is still on page 0 and level 21 starts page 1.
    /// Frontier 61 means that all sixty are passed, and the grid stays on the last page.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(20, 0)]
    [InlineData(21, 1)]
    [InlineData(41, 2)]
    [InlineData(61, 2)]
    public void The_grid_opens_on_the_page_of_the_frontier_level_with_passed_current_and_locked_levels(int frontier, int page)
    {
        OpenGrid(frontier);
        Assert.Equal(page, Grid.index);
        Assert.Equal(page * 0.5f, Grid.scroll.HorizontalNormalizedPosition, 4);
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == page), Grid.indicators.Select(m => m.ActiveSelf));
        Assert.Equal($"Page {page + 1}", Named<Text>("PageTitle").Value);
        Assert.Equal("Master", Named<Text>("Title").Value);
        foreach (var b in LevelButtons())
            Assert.Equal(b.level < frontier ? "pass" : b.level == frontier ? "current" : "locked", Look(b));
    }

    [Fact]
    public void A_passed_level_opens_again()
    {
        OpenGrid(61);
        var last = LevelButtons()[59];
        Assert.Equal("60", last.levelText.Value);
        TapOn(last);
        ArriveAt(Consts.MainScene);
        Assert.Equal((3, 60), (GameState.chosenWorld, GameState.chosenLevel));
    }

    /// <summary>
    /// Drags from the middle of the grid by <paramref name="pages"/> of a page (positive towards higher pages) over
    /// <paramref name="frames"/> frames of 1/60 s, lets go and waits for the glide to end.
    /// </summary>
    private void Drag(float pages, int frames)
    {
        // Starts on the side the pointer will move away from: going to a higher page pulls the
        // content left, so the press is 200 to the right of the middle.
        var from = ScreenOf(Grid) + new Vector2(pages > 0 ? 200 : -200, 0);
        Runtime.Press(from);
        Runtime.DragTo(from - new Vector2(pages * PageWidth, 0), frames);
        Runtime.Release();
        Assert.True(Runtime.RunUntil(() => !Grid.lerp && !Grid.scroll.IsDragging, 600, Frame));
        // A glide may begin only after the release has been handled, when the first wait could
        // already have ended; the pause and second wait cover that.
        Seconds(0.2f);
        Assert.True(Runtime.RunUntil(() => !Grid.lerp, 600, Frame));
    }

    /// <summary>
    /// Speed alone can change the result: 1.3 pages from page 0 ends on page 1 over 40 frames, as
    /// the nearest, but on page 2 over 6 frames, as the next one past the content.
    /// </summary>
    [Theory]
    // Slow drags end on the page nearest the content.
    [InlineData(1, 0.4f, 30, 1)]
    [InlineData(1, 0.6f, 30, 2)]
    [InlineData(1, -0.4f, 30, 1)]
    [InlineData(1, -0.6f, 30, 0)]
    [InlineData(0, 1.3f, 40, 1)]
    [InlineData(0, 1.6f, 40, 2)]
    // Fast swipes: under a fifth of a page stays, more goes one page on in the swipe's direction.
    [InlineData(0, 0.1f, 4, 0)]
    [InlineData(0, 0.3f, 4, 1)]
    [InlineData(1, 0.3f, 4, 2)]
    [InlineData(1, -0.3f, 4, 0)]
    [InlineData(2, 0.5f, 4, 2)]
    [InlineData(0, -0.5f, 4, 0)]
    [InlineData(0, 1.3f, 6, 2)]
    public void Drags_and_swipes_end_on_the_page_the_rules_give(int startPage, float pages, int frames, int endPage)
    {
        // Turns a page into its first level: page 1 gives frontier 21 and page 2 gives 41.
        OpenGrid(1 + startPage * 20);
        Drag(pages, frames);
        Assert.Equal(endPage, Grid.index);
        Assert.Equal(endPage * 0.5f, Grid.scroll.HorizontalNormalizedPosition, 3);
        Assert.True(Grid.indicators[endPage].ActiveSelf);
    }

    /// <summary>
    /// Going up from page 0, position 0.30 has passed 0.25, so the page at 0.5 is chosen, index 2.
    /// Position 1.20 lies beyond the last point and gives the last page, 4.
    /// </summary>
    [Theory]
    // Five pages a quarter apart: the threshold is a fifth of that, 0.05.
    [InlineData(0, 1, 0.04f, 0)]
    [InlineData(0, 1, 0.06f, 1)]
    [InlineData(0, 1, 0.20f, 1)]
    [InlineData(0, 1, 0.30f, 2)]
    [InlineData(0, 1, 0.55f, 3)]
    [InlineData(0, 1, 1.20f, 4)]
    [InlineData(3, -1, 0.74f, 3)]
    [InlineData(3, -1, 0.70f, 2)]
    [InlineData(3, -1, 0.20f, 0)]
    [InlineData(1, -1, -0.30f, 0)]
    public void A_swipe_picks_the_first_page_past_the_content_unless_it_moved_under_a_fifth_of_a_page(
        int index, int direction, float position, int page)
    {
        OpenGrid(1);
        // Index and direction are set by hand in place of a real drag; the method measures the
        // movement from the point of this index.
        Grid.index = index;
        Grid.direction = direction;
        Assert.Equal(page, Grid.FindNearest_FastSwipe(position, [0, 0.25f, 0.5f, 0.75f, 1]));
    }

    /// <summary>
    /// With points 0, 0.5 and 1, position 0.25 is equally far from the first two and gives 0, while
    /// 0.26 is nearer to 0.5 and gives 1.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0)]
    [InlineData(0.25f, 0)]
    [InlineData(0.26f, 1)]
    [InlineData(0.9f, 2)]
    [InlineData(-3f, 0)]
    public void A_slow_drag_picks_the_nearest_page_and_the_lower_one_on_a_tie(float position, int page)
    {
        OpenGrid(1);
        Assert.Equal(page, Grid.FindNearest_SlowSwipe(position, Grid.points));
        // With no points at all the answer is page 0.
        Assert.Equal(0, Grid.FindNearest_SlowSwipe(position, []));
    }

    [Fact]
    public void A_tap_in_the_grid_is_no_drag_and_a_locked_button_stays_shut()
    {
        OpenGrid(1);
        // The sixth button is level 6, locked at frontier 1; the second that follows gives a
        // wrongly started scene change or glide time to show.
        TapOn(LevelButtons()[5]);
        Seconds(1);
        Assert.Equal((Consts.SelectLevelScene, 0), (ActiveScene, Grid.index));
    }

    [Fact]
    public void The_arrows_glide_one_page_and_stop_at_the_ends_and_a_marker_tap_goes_to_its_page()
    {
        OpenGrid(1);
        var next = Named<Button>("NextPage");
        var previous = Named<Button>("PreviousPage");
        TapOn(previous);
        Assert.Equal(0, Grid.index);
        TapOn(next);
        Assert.Equal(1, Grid.index);
        // Index and title change with the tap, while the content is still on its way.
        Assert.True(Grid.lerp);
        Assert.Equal("Page 2", Named<Text>("PageTitle").Value);
        Assert.True(Runtime.RunUntil(() => !Grid.lerp, 120, Frame), "the glide takes under two seconds");
        // Compared without tolerance: the glide must finish exactly on the page's point.
        Assert.Equal(0.5f, Grid.scroll.HorizontalNormalizedPosition);
        TapOn(next);
        // The second tap finds the grid already on its last page and must leave it there.
        TapOn(next);
        Assert.Equal(2, Grid.index);

        // The marker of a page that is not current is inactive, so the tap goes to the image on
        // its parent.
        TapOn(Grid.indicators[0].Transform.Parent!.GetComponent<Image>()!);
        Assert.Equal(0, Grid.index);
        Assert.Equal([true, false, false], Grid.indicators.Select(m => m.ActiveSelf));
    }

    [Fact]
    public void With_the_scale_effect_the_current_page_grows_at_once_on_a_jump_and_over_its_time_on_a_glide()
    {
        OpenGrid(1);
        var pages = Enumerable.Range(0, 3).Select(i => Grid.scroll.Content!.GetChild(i)).ToList();
        var changes = new List<int>();
        // Attached after the grid has opened, so the opening page is not in the list.
        Grid.onPageChanged = changes.Add;
        Grid.scaleItem = new ScaleItem { enabled = true };
        Grid.SetPage(2);
        Assert.Equal([1f, 1f, 1.2f], pages.Select(p => p.LocalScale.X));

        Grid.MoveToPage(0);
        // One frame into the glide the scale must lie strictly between 1 and 1.2, which rules out
        // an instant jump.
        Runtime.Step(Frame);
        Assert.InRange(pages[0].LocalScale.X, 1.001f, 1.199f);
        Seconds(Grid.scaleItem.time);
        Assert.Equal([1.2f, 1f, 1f], pages.Select(p => p.LocalScale.X));
        Assert.Equal([2, 0], changes);
    }
}
