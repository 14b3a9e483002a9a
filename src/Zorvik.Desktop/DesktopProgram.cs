namespace Zorvik.Desktop;

/// <summary>Starts the game in a window for the parsed command line.</summary>
public static class DesktopProgram
{
    public static int Run(CommandLine options)
    {
        Console.Error.WriteLine("zorvik: the desktop window is not part of this build yet.");
        return 1;
    }
}
