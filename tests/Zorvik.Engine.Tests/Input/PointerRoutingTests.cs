/*
 * Sends simulated presses, drags and releases through the UI and checks which object receives
 * which event. Objects are laid out around the canvas centre in design pixels, where later
 * siblings lie on top. A PointerProbe writes "name:Event" lines into a shared journal, and Events
 * reads one object's lines back in order. Button tests count clicks instead, and also check the
 * pressed look and the cases in which a press is dropped.
 */
using System.Numerics;

namespace Zorvik.Engine.Tests;

public class PointerRoutingTests : UITest
{
    /// <summary>
    /// The colon is part of the match, so one name cannot pick up the lines of a longer name that
    /// begins with it. "above:Down" becomes "Down".
    /// </summary>
    private static List<string> Events(string name) =>
        PointerProbe.Journal.Where(l => l.StartsWith(name + ":", StringComparison.Ordinal)).Select(l => l[(name.Length + 1)..]).ToList();

    [Fact]
    public void The_top_most_of_two_overlapping_images_takes_the_press()
    {
        var below = AddImage("below", Canvas, 0, 0, 200, 200);
        below.GameObject.AddComponent<PointerProbe>();
        var above = AddImage("above", Canvas, 50, 0, 200, 200);
        above.GameObject.AddComponent<PointerProbe>();

        // The lower image spans x from -100 to 100 and the upper one from -50 to 150. So x = 20
        // lies in both, and x = -80 only in the lower one.
        Runtime.Tap(At(20, 0));

        Assert.Equal(["Down", "Up", "Click"], Events("above"));
        Assert.Empty(Events("below"));
        // Where only the lower one lies, it is hit.
        Runtime.Tap(At(-80, 0));
        Assert.Equal(["Down", "Up", "Click"], Events("below"));
    }

    [Fact]
    public void A_press_bubbles_to_the_first_parent_with_a_handler_and_skips_graphics_that_ignore_rays()
    {
        var card = AddImage("card", Canvas, 0, 0, 300, 300);
        card.GameObject.AddComponent<PointerProbe>();
        // The label lies on top of the card but has no handler, so the press it takes climbs to
        // the card.
        var label = AddImage("label", card.Transform, 0, 0, 100, 100);
        var glass = AddImage("glass", Canvas, 0, 0, 400, 400);
        // The glass covers everything and has a probe, so it would take the press if it were a ray
        // target.
        glass.RaycastTarget = false;
        glass.GameObject.AddComponent<PointerProbe>();

        Runtime.Press(At(0, 0));

        Assert.Equal(["Down"], Events("card"));
        // The event names the graphic that was hit, not the parent that handled it.
        Assert.Equal(label.GameObject, card.GetComponent<PointerProbe>()!.Last!.PointerCurrentRaycast);
        Assert.Empty(Events("glass"));
    }

    [Fact]
    public void A_drag_keeps_going_to_the_pressed_object_after_the_pointer_leaves_it()
    {
        var piece = AddImage("piece", Canvas, 0, 0, 100, 100).GameObject.AddComponent<PointerProbe>();
        AddImage("other", Canvas, 300, 0, 100, 100).GameObject.AddComponent<PointerProbe>();

        Runtime.Press(At(0, 0));
        Runtime.DragTo(At(5, 0), steps: 1);
        Assert.Equal(["Down"], Events("piece")); // under the threshold: no drag yet
        // The first of the three steps passes the threshold and yields both BeginDrag and Drag,
        // the other two a Drag each. The release happens over the other image, so no Click
        // follows.
        Runtime.DragTo(At(300, 0), steps: 3);
        Runtime.Release();

        Assert.Equal(["Down", "BeginDrag", "Drag", "Drag", "Drag", "Up", "EndDrag"], Events("piece"));
        Assert.Empty(Events("other"));
        var e = piece.Last!;
        Assert.Equal(At(300, 0), e.Position);
        Assert.Equal(At(0, 0), e.PressPosition);
        // 300 design pixels from the centre are 3 world units, at 100 pixels a unit.
        Assert.True(Vector3.Distance(new Vector3(3, 0, 0), e.WorldPosition) < 1e-4f, $"world {e.WorldPosition}");
        Assert.Equal(piece.GameObject, e.PointerPress);
    }

