namespace Zorvik.Desktop;

/// <summary>What one window input event is.</summary>
internal enum WindowInputKind
{
    /// <summary>The mouse moved to (X, Y), by whatever kind of motion: relative, absolute or warped.</summary>
    Motion,

    /// <summary>The left button went down or up at (X, Y).</summary>
    Button,

    /// <summary>A key (its SDL key code) went down or up; the system's key repeats are left out.</summary>
    Key,

    /// <summary>The mouse entered (Down) or left the window.</summary>
    Hover,
}

/// <summary>One mouse or key event of the game's window; X and Y are window pixels (y down).</summary>
/// <param name="Touch">A mouse event the system made from a finger on a touch screen.</param>
internal readonly record struct WindowInputEvent(WindowInputKind Kind, bool Down, int Code = 0, int X = 0, int Y = 0, bool Touch = false);

/// <summary>The window's input events in the order they happened, kept until the host takes them; safe across threads.</summary>
internal sealed class WindowInputQueue
{
    private readonly Queue<WindowInputEvent> queue = new();

    public void Add(WindowInputEvent e)
    {
        lock (queue)
            queue.Enqueue(e);
    }

    /// <summary>The oldest event not taken yet, left in place; false when there is none.</summary>
    public bool TryPeek(out WindowInputEvent next)
    {
        lock (queue)
            return queue.TryPeek(out next);
    }

    /// <summary>Takes the oldest event (the one <see cref="TryPeek"/> showed).</summary>
    public void Take()
    {
        lock (queue)
            queue.Dequeue();
    }

    /// <summary>Events wait to be taken: a frame left some (a release after a press) for the next one.</summary>
    public bool HasWaiting
    {
        get
        {
            lock (queue)
                return queue.Count > 0;
        }
    }

    /// <summary>Forgets every event not taken yet.</summary>
    public void Clear()
    {
        lock (queue)
            queue.Clear();
    }
}
