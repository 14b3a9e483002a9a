namespace Zorvik.Forge;

/// <summary>
/// <c>forge icons --out DIR</c>: the game's icon at every size of a desktop icon theme, as
/// <c>DIR/NxN/apps/zorvik.png</c> (the layout of <c>/usr/share/icons/hicolor</c>), and as <c>DIR/zorvik.ico</c> for the
/// Windows program, for the release packages.
/// </summary>
public static class IconsCommand
{
    public static readonly IReadOnlyList<int> Sizes = [16, 22, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>The sizes Windows shows a program's icon at, from the title bar's to Explorer's largest.</summary>
    public static readonly IReadOnlyList<int> WindowsSizes = [16, 24, 32, 48, 64, 256];

    public static int Run(Options options)
    {
        var output = options.Value("--out") ?? throw new ArgumentException("icons needs --out DIR.");
        foreach (var size in Sizes)
        {
            var file = ThemeIconFile(output, size);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            MenuArt.AppIcon(size).Save(file);
        }
        System.IO.File.WriteAllBytes(WindowsIconFile(output),
            IconFile.Write(WindowsSizes.Select(static size => (size, MenuArt.AppIcon(size).ToPng())).ToList()));
        Console.WriteLine($"{Sizes.Count} icons ({Sizes[0]} to {Sizes[^1]} px) and zorvik.ico in {output}");
        return 0;
    }

    public static string WindowsIconFile(string folder) => Path.Combine(folder, "zorvik.ico");

    public static string ThemeIconFile(string folder, int size) => Path.Combine(folder, $"{size}x{size}", "apps", "zorvik.png");
}