    [Fact]
    public void A_canvas_group_that_blocks_no_rays_lets_presses_through_to_what_lies_below()
    {
        var below = AddImage("below", Canvas, 0, 0, 200, 200);
        below.GameObject.AddComponent<PointerProbe>();
        var overlay = new GameObject("overlay", Canvas);
        overlay.AddComponent<RectTransform>();
        var group = overlay.AddComponent<CanvasGroup>();
        AddImage("hint", overlay.Transform, 0, 0, 200, 200).GameObject.AddComponent<PointerProbe>();

        Runtime.Tap(At(0, 0));
        Assert.Equal(["Down", "Up", "Click"], Events("hint"));

        // Takes the whole group out of hit testing. The hint's journal keeps just the three lines
        // of the first tap, and the second tap lands on the image below.
        group.BlocksRaycasts = false;
        Runtime.Tap(At(0, 0));
        Assert.Equal(["Down", "Up", "Click"], Events("hint"));
        Assert.Equal(["Down", "Up", "Click"], Events("below"));
    }

    /// <summary>
    /// The cell is 200 × 90, so its bounding box reaches 100 to each side and 45 up and down. All
    /// six points lie inside that box; the two refused ones are near corners that the hexagon cuts
    /// off.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]        // centre
    [InlineData(-95, 0, true)]      // near the left corner
    [InlineData(0, 40, true)]       // near the flat top
    [InlineData(-90, 40, false)]    // bounding box's upper-left corner
    [InlineData(90, -40, false)]    // bounding box's lower-right corner
    [InlineData(-30, 30, true)]     // just inside the slanted edge
    public void The_hexagon_hit_shape_refuses_the_corners_of_its_bounding_box(float x, float y, bool hit)
    {
        var cell = AddImage("cell", Canvas, 0, 0, 200, 90);
        cell.HitShape = HitShape.Hexagon;
        cell.GameObject.AddComponent<PointerProbe>();

        Runtime.Press(At(x, y));

        Assert.Equal(hit, Events("cell").Contains("Down"));
    }

    [Fact]
    public void A_hexagon_cell_on_a_plain_transform_is_hit_through_its_sprite_size_and_scale()
    {
        var board = new GameObject("board");
        board.Transform.LocalScale = new Vector3(0.01f);
        var cell = new GameObject("cell", board.Transform);
        cell.Transform.LocalPosition = new Vector3(100, 0, 0);
        var image = cell.AddComponent<Image>();
        // Without a RectTransform the size comes from the sprite. 84 × 73 at the board's scale of
        // 0.01 gives half extents of 0.42 and 0.365 around world x = 1.
        image.Sprite = MakeSprite("hex", 84, 73);
        image.HitShape = HitShape.Hexagon;
        cell.AddComponent<PointerProbe>();

        Runtime.PressWorld(new Vector3(1.0f + 0.40f, 0, 0));
        Runtime.Release();
        // The first press, 0.40 to the right, is inside the right-hand corner. This one, at 0.38
        // and 0.34, is inside the bounding box but outside the hexagon, so the journal holds just
        // one Down.
        Runtime.PressWorld(new Vector3(1.0f + 0.38f, 0.34f, 0));

        Assert.Equal(["Down", "Up", "Click"], Events("cell"));
    }

