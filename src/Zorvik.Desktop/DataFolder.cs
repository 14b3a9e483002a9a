using Zorvik.Engine;

namespace Zorvik.Desktop;

/// <summary>The folder the game keeps its data in: the one given with --data-dir, else the user's data folder.</summary>
public static class DataFolder
{
    /// <summary>The folder's full path once it exists, or the one-line reason it cannot be used.</summary>
    public static (string? Path, string? Error) Prepare(string? given)
    {
        var option = given is null ? "the data folder" : "--data-dir";
        if ((given ?? RuntimeOptions.DefaultDataPath) is not { } chosen)
            return (null, RuntimeOptions.NoUserDataHome);
        string full;
        try
        {
            full = System.IO.Path.GetFullPath(chosen);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return (null, $"{option} '{given}' is not a usable path.");
        }
        if (File.Exists(full))
            return (null, $"{option} '{full}' is a file, not a folder.");
        try
        {
            Directory.CreateDirectory(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, $"{option} '{full}' cannot be created: {e.Message}");
        }
        return (full, null);
    }
}
