/*
 * Checks LayoutBox, Arrangement and DesignSize against positions worked out by hand, in units
 * where a parent's origin is its middle and Y points up. Rect makes the nodes and Middle reads
 * where they ended up. For an Arrangement, the nodes are first placed as in portrait and then told
 * to go Into a box, sit At an anchor or Follow a guide. Apply(true, size) lays out the landscape
 * form, and Apply(false, size) must bring the portrait places back.
 */
using System.Numerics;

namespace Zorvik.Engine.Tests;

/// <summary>Layout boxes, a screen's second arrangement, and the design size per window shape.</summary>
public class LayoutTests : UITest
{
    private static RectTransform Rect(string name, Transform parent, float w, float h, Vector2? pivot = null)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(w, h);
        if (pivot is { } p)
            rt.Pivot = p;
        return rt;
    }

    /// <summary>The middle of a node's rectangle in its parent's units.</summary>
    private static Vector2 Middle(RectTransform rt)
    {
        // The rectangle is measured from the pivot, so its centre is scaled before it is added to
        // the position. A 100 by 40 node with its pivot at (0, 1) has its centre (50, -20) away
        // from LocalPosition.
        var r = rt.Rect;
        var centre = rt.LocalPosition + new Vector3(r.X + r.Width / 2, r.Y + r.Height / 2, 0) * rt.LocalScale;
        return new Vector2(centre.X, centre.Y);
    }

    [Fact]
    public void A_row_a_column_and_a_wrapping_grid_place_their_children_by_their_middles_and_take_their_size()
    {
        var row = Rect("row", Canvas, 0, 0).GameObject.AddComponent<LayoutBox>();
        row.Spacing = 10;
        // A pivot at a corner and a scale make no difference to where the middle goes.
        var a = Rect("a", row.Transform, 100, 40, new Vector2(0, 1));
        var b = Rect("b", row.Transform, 50, 20);
        b.LocalScale = new Vector3(2, 2, 1);
        var hidden = Rect("hidden", row.Transform, 500, 500);
        // An inactive child takes no room: its 500 units are missing from the size below.
        hidden.GameObject.SetActive(false);
        var c = Rect("c", row.Transform, 30, 60);
        row.Align = LayoutAlign.Start;
        row.Arrange();
        // "b" counts with its scale, as 100 by 40, and the tallest child, "c", gives the height of
        // 60.
        Assert.Equal(new Vector2(100 + 10 + 100 + 10 + 30, 60), ((RectTransform)row.Transform).Size);
        // The row runs from -125 to 125. "a" has its middle at -125 + 50, "b" at -125 + 110 + 50
        // and "c" at -125 + 220 + 15.
        Assert.Equal(new Vector2(-75, 10), Middle(a));     // top-aligned in a 60-high line
        Assert.Equal(new Vector2(35, 10), Middle(b));
        Assert.Equal(new Vector2(110, 0), Middle(c));

        var grid = Rect("grid", Canvas, 0, 0).GameObject.AddComponent<LayoutBox>();
        grid.Spacing = 20;
        grid.LineSpacing = 5;
        grid.PerLine = 2;
        var cells = Enumerable.Range(0, 3).Select(i => Rect("cell" + i, grid.Transform, 100, 50)).ToList();
        grid.Arrange();
        // Two cells and a gap make 100 + 20 + 100 across; two lines and their gap make 50 + 5 + 50
        // down.
        Assert.Equal(new Vector2(220, 105), ((RectTransform)grid.Transform).Size);
        // The third cell is alone in its line and is centred there, at X 0.
        Assert.Equal([new Vector2(-60, 27.5f), new Vector2(60, 27.5f), new Vector2(0, -27.5f)], cells.Select(Middle));

        var column = Rect("column", Canvas, 0, 0).GameObject.AddComponent<LayoutBox>();
        column.Axis = LayoutAxis.Vertical;
        column.Spacing = 10;
        column.Align = LayoutAlign.End;
        var top = Rect("top", column.Transform, 200, 30);
        var bottom = Rect("bottom", column.Transform, 100, 50);
        column.Arrange();
        Assert.Equal(new Vector2(200, 90), ((RectTransform)column.Transform).Size);
        // The column runs from 45 down to -45, so the middles lie at 45 - 15 and -45 + 25. End
        // puts the narrower child against the right edge, at 100 - 50.
        Assert.Equal([new Vector2(0, 30), new Vector2(50, -20)], new[] { Middle(top), Middle(bottom) });
    }

    [Fact]
    public void Landscape_moves_nodes_into_boxes_and_pins_others_and_portrait_puts_every_one_back_exactly()
    {
        var arrangement = Canvas.GameObject.AddComponent<Arrangement>();
        var title = Rect("title", Canvas, 300, 80);
        title.AnchoredPosition = new Vector2(0, 500);
        var play = Rect("play", Canvas, 200, 100);
        play.AnchoredPosition = new Vector2(0, -100);
        var quit = Rect("quit", Canvas, 200, 100);
        quit.AnchoredPosition = new Vector2(0, -250);
        var list = Rect("list", Canvas, 400, 400);
        var items = Enumerable.Range(0, 4).Select(i => Rect("item" + i, list, 100, 100)).ToList();
        for (var i = 0; i < items.Count; i++)
            items[i].AnchoredPosition = new Vector2(0, 150 - 100 * i);
        var column = arrangement.Box(Rect("column", Canvas, 0, 0), LayoutAxis.Vertical, 20);
        arrangement.Box(list, LayoutAxis.Horizontal, 10, perLine: 2, lineSpacing: 10);
        arrangement.Into(column, play, quit)
            .At((RectTransform)column.Transform, new Vector2(0.5f, 0.5f), new Vector2(300, 0))
            .At(title, new Vector2(0.5f, 1), new Vector2(0, -50));
        // Puts parent, sibling index, anchor, position and size into one text, so a single
        // comparison catches a node that returns to the right spot but in the wrong parent or
        // order.
        string Snapshot() => string.Join(";", new[] { title, play, quit, list }.Concat(items)
            .Select(r => $"{r.Parent!.Name}/{r.Name}#{r.GetSiblingIndex()} {r.AnchorMin} {r.LocalPosition} {r.Size}"));
        // Has to be taken before the first Apply, while the nodes still stand as they were built.
        var portrait = Snapshot();

        arrangement.Apply(true, new Vector2(1440, 810));
        Assert.Same(column.Transform, play.Parent);
        // The column is 100 + 20 + 100 high, so "play" lies 60 above its middle. Middle gives this
        // in the column's units, and (300, 0) is the column's own offset in the canvas.
        Assert.Equal(new Vector2(300, 60), Middle(play) + new Vector2(300, 0));
        Assert.Equal(new Vector2(0, 405 - 50), new Vector2(title.LocalPosition.X, title.LocalPosition.Y));
        // Two lines of two cells with gaps of 10 make a square of 210, with the middles 55 from
        // its centre.
        Assert.Equal([new Vector2(-55, 55), new Vector2(55, 55), new Vector2(-55, -55), new Vector2(55, -55)], items.Select(Middle));

        arrangement.Apply(false, new Vector2(720, 1280));
        Assert.Equal(portrait, Snapshot());
        // A second round lands the same way.
        arrangement.Apply(true, new Vector2(1440, 810));
        arrangement.Apply(false, new Vector2(720, 1280));
        Assert.Equal(portrait, Snapshot());
    }

    [Fact]
    public void A_follower_moves_with_its_guide_and_back_keeping_other_moves_and_an_edge_anchored_node_returns_to_its_place()
    {
        var arrangement = Canvas.GameObject.AddComponent<Arrangement>();
        var bar = Rect("bar", Canvas, 300, 80);
        // Anchored to the top edge, so its position is kept as a distance from there and its
        // LocalPosition depends on the canvas height.
        bar.AnchorMin = bar.AnchorMax = new Vector2(0.5f, 1);
        bar.AnchoredPosition = new Vector2(0, -100);
        var room = Rect("room", Canvas, 200, 100);
        room.AnchoredPosition = new Vector2(0, 120);
        var other = Rect("other", Canvas, 100, 100);
        // The board has a plain Transform and is in no box; it is moved by as much as the room
        // moves.
        var board = new GameObject("board", Canvas).Transform;
        board.LocalPosition = new Vector3(-40, 100, 0);
        var row = arrangement.Box(Rect("row", Canvas, 0, 0), LayoutAxis.Horizontal, 50);
        arrangement.Into(row, room, other).Follow(board, room).At(bar, new Vector2(0.5f, 1), new Vector2(0, -70));

        // The row is 350 wide, the room's middle 75 left of its own: the board moves by (-75, -120).
        arrangement.Apply(true, new Vector2(1440, 810));
        Assert.Equal(new Vector3(-115, -20, 0), board.LocalPosition);
        // What else moves the board stays, through a resize in landscape and the way back.
        board.LocalPosition += new Vector3(5, 5, 0);
        // The row is still centred in the wider canvas, so the room has not moved. The board keeps
        // the extra 5, and the guide's shift must not be added a second time.
        arrangement.Apply(true, new Vector2(1920, 810));
        Assert.Equal(new Vector3(-110, -15, 0), board.LocalPosition);
        arrangement.Apply(false, new Vector2(720, 1280));
        // The guide's shift is taken off again and the extra 5 stays: -40 + 5 and 100 + 5.
        Assert.Equal(new Vector3(-35, 105, 0), board.LocalPosition);
        // Back 100 below the top edge of the portrait canvas, though it was noted in a lower one.
        Assert.Equal(new Vector2(0, -100), bar.AnchoredPosition);
        // The portrait canvas is 1280 high, so its top edge is at 640, and 100 below that is 540.
        Assert.Equal(540, bar.LocalPosition.Y);
    }

    [Theory]
    [InlineData(540, 960, 720, 1280)]
    [InlineData(1000, 1000, 720, 1280)]   // square is portrait
    [InlineData(1920, 1080, 1440, 810)]
    [InlineData(2560, 1080, 1920, 810)]   // wider: the width grows
    [InlineData(1280, 800, 1440, 900)]    // squarer: the height grows
    [InlineData(1024, 768, 1440, 1080)]
    public void The_landscape_design_grows_to_the_windows_shape_and_portrait_keeps_its_own(int w, int h, float dw, float dh)
    {
        var design = new DesignSize(new Vector2(720, 1280), new Vector2(1440, 810));
        // A 2560 by 1080 window keeps the height of 810 and widens to 810 * 2560 / 1080 = 1920. A
        // 1280 by 800 one keeps the width of 1440 and grows to 1440 * 800 / 1280 = 900.
        var size = design.For(w, h);
        Assert.Equal(dw, size.X, 0.01f);
        Assert.Equal(dh, size.Y, 0.01f);
    }
}
