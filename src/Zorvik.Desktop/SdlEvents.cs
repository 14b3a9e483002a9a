using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Zorvik.Desktop;

/// <summary>
/// What a still screen needs of SDL's event queue: to know whether any event (input, a window exposed, resized or
/// focused) arrived since it last asked, and to sleep until one arrives or a time is up. The events themselves are
/// left for MonoGame to read as before.
/// </summary>
internal static unsafe partial class SdlEvents
{
    private const string Library = SdlLibrary.Name;

    static SdlEvents() => SdlLibrary.Register();

    // SDL queues this marker itself at every poll; it is no event of the window's.
    private const uint PollSentinel = 0x7F00;

    private static int arrived;
    private static bool watching;

    /// <summary>Starts noting arrivals (once; SDL calls the watch on the thread that pumps events, the main one).</summary>
    public static void Watch()
    {
        if (watching)
            return;
        watching = true;
        SDL_AddEventWatch(&OnEvent, IntPtr.Zero);
    }

    /// <summary>Whether an event arrived since the last call.</summary>
    public static bool TakeArrived() => Interlocked.Exchange(ref arrived, 0) != 0;

    /// <summary>Sleeps until an event is queued or <paramref name="milliseconds"/> have passed; the event stays queued.</summary>
    public static void WaitFor(int milliseconds) => _ = SDL_WaitEventTimeout(IntPtr.Zero, milliseconds);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        if (*(uint*)sdlEvent != PollSentinel)
            arrived = 1;
        return 1;
    }

    [LibraryImport(Library)]
    private static partial void SDL_AddEventWatch(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> filter, IntPtr userData);

    [LibraryImport(Library)]
    private static partial int SDL_WaitEventTimeout(IntPtr sdlEvent, int timeout);
}
