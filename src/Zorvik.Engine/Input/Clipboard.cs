namespace Zorvik.Engine;

/// <summary>The system clipboard's text, as the host offers it.</summary>
public interface IClipboard
{
    /// <summary>The text on the clipboard; null when it holds none or cannot be read.</summary>
    string? GetText();

    /// <summary>Puts <paramref name="text"/> on the clipboard; false when the system refused it.</summary>
    bool SetText(string text);
}

/// <summary>
/// A clipboard that lives in the process: what a runtime without a desktop has (tests read and fill it by hand).
/// </summary>
public sealed class MemoryClipboard : IClipboard
{
    private string? text;

    public string? GetText() => text;

    public bool SetText(string value)
    {
        text = value;
        return true;
    }
}

/// <summary>The clipboard of the running game.</summary>
public static class Clipboard
{
    public static string? GetText() => GameRuntime.Current.Clipboard.GetText();

    public static bool SetText(string text) => GameRuntime.Current.Clipboard.SetText(text);
}
