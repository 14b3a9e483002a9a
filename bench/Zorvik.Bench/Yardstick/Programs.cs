namespace Zorvik.Bench;

/// <summary>
/// The programs compared, as bench/yardstick builds them: the game and the bare loop both published the same way,
/// as ./run starts the game (one native program each, compiled ahead of time), each asked for the same window, frame
/// count and screenshot; and the forge as one native program, as tools/forge runs it.
/// </summary>
public sealed class Programs(string repository, string scratch, string? game = null)
{
    private int freshFolders;

    // The game as ./run starts it, or another build of it to compare (a native program, or an assembly run by dotnet).
    private string GameProgram => game ?? Path.Combine(repository, "src/Zorvik.Desktop/bin/Release/app/Zorvik.Desktop");
    private string BareProgram => Path.Combine(repository, "bench/Zorvik.BareLoop/bin/Release/app/Zorvik.BareLoop");
    public string Forge => Path.Combine(repository, "tools/Zorvik.Forge/bin/Release/native/forge");

    /// <summary>The data folder every returning start shares: after its first run, a player who has been here before.</summary>
    public string KeptDataDir { get; } = Path.Combine(scratch, "data");

    public void CheckBuilt()
    {
        foreach (var file in new[] { GameProgram, BareProgram, Forge })
            if (!File.Exists(file))
                throw new FileNotFoundException($"{file} is not built: run bench/yardstick, which builds it.");
    }

    /// <summary>A data folder no run has used yet (the game makes it): a first start.</summary>
    public string FreshDataDir() => Path.Combine(scratch, $"fresh-{++freshFolders}");

    public IReadOnlyList<string> Game(Scenario s, int frames, string dataDir) =>
    [
        .. Start(GameProgram), "--data-dir", dataDir, "--window", $"{s.Width}x{s.Height}",
        "--screenshot", Path.Combine(scratch, "game.png"), "--frames", frames.ToString(), .. s.GameArguments(frames),
    ];

    /// <summary>The game as a played window: no screenshot, no script, open until it is told to close.</summary>
    public IReadOnlyList<string> GameWindow(Scenario s, string dataDir) =>
        [.. Start(GameProgram), "--data-dir", dataDir, "--window", $"{s.Width}x{s.Height}", .. s.Scene];

    public IReadOnlyList<string> Bare(Scenario s, int sprites, int frames) =>
    [
        .. Start(BareProgram), "--window", $"{s.Width}x{s.Height}", "--backdrop", "--sprites", sprites.ToString(),
        "--screenshot", Path.Combine(scratch, "bare.png"), "--frames", frames.ToString(),
    ];

    /// <summary>The bare loop as a window that redraws at <paramref name="rate"/> frames a second until closed.</summary>
    public IReadOnlyList<string> BareWindow(Scenario s, int sprites, int rate) =>
        [.. Start(BareProgram), "--window", $"{s.Width}x{s.Height}", "--backdrop", "--sprites", sprites.ToString(), "--rate", rate.ToString()];

    private static string[] Start(string program) => program.EndsWith(".dll", StringComparison.Ordinal) ? ["dotnet", program] : [program];

    /// <summary>The repository around this program: the nearest folder up that holds Zorvik.slnx.</summary>
    public static string FindRepository()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Zorvik.slnx")))
                return dir.FullName;
        throw new DirectoryNotFoundException("The repository (Zorvik.slnx) is not above this program.");
    }
}
