using System.Reflection;
using System.Runtime.InteropServices;

namespace Zorvik.Desktop;

/// <summary>
/// The SDL library the framework ships beside the game, found by its file name on each system for the host's own few
/// SDL calls, which then reach the library the framework has already loaded.
/// </summary>
internal static class SdlLibrary
{
    public const string Name = "SDL2";

    private static int registered;

    /// <summary>Maps <see cref="Name"/> to the system's file name; the first call does it, later ones nothing.</summary>
    public static void Register()
    {
        if (Interlocked.Exchange(ref registered, 1) == 0)
            NativeLibrary.SetDllImportResolver(typeof(SdlLibrary).Assembly, Resolve);
    }

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path) =>
        name == Name && NativeLibrary.TryLoad(FileName, assembly, path, out var handle) ? handle : IntPtr.Zero;

    private static string FileName =>
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";
}
