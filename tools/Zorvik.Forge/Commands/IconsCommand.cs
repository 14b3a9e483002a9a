namespace Zorvik.Forge;

/// <summary>
/// <c>forge icons --out DIR</c>: the game's icon at every size of a desktop icon theme, as
/// <c>DIR/NxN/apps/zorvik.png</c> (the layout of <c>/usr/share/icons/hicolor</c>), for the release packages.
/// </summary>
public static class IconsCommand
{
    public static readonly IReadOnlyList<int> Sizes = [16, 22, 24, 32, 48, 64, 128, 256, 512];

    public static int Run(Options options)
    {
        var output = options.Value("--out") ?? throw new ArgumentException("icons needs --out DIR.");
        foreach (var size in Sizes)
        {
            var file = IconFile(output, size);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            MenuArt.AppIcon(size).Save(file);
        }
        Console.WriteLine($"{Sizes.Count} icons ({Sizes[0]} to {Sizes[^1]} px) in {output}");
        return 0;
    }

    public static string IconFile(string folder, int size) => Path.Combine(folder, $"{size}x{size}", "apps", "zorvik.png");
}
