using System.Text;
using Zorvik.Engine;

namespace Zorvik.Desktop;

/// <summary>
/// The game's entry in the desktop's menu: a freedesktop <c>zorvik.desktop</c> file in
/// <c>$XDG_DATA_HOME/applications</c> and its icon in <c>$XDG_DATA_HOME/icons/hicolor/256x256/apps</c> (both under
/// <c>~/.local/share</c> when XDG_DATA_HOME is not set), pointing at this build of the game.
/// </summary>
public static class DesktopEntry
{
    public const string Id = "zorvik";

    /// <summary>The class the game's window carries, so the desktop groups it under this entry.</summary>
    public const string WindowClass = "Zorvik";

    public static string EntryFile(string dataHome) => Path.Combine(dataHome, "applications", Id + ".desktop");

    public static string IconFile(string dataHome) => Path.Combine(dataHome, "icons", "hicolor", "256x256", "apps", Id + ".png");

    /// <summary>Far more than the icon needs.</summary>
    private const int MaxIconBytes = 4 * 1024 * 1024;

    /// <summary>
    /// Writes the entry and the icon, each to a new temporary file renamed over the old (so a link planted in their
    /// place is replaced, never written through); returns the exit code and says what it did or why it could not. A
    /// program folder whose path holds a line break or another control character is refused: the entry is lines of
    /// keys, and such a path would add keys of its own.
    /// </summary>
    public static int Install(string dataHome, string packagePath, string programFolder)
    {
        if (programFolder.Any(char.IsControl))
        {
            Console.Error.WriteLine("zorvik: the desktop entry is not written: the game's folder has a line break or another "
                + $"control character in its path ({CommandLine.Printable(programFolder)}); move the game to a plain folder.");
            return 1;
        }
        var icon = Path.Combine(packagePath, WindowIcon.PackagePath);
        try
        {
            AtomicFile.WriteAllBytes(IconFile(dataHome), RegularFile.Read(icon, MaxIconBytes));
            AtomicFile.WriteAllText(EntryFile(dataHome), Text(Command(programFolder)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"zorvik: the desktop entry could not be written: {e.Message}");
            return 1;
        }
        Console.WriteLine($"Installed {EntryFile(dataHome)} and {IconFile(dataHome)}.");
        return 0;
    }

    /// <summary>Removes the entry and the icon; one already gone is no error.</summary>
    public static int Uninstall(string dataHome)
    {
        try
        {
            foreach (var file in new[] { EntryFile(dataHome), IconFile(dataHome) })
                if (File.Exists(file))
                {
                    File.Delete(file);
                    Console.WriteLine($"Removed {file}.");
                }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"zorvik: the desktop entry could not be removed: {e.Message}");
            return 1;
        }
        return 0;
    }

    public static string Text(string exec) => $"""
        [Desktop Entry]
        Type=Application
        Version=1.4
        Name=Zorvik
        GenericName=Hex puzzle
        Comment=Fill the board, hex by hex
        Exec={exec}
        Icon={Id}
        Terminal=false
        Categories=Game;LogicGame;
        Keywords=puzzle;hexagon;tiles;
        StartupWMClass={WindowClass}

        """;

    /// <summary>
    /// How the menu starts this build: its own launcher when it has one (<c>zorvik</c> in a release archive), else the
    /// runtime with its program file. Each argument is quoted by the desktop entry format's Exec rules, so a folder
    /// with spaces or quotes still works.
    /// </summary>
    public static string Command(string programFolder)
    {
        var launcher = new[] { "zorvik", "Zorvik.Desktop" }.Select(name => Path.Combine(programFolder, name)).FirstOrDefault(File.Exists);
        return launcher is not null
            ? Quote(launcher)
            : "dotnet " + Quote(Path.Combine(programFolder, "Zorvik.Desktop.dll"));
    }

    private static string Quote(string argument)
    {
        var quoted = new StringBuilder("\"");
        foreach (var ch in argument)
        {
            if (ch is '"' or '`' or '$' or '\\')
                quoted.Append('\\');
            quoted.Append(ch);
        }
        // The Exec key is itself a string value, in which a backslash is written twice; "%" is a field code.
        return quoted.Append('"').ToString().Replace("\\", "\\\\").Replace("%", "%%");
    }
}
