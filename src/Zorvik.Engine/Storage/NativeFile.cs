using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Zorvik.Engine;

/// <summary>What opening a path as a file found there.</summary>
internal enum FileKind
{
    Regular,
    Missing,
    /// <summary>A link (to anything, or to nothing), refused without following it.</summary>
    Link,
    /// <summary>A pipe, a device, a socket or a folder.</summary>
    NotRegular,
}

/// <summary>
/// Opening a file on Linux without being led anywhere: a link is not followed (<c>O_NOFOLLOW</c>), a pipe or device
/// never makes the open wait (<c>O_NONBLOCK</c>), and what was opened is asked what it is (<c>statx</c> on the open
/// descriptor), so a file swapped in between a check and the open cannot slip through.
/// </summary>
internal static partial class NativeFile
{
    public const int ReadOnly = 0x0;
    public const int ReadWrite = 0x2;
    public const int Append = 0x400;

    /// <summary>
    /// The open file when it is a regular one (its handle and its size); otherwise null and what is there instead,
    /// or an <see cref="IOException"/> when the path cannot be opened for another reason (no permission, say).
    /// </summary>
    public static SafeFileHandle? Open(string path, int access, bool followLink, out FileKind kind, out long size)
    {
        size = 0;
        var fd = OpenRaw(path, access | ONonBlock | (followLink ? 0 : ONoFollow) | OCloExec);
        if (fd < 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            kind = errno switch
            {
                ENoEnt => FileKind.Missing,
                ELoop => FileKind.Link,
                // A pipe opened for writing with nobody reading, a folder opened for writing.
                ENxIo or EIsDir => FileKind.NotRegular,
                _ => throw new IOException($"'{path}' cannot be opened ({Marshal.GetPInvokeErrorMessage(errno)})"),
            };
            return null;
        }
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        var status = new byte[StatxBytes];
        if (Statx(fd, "", AtEmptyPath, StatxType | StatxSize, status) != 0
            || (BitConverter.ToUInt16(status, StatxModeOffset) & SIfMt) != SIfReg)
        {
            handle.Dispose();
            kind = FileKind.NotRegular;
            return null;
        }
        kind = FileKind.Regular;
        size = BitConverter.ToInt64(status, StatxSizeOffset);
        return handle;
    }

    /// <summary>
    /// The path with every link along it followed and every "." and ".." gone, as the kernel will find it; a part
    /// that does not exist yet is kept as written after the real path of the part that does. Lexical on Windows.
    /// </summary>
    public static string RealPath(string path)
    {
        var full = Path.GetFullPath(path);
        if (OperatingSystem.IsWindows())
            return full;
        var rest = "";
        var existing = full;
        while (true)
        {
            var resolved = RealPathRaw(existing, IntPtr.Zero);
            if (resolved != IntPtr.Zero)
            {
                var real = Marshal.PtrToStringUTF8(resolved)!;
                Free(resolved);
                return rest.Length == 0 ? real : Path.Join(real, rest);
            }
            var parent = Path.GetDirectoryName(existing);
            if (parent is null)
                return full;
            rest = rest.Length == 0 ? Path.GetFileName(existing) : Path.Join(Path.GetFileName(existing), rest);
            existing = parent;
        }
    }

    // Linux open(2) flags and errors, statx(2) layout; O_NOFOLLOW differs between the x86 and Arm families.
    private const int ONonBlock = 0x800;
    private const int OCloExec = 0x80000;
    private static int ONoFollow => RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;
    private const int ENoEnt = 2;
    private const int ENxIo = 6;
    private const int EIsDir = 21;
    private const int ELoop = 40;
    private const int AtEmptyPath = 0x1000;
    private const uint StatxType = 0x1;
    private const uint StatxSize = 0x200;
    private const int StatxBytes = 256;
    private const int StatxModeOffset = 28;
    private const int StatxSizeOffset = 40;
    private const int SIfMt = 0xF000;
    private const int SIfReg = 0x8000;

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int OpenRaw(string path, int flags);

    [LibraryImport("libc", EntryPoint = "realpath", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr RealPathRaw(string path, IntPtr resolved);

    [LibraryImport("libc", EntryPoint = "free")]
    private static partial void Free(IntPtr pointer);

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int dirfd, string path, int flags, uint mask, [Out] byte[] buffer);
}