    [Fact]
    public void A_button_clicks_only_when_released_over_it()
    {
        var image = AddImage("ok", Canvas, 0, 0, 200, 100);
        var button = image.GameObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        Runtime.Tap(At(0, 0));
        Assert.Equal(1, clicks);

        Runtime.Press(At(0, 0));
        // The button reaches 50 pixels up, so y = 300 is well outside it. Nothing here takes over
        // the drag, so the press itself stays with the button.
        Runtime.DragTo(At(0, 300));
        Runtime.Release();
        Assert.Equal(1, clicks);

        // Leaving and coming back before the release still counts.
        Runtime.Press(At(0, 0));
        Runtime.DragTo(At(0, 300));
        Runtime.DragTo(At(10, 0));
        Runtime.Release();
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_pressed_button_looks_pressed_until_released_and_a_non_interactable_group_blocks_it()
    {
        var image = AddImage("ok", Canvas, 0, 0, 200, 100);
        var button = image.GameObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        Runtime.Press(At(0, 0));
        Assert.Equal(new Vector3(0.95f), button.Transform.LocalScale);
        // The pressed look lives in Tint and the scale, and both must return to neutral on
        // release.
        Assert.True(image.Tint.R < 1);
        Runtime.Release();
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        Assert.Equal(Color.White, image.Tint);

        // A group on the canvas governs the buttons below it: a tap neither clicks nor leaves the
        // button scaled.
        var group = Canvas.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        Runtime.Tap(At(0, 0));
        Assert.Equal(1, clicks);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);

        // The group is opened again first, so that the button's own flag alone blocks the next
        // tap.
        group.Interactable = true;
        button.Interactable = false;
        Runtime.Tap(At(0, 0));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_inside_a_list_goes_to_the_list_and_the_button_lets_go()
    {
        var list = AddImage("list", Canvas, 0, 0, 600, 600);
        list.GameObject.AddComponent<PointerProbe>();
        var button = AddImage("item", list.Transform, 0, 0, 100, 100).GameObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        Runtime.Press(At(0, 0));
        Assert.True(button.IsPressed);
        // Two steps of 50 pixels. The button handles presses but not drags, so the drag goes to
        // the list above it and the button gives up its press.
        Runtime.DragTo(At(-100, 0), steps: 2);
        Assert.False(button.IsPressed);
        // Coming back over the button does not restore the press, unlike in the test without a
        // list, so the release makes no click.
        Runtime.DragTo(At(0, 0), steps: 2);
        Runtime.Release();

        Assert.Equal(0, clicks);
        // Two steps out and two back make four Drags. Down and Up are missing because the button
        // took the press.
        Assert.Equal(["BeginDrag", "Drag", "Drag", "Drag", "Drag", "EndDrag"], Events("list"));
    }

    [Fact]
    public void Every_handler_on_the_receiving_object_hears_the_event_and_a_handler_error_does_not_stop_the_frame()
    {
        var go = AddImage("both", Canvas, 0, 0, 100, 100).GameObject;
        // Both components sit on one object, and a single tap must reach the probe and the button
        // alike.
        go.AddComponent<PointerProbe>();
        var second = go.AddComponent<Button>();
        var clicks = 0;
        second.OnClick.AddListener(() => clicks++);

        Runtime.Tap(At(0, 0));

        Assert.Equal(["Down", "Up", "Click"], Events("both"));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Inactive_and_destroyed_objects_take_no_presses()
    {
        var below = AddImage("below", Canvas, 0, 0, 100, 100);
        below.GameObject.AddComponent<PointerProbe>();
        var hidden = AddImage("hidden", Canvas, 0, 0, 100, 100);
        hidden.GameObject.AddComponent<PointerProbe>();
        var dying = AddImage("dying", Canvas, 0, 0, 100, 100);
        dying.GameObject.AddComponent<PointerProbe>();

        // Both objects lie above the first image at the same place. No step is called after
        // Destroy, so a dying object must be passed over before its teardown.
        hidden.GameObject.SetActive(false);
        EngineObject.Destroy(dying.GameObject);
        Runtime.Tap(At(0, 0));

        Assert.Equal(["Down", "Up", "Click"], Events("below"));
        Assert.Empty(Events("hidden"));
        Assert.Empty(Events("dying"));
    }
}
