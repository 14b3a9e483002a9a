namespace Zorvik.Forge;

/// <summary>Where the forge reads and writes: the repository's content/ unless told otherwise.</summary>
public static class ContentFolders
{
    /// <summary>The folder holding Zorvik.slnx, found upwards from the working folder.</summary>
    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Zorvik.slnx")))
                return dir.FullName;
        return Directory.GetCurrentDirectory();
    }

    public static string Content(Options options) => options.Value("--content") ?? Path.Combine(RepositoryRoot(), "content");

    public static string LevelFile(string content, int world, int level) =>
        Path.Combine(content, "Levels", $"World_{world}", $"Level_{level}.json");

    /// <summary>Every level record under <c>Levels/</c> and <c>MakeLevels/</c>, named as the game names them.</summary>
    public static IEnumerable<(string Name, string File, bool Maker)> Records(string content)
    {
        foreach (var (folder, maker) in new[] { ("Levels", false), ("MakeLevels", true) })
        {
            var root = Path.Combine(content, folder);
            if (!Directory.Exists(root))
                continue;
            foreach (var file in Directory.EnumerateFiles(root, "*.json", SearchOption.AllDirectories)
                         .Order(StringComparer.Ordinal))
            {
                var name = Path.ChangeExtension(Path.GetRelativePath(content, file), null).Replace('\\', '/');
                yield return (name, file, maker);
            }
        }
    }
}

/// <summary>"--name value" options after a command.</summary>
public sealed class Options(IReadOnlyList<string> args)
{
    public string? Value(string name)
    {
        for (var i = 0; i + 1 < args.Count; i++)
            if (args[i] == name)
                return args[i + 1];
        return null;
    }

    public int Int(string name, int fallback) =>
        Value(name) is { } text ? int.TryParse(text, out var n) ? n : throw new ArgumentException($"{name} wants a number, not '{text}'.") : fallback;

    /// <summary>Whether the switch <paramref name="name"/> (an option without a value) is given.</summary>
    public bool Flag(string name) => args.Contains(name);

    /// <summary>Arguments that are neither options nor their values.</summary>
    public IEnumerable<string> Positional(params string[] valued)
    {
        for (var i = 0; i < args.Count; i++)
        {
            if (valued.Contains(args[i]))
            {
                i++;
                continue;
            }
            if (!args[i].StartsWith("--", StringComparison.Ordinal))
                yield return args[i];
        }
    }
}
