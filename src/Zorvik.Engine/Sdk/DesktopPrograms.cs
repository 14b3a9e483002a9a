namespace Zorvik.Engine;

/// <summary>Finding the desktop's helper programs (browser opener, notifier) in the folders of a search path.</summary>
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
}
