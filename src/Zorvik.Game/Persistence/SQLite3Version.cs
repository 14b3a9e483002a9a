namespace QLite3Helper
{
    /// <summary>The packaged databases' MD5 digests by file name (the "SQLite3Version" record of the app package).</summary>
    public sealed class SQLite3Version
    {
        public Dictionary<string, string> DBMd5Dic = new(StringComparer.Ordinal);

        public void AddDBMD5(string InName, string InMd5) => DBMd5Dic[InName] = InMd5;

        public string? GetMD5byName(string InName) => DBMd5Dic.TryGetValue(InName, out var md5) ? md5 : null;
    }
}
