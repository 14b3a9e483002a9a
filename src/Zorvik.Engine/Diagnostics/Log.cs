using System.Globalization;

namespace Zorvik.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>
/// The engine log: every line goes to the console (unless muted), to <c>&lt;data&gt;/logs/&lt;date&gt;.log</c>,
/// and to a short in-memory history that tests and the host can read.
/// </summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception e, string context) => Write(LogLevel.Error, $"{context} failed: {e}");

    /// <summary>The latest lines, oldest first.</summary>
    public static IReadOnlyList<LogEntry> History => GameRuntime.TryCurrent?.LogSink.History ?? [];

    public static bool Contains(string fragment) => History.Any(e => e.Message.Contains(fragment, StringComparison.Ordinal));

    private static void Write(LogLevel level, string message)
    {
        var sink = GameRuntime.TryCurrent?.LogSink;
        if (sink is null)
        {
            Console.Error.WriteLine($"[{level}] {message}");
            return;
        }
        sink.Write(level, message);
    }
}

internal sealed class LogSink(string? folder, bool console) : IDisposable
{
    private const int HistoryLength = 500;

    private readonly Queue<LogEntry> history = new();
    private StreamWriter? file;
    private bool fileFailed;

    // Opening the file can itself log (a file of the wrong kind moved aside): those lines wait for the file.
    private List<string>? whileOpening;

    // The game logs from its main thread, but work handed to a worker (decoding pictures, writing a screenshot)
    // may log too: one line at a time.
    private readonly Lock gate = new();

    public IReadOnlyList<LogEntry> History
    {
        get
        {
            lock (gate)
                return history.ToArray();
        }
    }

    public void Write(LogLevel level, string message)
    {
        var line = $"{DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)} {Tag(level)} {message}";
        lock (gate)
        {
            if (history.Count == HistoryLength)
                history.Dequeue();
            history.Enqueue(new LogEntry(level, message));
            if (console)
                (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(line);
            WriteToFile(line);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    private void WriteToFile(string line)
    {
        if (folder is null || fileFailed)
            return;
        if (whileOpening is not null)
        {
            whileOpening.Add(line);
            return;
        }
        try
        {
            if (file is null)
            {
                Directory.CreateDirectory(folder);
                var name = DateTime.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) + ".log";
                whileOpening = new List<string>();
                try
                {
                    file = new StreamWriter(DataFile.OpenAppend(Path.Combine(folder, name))) { AutoFlush = true };
                }
                finally
                {
                    foreach (var early in whileOpening)
                        file?.WriteLine(early);
                    whileOpening = null;
                }
            }
            file.WriteLine(line);
        }
        catch (IOException e)
        {
            // A full or read-only disk must not stop the game; the console still has the lines.
            fileFailed = true;
            Console.Error.WriteLine($"The log file cannot be written: {e.Message}");
        }
        catch (UnauthorizedAccessException e)
        {
            fileFailed = true;
            Console.Error.WriteLine($"The log file cannot be written: {e.Message}");
        }
    }

    private static string Tag(LogLevel level) => level switch
    {
        LogLevel.Info => "INFO ",
        LogLevel.Warning => "WARN ",
        _ => "ERROR",
    };
}
