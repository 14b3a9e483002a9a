using System.Globalization;

namespace Zorvik.Engine;

/// <summary>
/// How the engine opens the files of the data folder, which anyone with the player's account can change: only a
/// regular file is read or appended to (a link, even a dangling one, a pipe, a device or a folder in its place is
/// never followed, waited on or read), a read stops at the file's cap however long the file says it is, and a file
/// of the wrong kind or over its cap is moved aside (as <c>NAME.damaged-TIME-N</c>, the newest ten kept) with one log
/// line, so the caller makes it anew. Writes go through <see cref="AtomicFile"/>, whose rename replaces whatever
/// was there, a link included, without going through it.
/// </summary>
public static class DataFile
{
    /// <summary>How many moved-aside copies of one file are kept; the oldest beyond it go when a new one is made.</summary>
    public const int DamagedCopiesKept = 10;

    public const string DamagedInfix = ".damaged-";

    /// <summary>
    /// The bytes of the file at <paramref name="path"/>, or null when there is none. A file that is not a regular one
    /// or is larger than <paramref name="maxBytes"/> is moved aside first and reads as none. A file that cannot be
    /// opened at all (no permission) is an <see cref="IOException"/>, as with any read.
    /// </summary>
    public static byte[]? Read(string path, int maxBytes)
    {
        if (!OperatingSystem.IsLinux())
            return ReadPortable(path, maxBytes);
        using var handle = NativeFile.Open(path, NativeFile.ReadOnly, followLink: false, out var kind, out var size);
        if (handle is null)
        {
            if (kind != FileKind.Missing)
                MoveAsideLogged(path, Describe(kind));
            return null;
        }
        if (size > maxBytes)
        {
            handle.Close();
            MoveAsideLogged(path, $"it is larger than {maxBytes} bytes");
            return null;
        }
        using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
        try
        {
            return RegularFile.ReadAllCapped(stream, maxBytes);
        }
        catch (IOException e)
        {
            // It grew past its cap while being read.
            stream.Close();
            MoveAsideLogged(path, e.Message);
            return null;
        }
    }

    /// <summary>
    /// Opens the file at <paramref name="path"/> for appending, made when it is missing; anything but a regular file
    /// there is moved aside and a new one made. A file whose last line was cut off (a kill in the middle of a write)
    /// is ended with a newline first, so the next line starts on its own.
    /// </summary>
    public static FileStream OpenAppend(string path)
    {
        if (!OperatingSystem.IsLinux())
            return EndingLastLine(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite));
        for (var attempt = 0; ; attempt++)
        {
            var handle = NativeFile.Open(path, NativeFile.ReadWrite | NativeFile.Append, followLink: false, out var kind, out _);
            if (handle is not null)
                return EndingLastLine(new FileStream(handle, FileAccess.ReadWrite, bufferSize: 0));
            if (attempt == 2)
                throw new IOException($"'{path}' cannot be made a regular file");
            if (kind != FileKind.Missing)
                MoveAsideLogged(path, Describe(kind));
            try
            {
                // Create-new makes a file where there is nothing, and fails on anything there, a dangling link included.
                new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite).Dispose();
            }
            catch (IOException) when (IsThere(path))
            {
                // Something came back in between; the next round looks at it.
            }
        }
    }

    /// <summary>
    /// Makes sure that what is at <paramref name="path"/> is a regular file of at most <paramref name="maxBytes"/>,
    /// or nothing: for a file another library opens by its name (a database). True when a regular file is there.
    /// </summary>
    public static bool IsRegularOrMovedAside(string path, long maxBytes)
    {
        if (!OperatingSystem.IsLinux())
            return File.Exists(path);
        using var handle = NativeFile.Open(path, NativeFile.ReadOnly, followLink: false, out var kind, out var size);
        if (handle is null)
        {
            if (kind != FileKind.Missing)
                MoveAsideLogged(path, Describe(kind));
            return false;
        }
        if (size <= maxBytes)
            return true;
        handle.Close();
        MoveAsideLogged(path, $"it is larger than {maxBytes} bytes");
        return false;
    }

    /// <summary>
    /// Moves the file (or link, or whatever is there) at <paramref name="path"/> to a name no other copy has, the UTC
    /// time to the millisecond and a counter, and removes the oldest copies beyond <see cref="DamagedCopiesKept"/>.
    /// Returns the new name; an <see cref="IOException"/> when it cannot be moved.
    /// </summary>
    public static string MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss.fff", CultureInfo.InvariantCulture);
        for (var n = 1; n <= 999; n++)
        {
            var aside = $"{path}{DamagedInfix}{stamp}-{n:D3}";
            if (IsThere(aside))
                continue;
            try
            {
                File.Move(path, aside, overwrite: false);
                RemoveOldCopies(path);
                return aside;
            }
            catch (IOException) when (IsThere(aside))
            {
                // Taken in the meantime: the next counter.
            }
        }
        throw new IOException($"every name for a copy of '{path}' is taken");
    }

    /// <summary>
    /// Moves aside a file whose content the caller found damaged, with the one log line, before the caller makes it
    /// anew; a file that cannot be moved is logged and left for the caller's write to replace.
    /// </summary>
    public static void MoveAsideDamaged(string path, string why)
    {
        try
        {
            MoveAsideLogged(path, why);
        }
        catch (IOException e)
        {
            Log.Warning(e.Message);
        }
    }

    /// <summary>Whether anything at all has the name, a dangling link included.</summary>
    private static bool IsThere(string path) => new FileInfo(path) is var info && (info.Exists || info.LinkTarget is not null || Directory.Exists(path));

    private static void MoveAsideLogged(string path, string why)
    {
        try
        {
            var aside = MoveAside(path);
            Log.Warning($"'{path}' is not usable ({why}); moved to '{aside}', and made anew.");
        }
        catch (FileNotFoundException)
        {
            // Another opener (a worker checking the same file) moved it first.
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"'{path}' is not usable ({why}) and could not be moved aside ({e.Message})", e);
        }
    }

    private static string Describe(FileKind kind) => kind switch
    {
        FileKind.Link => "it is a link, not a regular file",
        _ => "it is not a regular file",
    };

    /// <summary>The stream at its end, a newline written first when its last line has none.</summary>
    private static FileStream EndingLastLine(FileStream stream)
    {
        var size = stream.Seek(0, SeekOrigin.End);
        Span<byte> last = stackalloc byte[1];
        if (size > 0 && RandomAccess.Read(stream.SafeFileHandle, last, size - 1) == 1 && last[0] != '\n')
            stream.Write("\n"u8);
        return stream;
    }

    private static byte[]? ReadPortable(string path, int maxBytes)
    {
        var info = new FileInfo(path);
        if (!info.Exists && info.LinkTarget is null)
            return null;
        if (info.LinkTarget is not null || info.Length > maxBytes)
        {
            MoveAsideLogged(path, info.LinkTarget is not null ? Describe(FileKind.Link) : $"it is larger than {maxBytes} bytes");
            return null;
        }
        return RegularFile.Read(path, maxBytes);
    }

    private static void RemoveOldCopies(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var copies = Directory.GetFiles(folder, Path.GetFileName(path) + DamagedInfix + "*").Order(StringComparer.Ordinal).ToList();
        foreach (var old in copies.Take(Math.Max(0, copies.Count - DamagedCopiesKept)))
        {
            try
            {
                File.Delete(old);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The old damaged copy '{old}' could not be removed: {e.Message}");
            }
        }
    }
}
