namespace Zorvik.Engine;

/// <summary>
/// Reads a file named by outside input: only a regular file is read (a device, pipe, socket or folder, and a link
/// unless the caller follows it to a regular file, is refused before a byte is read, and opening never waits for a
/// writer), and the size cap holds while reading, whatever the file claims its length is.
/// </summary>
public static class RegularFile
{
    private const int ChunkBytes = 64 * 1024;

    /// <summary>All bytes of the regular file at <paramref name="path"/>; an <see cref="IOException"/> names what is wrong.</summary>
    /// <param name="followLink">
    /// Reads the regular file a link names (a file of the player's own folder that may be linked elsewhere); a link to
    /// anything but a regular file is still refused.
    /// </param>
    public static byte[] Read(string path, int maxBytes, bool followLink = false)
    {
        using var stream = OpenRead(path, followLink);
        return ReadAllCapped(stream, maxBytes);
    }

    public static async Task<byte[]> ReadAsync(string path, int maxBytes, CancellationToken cancel)
    {
        await using var stream = OpenRead(path);
        return await ReadAllAsync(stream, maxBytes, cancel).ConfigureAwait(false);
    }

    /// <summary>The whole stream, failing as soon as it brings more than <paramref name="maxBytes"/>.</summary>
    public static async Task<byte[]> ReadAllAsync(Stream stream, int maxBytes, CancellationToken cancel)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
            Append(buffer, chunk, read, maxBytes);
        return buffer.ToArray();
    }

    /// <summary>The whole stream, failing as soon as it brings more than <paramref name="maxBytes"/>.</summary>
    public static byte[] ReadAllCapped(Stream stream, int maxBytes)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        int read;
        while ((read = stream.Read(chunk)) > 0)
            Append(buffer, chunk, read, maxBytes);
        return buffer.ToArray();
    }

    private static void Append(MemoryStream buffer, byte[] chunk, int read, int maxBytes)
    {
        if (buffer.Length + read > maxBytes)
            throw new IOException($"it is larger than {maxBytes} bytes");
        buffer.Write(chunk, 0, read);
    }

    /// <summary>
    /// Where <paramref name="path"/> really leads: every link along it followed and every "." and ".." gone, so a
    /// check that a path lies inside a folder is made on what a read will reach.
    /// </summary>
    public static string RealPath(string path) => NativeFile.RealPath(path);

    private static FileStream OpenRead(string path, bool followLink = false)
    {
        if (!OperatingSystem.IsLinux())
        {
            var info = new FileInfo(path);
            if (!info.Exists || !followLink && info.LinkTarget is not null)
                throw new IOException($"'{path}' is not a regular file");
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }
        var handle = NativeFile.Open(path, NativeFile.ReadOnly, followLink, out var kind, out _);
        if (handle is null)
            throw new IOException(kind switch
            {
                FileKind.Missing => $"'{path}' is not there",
                FileKind.Link => $"'{path}' is a link, not a regular file",
                _ => $"'{path}' is not a regular file",
            });
        return new FileStream(handle, FileAccess.Read, bufferSize: 0);
    }
}
