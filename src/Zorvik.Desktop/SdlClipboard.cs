/*
 * Reads and writes clipboard text by direct SDL calls; the static constructor registers the
 * resolver that maps the library name to the system's file before the first of them runs.
 */
using System.Runtime.InteropServices;
using Zorvik.Engine;

namespace Zorvik.Desktop;

/// <summary>The desktop's clipboard through the game window's SDL, which MonoGame does not offer.</summary>
internal sealed partial class SdlClipboard : IClipboard
{
    private const string Library = SdlLibrary.Name;

    static SdlClipboard() => SdlLibrary.Register();

    public string? GetText()
    {
        if (SDL_HasClipboardText() == 0)
            return null;
        var text = SDL_GetClipboardText();
        if (text == IntPtr.Zero)
            return null;
        try
        {
            return Marshal.PtrToStringUTF8(text);
        }
        finally
        {
            // SDL allocated this text for the caller, so SDL's own free releases it, after the
            // managed copy is made or if making it throws.
            SDL_free(text);
        }
    }

    /// <summary>
    /// SDL answers 0 for success and a negative number for failure.
    /// </summary>
    public bool SetText(string text) => SDL_SetClipboardText(text) == 0;

    [LibraryImport(Library)]
    private static partial int SDL_HasClipboardText();

    [LibraryImport(Library)]
    private static partial IntPtr SDL_GetClipboardText();

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SDL_SetClipboardText(string text);

    [LibraryImport(Library)]
    private static partial void SDL_free(IntPtr memory);
}
