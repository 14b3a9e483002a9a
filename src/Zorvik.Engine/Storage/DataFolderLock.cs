using System.Runtime.InteropServices;

namespace Zorvik.Engine;

/// <summary>
/// One game per data folder: a game holds an advisory lock (<c>flock</c>) on the folder's lock file while it runs,
/// which the kernel lets go of however the process ends, a kill included, so a stale lock never keeps a game out. A
/// second game on the folder finds it taken; it can ask the holder to come to the front by appending a line to the
/// lock file, which the holder looks at now and then.
/// </summary>
public sealed partial class DataFolderLock : IDisposable
{
    public const string FileName = "zorvik.lock";

    private readonly FileStream file;

    private DataFolderLock(FileStream file) => this.file = file;

    /// <summary>The lock on the folder, or null when another game holds it.</summary>
    public static DataFolderLock? TryTake(string dataPath)
    {
        var path = Path.Combine(dataPath, FileName);
        if (OperatingSystem.IsWindows())
        {
            // Windows has no advisory lock to speak of; a file open with no sharing is the lock there.
            try
            {
                return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            }
            catch (IOException) when (File.Exists(path))
            {
                return null;
            }
        }
        var stream = DataFile.OpenAppend(path);
        try
        {
            if (Flock((int)stream.SafeFileHandle.DangerousGetHandle(), LockExclusive | LockNonBlocking) == 0)
            {
                // Asks made before this game held the folder were for a game that is gone.
                stream.SetLength(0);
                return new DataFolderLock(stream);
            }
            var errno = Marshal.GetLastPInvokeError();
            stream.Dispose();
            return errno == EWouldBlock ? null
                : throw new IOException($"The data folder's lock file cannot be locked ({Marshal.GetPInvokeErrorMessage(errno)}).");
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    /// <summary>Asks the game that holds the folder's lock to bring its window to the front (not on Windows, where it cannot be opened).</summary>
    public static void AskHolderToShow(string dataPath)
    {
        if (OperatingSystem.IsWindows())
            return;
        using var stream = DataFile.OpenAppend(Path.Combine(dataPath, FileName));
        stream.Write("show\n"u8);
    }

    /// <summary>Whether a second start has asked for this game's window since the last look; the ask is used up.</summary>
    public bool TakeShowRequest()
    {
        if (file.Length == 0)
            return false;
        file.SetLength(0);
        return true;
    }

    public void Dispose() => file.Dispose();

    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;
    private static int EWouldBlock => OperatingSystem.IsLinux() ? 11 : 35;

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int fd, int operation);
}
