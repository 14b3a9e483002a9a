namespace Zorvik.Bench;

/// <summary>
/// The two programs compared, as Release builds in the repository (bench/yardstick builds them first): the game and
/// the bare loop, each asked for the same window, frame count and screenshot.
/// </summary>
public sealed class Programs(string repository, string scratch, string? game = null)
{
    // The game as ./run starts it (published ahead-of-time compiled), or another build of it to compare.
    private string GameDll => game ?? Path.Combine(repository, "src/Zorvik.Desktop/bin/Release/app/Zorvik.Desktop.dll");
    private string BareDll => Path.Combine(repository, "bench/Zorvik.BareLoop/bin/Release/net10.0/Zorvik.BareLoop.dll");

    /// <summary>The game's own data folder for the whole comparison: every run after the first is a returning start.</summary>
    public string DataDir { get; } = Path.Combine(scratch, "data");

    public void CheckBuilt()
    {
        foreach (var dll in new[] { GameDll, BareDll })
            if (!File.Exists(dll))
                throw new FileNotFoundException($"{dll} is not built: run bench/yardstick, which builds it.");
    }

    /// <summary>
    /// A program file runs on the installed runtime; a packaged game's launcher (the <c>zorvik</c> of a release
    /// archive, which brings its own runtime) runs by itself.
    /// </summary>
    private IReadOnlyList<string> GameCommand => GameDll.EndsWith(".dll", StringComparison.Ordinal) ? ["dotnet", GameDll] : [GameDll];

    public IReadOnlyList<string> Game(Scenario s, int frames) =>
    [
        .. GameCommand, "--data-dir", DataDir, "--window", $"{s.Width}x{s.Height}",
        "--screenshot", Path.Combine(scratch, "game.png"), "--frames", frames.ToString(), .. s.GameArguments(frames),
    ];

    public IReadOnlyList<string> Bare(Scenario s, int sprites, int frames) =>
    [
        "dotnet", BareDll, "--window", $"{s.Width}x{s.Height}", "--sprites", sprites.ToString(),
        "--screenshot", Path.Combine(scratch, "bare.png"), "--frames", frames.ToString(),
    ];

    /// <summary>The repository around this program: the nearest folder up that holds Zorvik.slnx.</summary>
    public static string FindRepository()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Zorvik.slnx")))
                return dir.FullName;
        throw new DirectoryNotFoundException("The repository (Zorvik.slnx) is not above this program.");
    }
}
