namespace Zorvik.Desktop.Tests;

/// <summary>
/// How the window's events are handed to the engine frame by frame: every press and release gets a frame of its own,
/// where it happened, and keys keep their order, however close together the events came.
/// </summary>
public sealed class MouseAndKeysTests
{
    /// <summary>
    /// Events: move@X,Y, down@X,Y, up@X,Y (the left button), +K and -K (key K down and up), enter and leave, and
    /// touch-down@X,Y, touch-up@X,Y (a mouse button the system made from a finger); a comma marks where frames ran
    /// until the queue was empty before the events after it arrived. Each frame then reads as the button
    /// and the mouse's place, the keys held and, after a slash, those that went down in that frame.
    /// </summary>
    [Theory]
    // A click within one frame: the press in one frame, the release in the next, both where they happened.
    [InlineData("move@5,5 down@10,20 up@10,20", "down 10,20 | up 10,20")]
    // An absolute drag sent at once: pressed where it began, let go where it ended, every move after the press.
    [InlineData("down@10,20 move@30,40 move@300,400 up@300,400", "down 10,20 | up 300,400")]
    [InlineData("down@10,20 move@300,400", "down 10,20 | down 300,400")]
    // A double click: two presses, each seen.
    [InlineData("down@1,1 up@1,1 down@1,1 up@1,1", "down 1,1 | up 1,1 | down 1,1 | up 1,1")]
    // Ctrl+Z tapped: Control is held as Z goes down, then both let go.
    [InlineData("+C +Z -Z -C", "up 0,0 C Z / C Z | up 0,0")]
    // Control let go before Z, and its press taken a frame before the rest came (a resting window wakes on the first
    // event): Z still goes down with Control held, and Control goes up with Z.
    [InlineData("+C +Z -C -Z", "up 0,0 C Z / C Z | up 0,0")]
    [InlineData("+C , +Z -C -Z", "up 0,0 C / C | up 0,0 C Z / Z | up 0,0")]
    // Control let go before Z went down: Z goes down alone.
    [InlineData("+C -C +Z -Z", "up 0,0 C / C | up 0,0 Z / Z | up 0,0")]
    // A key tapped twice within a frame goes down twice.
    [InlineData("+T -T +T -T", "up 0,0 T / T | up 0,0 | up 0,0 T / T | up 0,0")]
    // Keys pressed after a click wait for the frame after its press.
    [InlineData("down@2,2 +T up@2,2 -T", "down 2,2 | up 2,2 T / T | up 2,2")]
    // Keys of different names in one frame keep it: Shift held and Tab tapped.
    [InlineData("+S +T -T", "up 0,0 S T / S T | up 0,0 S")]
    public void Each_frame_takes_the_events_up_to_a_press_or_release_and_before_a_keys_second_change(string events, string frames)
    {
        var state = new MouseAndKeys((true, 0, 0));
        var taken = events.Split(" , ").SelectMany(arrived => Frames(state, Queue(arrived), touchScreen: false).ToList());
        Assert.Equal(frames, string.Join(" | ", taken));
    }

    [Theory]
    // On a touch screen the touch screen's own reading has the finger: the mouse made of it would press twice.
    [InlineData(true, "up 5,5")]
    [InlineData(false, "down 9,9 | up 9,9")]
    public void The_mouse_made_from_a_finger_counts_only_where_no_touch_screen_is_read(bool touchScreen, string frames)
    {
        var queue = Queue("move@5,5 touch-down@9,9 touch-up@9,9");
        Assert.Equal(frames, string.Join(" | ", Frames(new MouseAndKeys((true, 0, 0)), queue, touchScreen)));
    }

    [Fact]
    public void Without_focus_the_held_button_and_keys_let_go_and_what_was_queued_is_dropped()
    {
        var queue = Queue("down@3,3 +C");
        var state = new MouseAndKeys((true, 0, 0));
        state.TakeFrame(queue, touchScreen: false);
        state.TakeFrame(queue, touchScreen: false);
        Assert.True(state.ButtonDown && state.IsHeld('C'));

        queue.Add(new WindowInputEvent(WindowInputKind.Key, true, 'Z'));
        state.LetGo(queue);
        state.TakeFrame(queue, touchScreen: false);

        Assert.False(state.ButtonDown || state.IsHeld('C') || state.IsHeld('Z'));
    }

    [Fact]
    public void The_mouse_leaving_the_window_is_told()
    {
        var state = new MouseAndKeys((false, 7, 8));
        Assert.False(state.Over);
        state.TakeFrame(Queue("enter move@9,9"), touchScreen: false);
        Assert.True(state.Over);
        state.TakeFrame(Queue("leave"), touchScreen: false);
        Assert.False(state.Over);
    }

    private static IEnumerable<string> Frames(MouseAndKeys state, WindowInputQueue queue, bool touchScreen)
    {
        var codes = "CSTZ";
        for (var frame = 0; queue.TryPeek(out _); frame++)
        {
            Assert.True(frame < 100, "the queue is never emptied");
            state.TakeFrame(queue, touchScreen);
            var held = string.Concat(codes.Where(c => state.IsHeld(c)).Select(c => " " + c));
            var down = string.Concat(codes.Where(c => state.WentDown(c)).Select(c => " " + c));
            yield return $"{(state.ButtonDown ? "down" : "up")} {state.X},{state.Y}{held}{(down.Length > 0 ? " /" + down : "")}";
        }
    }

    private static WindowInputQueue Queue(string events)
    {
        var queue = new WindowInputQueue();
        foreach (var e in events.Split(' '))
        {
            var (name, at) = e.Split('@') is [var n, var a] ? (n, a.Split(',').Select(int.Parse).ToArray()) : (e, [0, 0]);
            queue.Add(name switch
            {
                "move" => new WindowInputEvent(WindowInputKind.Motion, false, 0, at[0], at[1]),
                "down" or "up" => new WindowInputEvent(WindowInputKind.Button, name == "down", 0, at[0], at[1]),
                "touch-down" or "touch-up" => new WindowInputEvent(WindowInputKind.Button, name == "touch-down", 0, at[0], at[1], Touch: true),
                "enter" or "leave" => new WindowInputEvent(WindowInputKind.Hover, name == "enter"),
                _ => new WindowInputEvent(WindowInputKind.Key, name[0] == '+', name[1]),
            });
        }
        return queue;
    }
}
