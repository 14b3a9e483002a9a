using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Zorvik.Desktop;

/// <summary>
/// Puts the window's left button, mouse motion, key and hover events on a <see cref="WindowInputQueue"/> in the order
/// they happen, by an SDL event watch, which sees each event as SDL takes it from the system. Reading the mouse and
/// keys once a frame loses a press released within the frame (a quick click, a touchpad's tap, a short key tap), and
/// the framework's mouse state misses absolute motion while a button is held.
/// </summary>
internal sealed unsafe partial class SdlInputEvents : IDisposable
{
    private const string Library = SdlLibrary.Name;

    static SdlInputEvents() => SdlLibrary.Register();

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

    private readonly uint windowId;
    private GCHandle self;

    /// <summary>Starts catching the events of <paramref name="window"/> (an SDL window).</summary>
    public SdlInputEvents(IntPtr window)
    {
        Queue = new WindowInputQueue();
        windowId = SDL_GetWindowID(window);
        self = GCHandle.Alloc(this);
        SDL_AddEventWatch(&OnEvent, GCHandle.ToIntPtr(self));
    }

    /// <summary>Whether the mouse is over <paramref name="window"/> now, and where (window pixels), before it first moves.</summary>
    public static (bool Over, int X, int Y) MouseNow(IntPtr window)
    {
        var x = 0;
        var y = 0;
        _ = SDL_GetMouseState(&x, &y);
        return (SDL_GetMouseFocus() == window, x, y);
    }

    public WindowInputQueue Queue { get; }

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
            events.Queue.Add(read);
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
                return new WindowInputEvent(WindowInputKind.Key, *(uint*)e == SdlKeyDown, *(int*)(e + 20));
            case SdlWindowEvent when e[12] is SdlWindowEventEnter or SdlWindowEventLeave:
                return new WindowInputEvent(WindowInputKind.Hover, e[12] == SdlWindowEventEnter);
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
