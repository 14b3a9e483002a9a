using System.Runtime.InteropServices;

namespace Zorvik.Desktop;

/// <summary>
/// The few calls on the game's SDL window that MonoGame does not offer: the displays' places on the desktop, setting
/// the window's own place and size directly, which works with or without a window manager, and the clipboard.
/// </summary>
internal static partial class SdlWindow
{
    private const string Library = SdlLibrary.Name;

    static SdlWindow() => SdlLibrary.Register();

    [StructLayout(LayoutKind.Sequential)]
    private struct SdlRect
    {
        public int X, Y, W, H;
    }

    /// <summary>Every display's bounds in desktop pixels, the primary first.</summary>
    public static IReadOnlyList<PixelRect> Displays()
    {
        var list = new List<PixelRect>();
        var count = SDL_GetNumVideoDisplays();
        for (var i = 0; i < count; i++)
            if (SDL_GetDisplayBounds(i, out var r) == 0)
                list.Add(new PixelRect(r.X, r.Y, r.W, r.H));
        return list;
    }

    /// <summary>The bounds of the display the window is mostly on; the primary display's when SDL cannot tell.</summary>
    public static PixelRect? DisplayOf(IntPtr window)
    {
        var index = SDL_GetWindowDisplayIndex(window);
        return SDL_GetDisplayBounds(index < 0 ? 0 : index, out var r) == 0 ? new PixelRect(r.X, r.Y, r.W, r.H) : null;
    }

    /// <summary>The primary display less its panels and docks, as the desktop reports them; null when SDL cannot tell.</summary>
    public static PixelRect? UsableBoundsOfPrimary() =>
        SDL_GetDisplayUsableBounds(0, out var r) == 0 && r.W > 0 && r.H > 0 ? new PixelRect(r.X, r.Y, r.W, r.H) : null;

    public static PixelRect Bounds(IntPtr window)
    {
        SDL_GetWindowPosition(window, out var x, out var y);
        SDL_GetWindowSize(window, out var w, out var h);
        return new PixelRect(x, y, w, h);
    }

    public static void Place(IntPtr window, PixelRect bounds)
    {
        SDL_SetWindowSize(window, bounds.Width, bounds.Height);
        SDL_SetWindowPosition(window, bounds.X, bounds.Y);
    }

    /// <summary>
    /// Brings the window to the front, out of the taskbar if minimised: a request the window manager may refuse
    /// (many keep a window from taking the focus), so it shows the window as wanting attention instead.
    /// </summary>
    public static void Raise(IntPtr window)
    {
        SDL_RestoreWindow(window);
        SDL_RaiseWindow(window);
    }

    /// <summary>
    /// Names the class (X11 and Wayland) of windows made from now on, unless the user's environment already does. SDL
    /// reads it from the process environment, which .NET's own environment calls do not reach, so libc sets it.
    /// </summary>
    public static void SetWindowClass(string name)
    {
        // Only X11 and Wayland have window classes; elsewhere there is no libc setenv to call either.
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return;
        foreach (var variable in new[] { "SDL_VIDEO_X11_WMCLASS", "SDL_VIDEO_WAYLAND_WMCLASS" })
            _ = SetEnv(variable, name, overwrite: 0);
    }

    /// <summary>Puts <paramref name="text"/> on the desktop's clipboard; false when SDL cannot.</summary>
    public static bool SetClipboardText(string text) => SDL_SetClipboardText(text) == 0;

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SDL_SetClipboardText(string text);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    [LibraryImport(Library)]
    private static partial int SDL_GetNumVideoDisplays();

    [LibraryImport(Library)]
    private static partial void SDL_RestoreWindow(IntPtr window);

    [LibraryImport(Library)]
    private static partial void SDL_RaiseWindow(IntPtr window);

    [LibraryImport(Library)]
    private static partial int SDL_GetDisplayBounds(int displayIndex, out SdlRect rect);

    [LibraryImport(Library)]
    private static partial int SDL_GetDisplayUsableBounds(int displayIndex, out SdlRect rect);

    [LibraryImport(Library)]
    private static partial int SDL_GetWindowDisplayIndex(IntPtr window);

    [LibraryImport(Library)]
    private static partial void SDL_GetWindowPosition(IntPtr window, out int x, out int y);

    [LibraryImport(Library)]
    private static partial void SDL_GetWindowSize(IntPtr window, out int w, out int h);

    [LibraryImport(Library)]
    private static partial void SDL_SetWindowPosition(IntPtr window, int x, int y);

    [LibraryImport(Library)]
    private static partial void SDL_SetWindowSize(IntPtr window, int w, int h);
}
