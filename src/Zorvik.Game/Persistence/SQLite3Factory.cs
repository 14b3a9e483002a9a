using System.Text.Json;
using Zorvik.Engine;
using Zorvik.Game.Persistence;

namespace QLite3Helper
{
    /// <summary>
    /// Opens databases in the writable data folder. A packaged database is first deployed there from the app
    /// package, because SQLite cannot open a file inside it; the recorded digest says whether the deployed copy is
    /// still the packaged one.
    /// </summary>
    public static class SQLite3Factory
    {
        public const string VersionRecord = "SQLite3Version";

        /// <summary>Far more than any configuration database; a larger deployed copy is moved aside and deployed again.</summary>
        public const int MaxDatabaseBytes = 64 * 1024 * 1024;

        /// <summary>Deploys <paramref name="InDbName"/> when missing (or, with the check, changed), then opens it read-only.</summary>
        public static SQLite3Operate OpenToRead(string InDbName, bool InNeedCheck)
        {
            var target = DataFile(InDbName);
            if (NeedsCopy(InDbName, target, InNeedCheck))
                Deploy(InDbName, target);
            return OpenToRead(target);
        }

        public static SQLite3Operate OpenToRead(string InDbPath) => new(InDbPath, SQLite3OpenFlags.ReadOnly);

        public static SQLite3Operate OpenToWrite(string InDbName) => OpenToWriteSpecialFile(DataFile(InDbName));

        public static SQLite3Operate OpenToWriteSpecialFile(string InDbPath) =>
            new(InDbPath, SQLite3OpenFlags.ReadWrite | SQLite3OpenFlags.Create);

        private static string DataFile(string name)
        {
            Directory.CreateDirectory(Application.PersistentDataPath);
            return Path.Combine(Application.PersistentDataPath, name);
        }

        /// <summary>
        /// Whether the deployed copy must be written again: it is missing, not a regular file (a link, even a dangling
        /// one, a pipe or a device is moved aside: SQLite would follow or wait on it), too large, or (with the check) not
        /// the packaged one.
        /// </summary>
        private static bool NeedsCopy(string name, string target, bool check)
        {
            try
            {
                if (!Zorvik.Engine.DataFile.IsRegularOrMovedAside(target, MaxDatabaseBytes))
                    return true;
                if (!check)
                    return false;
                var version = LoadVersion();
                return version is null || Zorvik.Engine.DataFile.Read(target, MaxDatabaseBytes) is not { } deployed
                    || version.GetMD5byName(name) != System.Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(deployed));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                ThirdParty.Debug.Log.Error($"{name} in the data folder cannot be read ({e.Message}); it is deployed again.");
                return true;
            }
        }

        private static SQLite3Version? LoadVersion()
        {
            try
            {
                return Resources.Load(VersionRecord, PackageJson.Default.SQLite3Version);
            }
            catch (JsonException e)
            {
                ThirdParty.Debug.Log.Error($"The {VersionRecord} record cannot be read ({e.Message}); the database is deployed again.");
                return null;
            }
        }

        /// <summary>
    /// Replaces the deployed copy in one step; a package without the file, or a folder that cannot be written, leaves
    /// the old copy (or none) alone.
    /// </summary>
        private static void Deploy(string name, string target)
        {
            var bytes = Resources.LoadBytes(name);
            if (bytes is null)
            {
                ThirdParty.Debug.Log.Error($"{name} is not in the app package.");
                return;
            }
            try
            {
                AtomicFile.WriteAllBytes(target, bytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                ThirdParty.Debug.Log.Error($"{name} could not be deployed to {target}: {e.Message}");
            }
        }
    }
}
