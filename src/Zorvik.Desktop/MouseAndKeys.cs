namespace Zorvik.Desktop;

/// <summary>
/// The mouse and the keys as the window's events leave them, taken a frame at a time. The engine reads the pointer
/// and the keys once a frame, so a frame takes the events in order up to and including the first press or release of
/// the button (the engine sees it where it happened), and stops before a key's second change and before any key's
/// release once a key went down: a click or a key tap within one frame becomes a press in one frame and its release
/// in the next, and a key goes down with the keys held as it did, so a Ctrl+Z tap has Control held while Z goes down
/// even when Control is let go before Z and its press came a frame earlier (a resting window wakes on the first event).
/// </summary>
internal sealed class MouseAndKeys((bool Over, int X, int Y) start)
{
    private readonly HashSet<int> held = new();
    private readonly HashSet<int> changed = new();
    private readonly HashSet<int> wentDown = new();

    /// <summary>The mouse in window pixels (y down).</summary>
    public int X { get; private set; } = start.X;

    public int Y { get; private set; } = start.Y;

    public bool ButtonDown { get; private set; }

    /// <summary>Whether the mouse is over the window.</summary>
    public bool Over { get; private set; } = start.Over;

    /// <summary>Whether the key with this SDL key code is down.</summary>
    public bool IsHeld(int code) => held.Contains(code);

    /// <summary>Whether the key with this SDL key code went down in the frame last taken.</summary>
    public bool WentDown(int code) => wentDown.Contains(code);

    /// <summary>
    /// Takes the next frame's events off <paramref name="queue"/>. With <paramref name="touchScreen"/> the mouse events
    /// the system made from fingers are dropped: the touch screen's own reading has the finger.
    /// </summary>
    public void TakeFrame(WindowInputQueue queue, bool touchScreen)
    {
        changed.Clear();
        wentDown.Clear();
        while (queue.TryPeek(out var e))
        {
            if (e.Kind == WindowInputKind.Key && (changed.Contains(e.Code) || (!e.Down && wentDown.Count > 0)))
                return;
            queue.Take();
            if (e.Touch && touchScreen)
                continue;
            switch (e.Kind)
            {
                case WindowInputKind.Motion:
                    (X, Y) = (e.X, e.Y);
                    break;
                case WindowInputKind.Button when e.Down != ButtonDown:
                    (X, Y, ButtonDown) = (e.X, e.Y, e.Down);
                    return;
                case WindowInputKind.Button:
                    (X, Y) = (e.X, e.Y);
                    break;
                case WindowInputKind.Hover:
                    Over = e.Down;
                    break;
                case WindowInputKind.Key when e.Down:
                    if (held.Add(e.Code))
                        wentDown.Add(e.Code);
                    changed.Add(e.Code);
                    break;
                case WindowInputKind.Key:
                    held.Remove(e.Code);
                    changed.Add(e.Code);
                    break;
            }
        }
    }

    /// <summary>A window without focus hears nothing: what was held is let go and what was queued is dropped.</summary>
    public void LetGo(WindowInputQueue queue)
    {
        queue.Clear();
        held.Clear();
        changed.Clear();
        wentDown.Clear();
        ButtonDown = false;
    }
}
