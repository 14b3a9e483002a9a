using System.Runtime.InteropServices;
using StbImageSharp;
using Zorvik.Engine;

namespace Zorvik.Desktop;

/// <summary>Gives the window the game's icon, the forge's picture in the app package (also the desktop entry's icon).</summary>
internal static partial class WindowIcon
{
    public const string PackagePath = "Sprites/Icon/zorvik.png";

    private const string Library = SdlLibrary.Name;

    static WindowIcon() => SdlLibrary.Register();

    public static void Set(IntPtr window, string package)
    {
        var file = Path.Combine(package, PackagePath);
        if (!File.Exists(file))
        {
            Log.Warning($"The window has no icon: {file} is missing from the app package.");
            return;
        }
        var image = ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlueAlpha);
        var pixels = GCHandle.Alloc(image.Data, GCHandleType.Pinned);
        try
        {
            // Bytes R, G, B, A in memory: on a little-endian machine red is the lowest byte of each pixel.
            var surface = SDL_CreateRGBSurfaceFrom(pixels.AddrOfPinnedObject(), image.Width, image.Height, 32, image.Width * 4,
                0x000000FF, 0x0000FF00, 0x00FF0000, 0xFF000000);
            if (surface == IntPtr.Zero)
                return;
            SDL_SetWindowIcon(window, surface);
            SDL_FreeSurface(surface);
        }
        finally
        {
            pixels.Free();
        }
    }

    [LibraryImport(Library)]
    private static partial IntPtr SDL_CreateRGBSurfaceFrom(IntPtr pixels, int width, int height, int depth, int pitch,
        uint rmask, uint gmask, uint bmask, uint amask);

    [LibraryImport(Library)]
    private static partial void SDL_SetWindowIcon(IntPtr window, IntPtr icon);

    [LibraryImport(Library)]
    private static partial void SDL_FreeSurface(IntPtr surface);
}
