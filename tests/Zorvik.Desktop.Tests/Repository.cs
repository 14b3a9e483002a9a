namespace Zorvik.Desktop.Tests;

/// <summary>The checkout the tests were built from: the nearest folder above them that holds Zorvik.slnx.</summary>
internal static class Repository
{
    public static string Root { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Zorvik.slnx")))
                return dir.FullName;
        throw new DirectoryNotFoundException($"No Zorvik.slnx above {AppContext.BaseDirectory}.");
    }
}
