/*
 * Lists, empties, moves and deletes folders directly on disk, and strips extensions from paths;
 * file system errors are not caught, so they reach the caller.
 */
namespace QLite3Helper
{
    /// <summary>Folder chores in the data folder.</summary>
    public static class FileUtility
    {
        public static List<FileInfo>? GetAllFileInfoFromTheDirectory(string InDirectory) =>
            GetAllFileInfoFromTheDirectory(new DirectoryInfo(InDirectory));

        /// <summary>The folder's own files first, then each subfolder's, recursively, in listing order.</summary>
        public static List<FileInfo>? GetAllFileInfoFromTheDirectory(DirectoryInfo? InDirectoryInfo)
        {
            // Null comes back only for a null argument; the recursion passes real folders, which
            // is why the ! below holds.
            if (InDirectoryInfo is null)
                return null;
            var files = new List<FileInfo>(InDirectoryInfo.GetFiles());
            foreach (var sub in InDirectoryInfo.GetDirectories())
                files.AddRange(GetAllFileInfoFromTheDirectory(sub)!);
            return files;
        }

        /// <summary>
        /// Drops only the last extension and uses forward slashes: data/a.tar.gz becomes
        /// data/a.tar.
        /// </summary>
        public static string GetFilePathWithoutExtension(string pPath) =>
            Path.Combine(Path.GetDirectoryName(pPath) ?? "", Path.GetFileNameWithoutExtension(pPath)).Replace('\\', '/');

        /// <summary>Empties the folder; the folder itself stays.</summary>
        public static void DelectDir(string srcPath)
        {
            // A missing folder makes the listing throw, so callers check that it exists first.
            var dir = new DirectoryInfo(srcPath);
            foreach (var entry in dir.GetFileSystemInfos())
            {
                if (entry is DirectoryInfo sub)
                    sub.Delete(recursive: true);
                else
                    entry.Delete();
            }
        }

        /// <summary>Moves <paramref name="from"/> to <paramref name="to"/>, replacing whatever was there.</summary>
        public static void MoveToDirectory(string from, string to)
        {
            // Directory.Move refuses an existing destination, so the old folder must be gone
            // before the move.
            if (Directory.Exists(to))
            {
                DelectDir(to);
                Directory.Delete(to);
            }
            Directory.Move(from, to);
        }

        /// <summary>
        /// A missing folder is accepted and leaves nothing to do.
        /// </summary>
        public static void DeleteDirectory(string path)
        {
            if (Directory.Exists(path))
                Directory.Delete(path, recursive: true);
        }
    }
}
