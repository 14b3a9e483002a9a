using Microsoft.Xna.Framework.Graphics;
using Zorvik.Engine;

namespace Zorvik.Desktop;

/// <summary>Starts the game in a window for the parsed command line and returns the program's exit code.</summary>
public static class DesktopProgram
{
    /// <summary>The scene opened when the command line names none.</summary>
    public const string DefaultScene = Consts.HomeScene;

    /// <param name="registerMore">Registers scenes beyond the game's (the test fixtures' viewer passes its own).</param>
    public static int Run(CommandLine options, Action? registerMore = null)
    {
        if ((options.InstallDesktopEntry || options.UninstallDesktopEntry) && OperatingSystem.IsWindows())
        {
            Console.Error.WriteLine("zorvik: the desktop entry is for Linux desktops; on Windows, pin Zorvik.exe to Start instead.");
            return 2;
        }
        if ((options.InstallDesktopEntry || options.UninstallDesktopEntry) && RuntimeOptions.UserDataHome is null)
        {
            Console.Error.WriteLine($"zorvik: {RuntimeOptions.NoUserDataHome}");
            return 2;
        }
        if (options.InstallDesktopEntry)
            return DesktopEntry.Install(RuntimeOptions.UserDataHome!, RuntimeOptions.DefaultPackagePath, AppContext.BaseDirectory);
        if (options.UninstallDesktopEntry)
            return DesktopEntry.Uninstall(RuntimeOptions.UserDataHome!);
        // A bad command line is named first (exit 2), whether or not there is a screen to open the window on.
        var (dataPath, dataError) = DataFolder.Prepare(options.DataDir);
        if (dataPath is null)
        {
            Console.Error.WriteLine($"zorvik: {dataError}");
            return 2;
        }
        if (!TakeFolder(dataPath, out var folderLock))
            return 0;
        using var heldFolder = folderLock;
        if (options.Screenshot is null && !HasDisplay())
        {
            Console.Error.WriteLine("zorvik: no display found: Zorvik needs a desktop session (or use --screenshot FILE to render without one).");
            return 1;
        }
        JsonWarmUp.Start();
        LibraryWarmUp.Start();
        using var runtime = new GameRuntime(new RuntimeOptions { DataPath = dataPath, Design = GameDesign.Size, LogToConsole = true });
        GameScenes.Register();
        registerMore?.Invoke();
        DevelopmentPreset.Set(options.Development);
        PlayerLanguage.Start(options.Language, Environment.GetEnvironmentVariable);
        var scene = options.Scene ?? DefaultScene;
        if (!SceneManager.IsRegistered(scene))
        {
            Console.Error.WriteLine($"zorvik: there is no scene called '{scene}'.");
            return 2;
        }
        // The level the play scene opens, as the level selection would have chosen it.
        if (options.World is { } world)
            GameState.chosenWorld = world;
        if (options.Level is { } level)
            GameState.chosenLevel = level;
        if (options.Code is { } code)
            GameState.puzzle = new PlayedPuzzle(PuzzleKind.Code, Zorvik.Rules.PuzzleGenerator.Make(code));
        if (options.Offers is { } offers && !File.Exists(offers))
        {
            Console.Error.WriteLine($"zorvik: there is no offers file '{offers}'.");
            return 2;
        }
        // The window's class is the one the desktop entry names, so the desktop matches the window to its menu entry.
        SdlWindow.SetWindowClass(DesktopEntry.WindowClass);
        try
        {
            using var host = new DesktopHost(runtime, options, scene, folderLock);
            // Read once the host is made: by then the JSON reader's warm-up has had its head start.
            PromoteFeed.ReadAtStart(options.Offers);
            host.Run();
            return host.ExitCode;
        }
        catch (NoSuitableGraphicsDeviceException e)
        {
            Console.Error.WriteLine($"zorvik: no usable OpenGL display was found ({e.Message}).");
            return 1;
        }
    }

    /// <summary>
    /// Takes the data folder for this game alone. False when another game runs on it: that game is asked to show its
    /// window, and this start says so and ends. A folder whose lock file cannot be made (read-only) is played without
    /// the lock (<paramref name="held"/> null).
    /// </summary>
    private static bool TakeFolder(string dataPath, out DataFolderLock? held)
    {
        try
        {
            held = DataFolderLock.TryTake(dataPath);
            if (held is not null)
                return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"zorvik: the data folder '{dataPath}' cannot be locked ({e.Message}); a second game on it would not be noticed.");
            held = null;
            return true;
        }
        try
        {
            DataFolderLock.AskHolderToShow(dataPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The running game stays where it is; this start ends all the same.
        }
        Console.WriteLine($"zorvik: Zorvik is already running on the data folder '{dataPath}'; its window is brought to the front.");
        return false;
    }

    /// <summary>An X or Wayland session to open a window in (other systems always have their desktop).</summary>
    private static bool HasDisplay() =>
        !OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
