using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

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
/// <param name="Touch">A mouse event SDL made from a finger on a touch screen.</param>
internal readonly record struct WindowInputEvent(WindowInputKind Kind, bool Down, int Code, int X, int Y, bool Touch = false);

/// <summary>
/// The window's left button, mouse motion, key and hover events in the order they happen, caught by an SDL event
/// watch as SDL takes them from the system. Reading the mouse and keys once a frame loses a press released within
/// the frame (a quick click, a touchpad's tap, a short key tap), and the framework's mouse state misses absolute
/// motion while a button is held; every event here is kept until the host takes it.
/// </summary>
internal sealed unsafe partial class SdlInputEvents : IDisposable
{
    private const string Library = "libSDL2-2.0.so.0";

    private const uint SdlWindowEvent = 0x200;
    private const uint SdlKeyDown = 0x300;
    private const uint SdlKeyUp = 0x301;
    private const uint SdlMouseMotion = 0x400;
    private const uint SdlMouseButtonDown = 0x401;
    private const uint SdlMouseButtonUp = 0x402;
    private const byte SdlWindowEventEnter = 10;
    private const byte SdlWindowEventLeave = 11;
    private const byte SdlButtonLeft = 1;
    private const uint SdlTouchMouseId = uint.MaxValue;

    private readonly Queue<WindowInputEvent> queue = new();
    private readonly uint windowId;
    private GCHandle self;

    /// <summary>Starts catching the events of <paramref name="window"/> (an SDL window).</summary>
    public SdlInputEvents(IntPtr window)
    {
        windowId = SDL_GetWindowID(window);
        self = GCHandle.Alloc(this);
        SDL_AddEventWatch(&OnEvent, GCHandle.ToIntPtr(self));
        // Where the mouse is now, for the frames before it first moves.
        var x = 0;
        var y = 0;
        _ = SDL_GetMouseState(&x, &y);
        MouseAtStart = (SDL_GetMouseFocus() == window, x, y);
    }

    /// <summary>Whether the mouse was over the window when watching began, and where it was (window pixels).</summary>
    public (bool Over, int X, int Y) MouseAtStart { get; }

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

    /// <summary>Forgets every event not taken yet.</summary>
    public void Clear()
    {
        lock (queue)
            queue.Clear();
    }

    public void Dispose()
    {
        if (!self.IsAllocated)
            return;
        SDL_DelEventWatch(&OnEvent, GCHandle.ToIntPtr(self));
        self.Free();
    }

    // SDL calls this on the thread that pumps its events (the game's), for every event as it is queued.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnEvent(IntPtr userData, byte* e)
    {
        if (GCHandle.FromIntPtr(userData).Target is SdlInputEvents events && Read(e) is { } read
            && *(uint*)(e + 8) == events.windowId)
            lock (events.queue)
                events.queue.Enqueue(read);
        return 1;
    }

    /// <summary>The event SDL_Event <paramref name="e"/> holds, when it is one the game reads.</summary>
    private static WindowInputEvent? Read(byte* e)
    {
        // Offsets of the SDL 2 event structures: type, timestamp and window ID first, then each kind's own fields.
        switch (*(uint*)e)
        {
            case SdlMouseMotion:
                return new WindowInputEvent(WindowInputKind.Motion, false, 0, *(int*)(e + 20), *(int*)(e + 24),
                    *(uint*)(e + 12) == SdlTouchMouseId);
            case SdlMouseButtonDown or SdlMouseButtonUp when e[16] == SdlButtonLeft:
                return new WindowInputEvent(WindowInputKind.Button, *(uint*)e == SdlMouseButtonDown, 0,
                    *(int*)(e + 20), *(int*)(e + 24), *(uint*)(e + 12) == SdlTouchMouseId);
            case SdlKeyDown or SdlKeyUp when e[13] == 0:
                return new WindowInputEvent(WindowInputKind.Key, *(uint*)e == SdlKeyDown, *(int*)(e + 20), 0, 0);
            case SdlWindowEvent when e[12] is SdlWindowEventEnter or SdlWindowEventLeave:
                return new WindowInputEvent(WindowInputKind.Hover, e[12] == SdlWindowEventEnter, 0, 0, 0);
            default:
                return null;
        }
    }

    [LibraryImport(Library)]
    private static partial uint SDL_GetWindowID(IntPtr window);

    [LibraryImport(Library)]
    private static partial void SDL_AddEventWatch(delegate* unmanaged[Cdecl]<IntPtr, byte*, int> filter, IntPtr userData);

    [LibraryImport(Library)]
    private static partial void SDL_DelEventWatch(delegate* unmanaged[Cdecl]<IntPtr, byte*, int> filter, IntPtr userData);

    [LibraryImport(Library)]
    private static partial uint SDL_GetMouseState(int* x, int* y);

    [LibraryImport(Library)]
    private static partial IntPtr SDL_GetMouseFocus();
}
