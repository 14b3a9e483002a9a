using System.ComponentModel;
using System.Diagnostics;

namespace Zorvik.Engine;

/// <summary>
/// Finding the desktop's helper programs (browser opener, notifier) in the folders of a search path, and starting them
/// directly (never through a shell), each argument passed as one.
/// </summary>
public static class DesktopPrograms
{
    /// <summary>The full path of <paramref name="name"/> in the first folder of <paramref name="searchPath"/> holding it.</summary>
    public static string? Find(string name, string? searchPath)
    {
        foreach (var folder in (searchPath ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, name);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }

    /// <summary>Starts <paramref name="program"/>; null, logged as "<paramref name="failure"/>: why", when it cannot start.</summary>
    public static Process? Start(string program, string failure, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        try
        {
            return Process.Start(start);
        }
        catch (Win32Exception e)
        {
            Log.Warning($"{failure}: {e.Message}");
            return null;
        }
    }
}
