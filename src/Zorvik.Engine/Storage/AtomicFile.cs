using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Zorvik.Engine;

/// <summary>
/// Writes a file so that a crash at any point leaves either the old or the new content: the content goes to a temporary
/// file in the same folder, is flushed to the disk, and then replaces the old file in one rename. The temporary file is
/// created afresh under a random name (create-new fails on anything already there, a planted link included), so a
/// write never goes through a file it did not make.
/// </summary>
public static partial class AtomicFile
{
    /// <summary>How every temporary name of <c>path</c> ends; <see cref="RemoveLeftovers"/> looks for it.</summary>
    public const string TempSuffix = ".tmp";

    private const int NameAttempts = 16;

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(folder);
        var (temp, stream) = CreateTemp(full);
        try
        {
            using (stream)
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        SyncFolder(folder);
    }

    /// <summary>
    /// Deletes the temporary files a killed write of <paramref name="path"/> left behind. Only plain files and links
    /// are removed (a link itself, never what it names); anything that will not go is left.
    /// </summary>
    public static void RemoveLeftovers(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        if (!Directory.Exists(folder))
            return;
        try
        {
            foreach (var entry in new DirectoryInfo(folder).EnumerateFiles(Path.GetFileName(full) + ".*" + TempSuffix))
                if (IsTempName(Path.GetFileName(full), entry.Name))
                    TryDelete(entry.FullName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed keeps its leftovers; they cost space, nothing else.
        }
    }

    private static bool IsTempName(string target, string name)
    {
        var middle = name.AsSpan(target.Length, name.Length - target.Length - TempSuffix.Length);
        return middle.Length == 13 && middle[0] == '.' && !middle[1..].ContainsAnyExcept("0123456789abcdef");
    }

    private static (string Temp, FileStream Stream) CreateTemp(string full)
    {
        for (var attempt = 1; ; attempt++)
        {
            var temp = $"{full}.{Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(6))}{TempSuffix}";
            try
            {
                return (temp, new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None));
            }
            catch (IOException) when (attempt < NameAttempts && Path.Exists(temp))
            {
                // Something already has that name; a fresh name is tried, nothing there is touched.
            }
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>Makes the rename itself durable; without it a power cut can bring the old name back.</summary>
    private static void SyncFolder(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return;
        var fd = Open(folder, 0 /* O_RDONLY */ | (OperatingSystem.IsLinux() ? 0x10000 : 0x100000) /* O_DIRECTORY */);
        if (fd < 0)
            return;
        _ = FSync(fd);
        _ = Close(fd);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int FSync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
