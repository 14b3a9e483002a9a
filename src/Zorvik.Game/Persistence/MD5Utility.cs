namespace QLite3Helper
{
    /// <summary>MD5 digests as 32 lowercase hexadecimal digits.</summary>
    public static class MD5Utility
    {
        public static string GetStringMD5(string InStr) => SQLite3Utility.GetStringMD5(InStr);

        public static string GetBytesMD5(byte[] InBytes) => SQLite3Utility.GetBytesMD5(InBytes);

        /// <summary>The empty text for no path or a missing file.</summary>
        public static string GetFileMD5(string? InFilePath) => SQLite3Utility.GetFileMD5(InFilePath);
    }
}
