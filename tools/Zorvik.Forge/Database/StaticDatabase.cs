/*
 * Writes the ladder rows to a temporary SQLite file and returns its bytes, from which the version
 * record's MD5 is then taken. That hash covers every byte, so the record matches only the exact
 * array it was made from.
 */
using QLite3Helper;
using SQLite3TableDataTmp;

namespace Zorvik.Forge;

/// <summary>Builds the packaged configuration database; the same rows always give the same bytes.</summary>
public static class StaticDatabase
{
    public const string FileName = "Static.db";
    public const string VersionFile = "SQLite3Version.json";

    public static byte[] Build(IList<CashConfig> ladder)
    {
        var temp = Path.Combine(Path.GetTempPath(), $"forge-{Guid.NewGuid():N}.db");
        try
        {
            var db = new SQLite3Operate(temp, SQLite3OpenFlags.ReadWrite | SQLite3OpenFlags.Create);
            // Each step runs only if the one before succeeded; the result is kept so the database
            // is closed before a failure is thrown.
            var built = db.Handle != IntPtr.Zero && db.CreateTable<CashConfig>(true) && db.InsertAllT(ladder);
            db.CloseDb();
            if (!built || db.Handle != IntPtr.Zero)
                throw new InvalidOperationException("The configuration database could not be built (see the log above).");
            return File.ReadAllBytes(temp);
        }
        finally
        {
            // Runs after a failure too; deleting a file that was never created does nothing.
            File.Delete(temp);
        }
    }

    /// <summary>The version record the game checks a deployed copy against.</summary>
    public static string VersionJson(byte[] database) =>
        "{\n  \"DBMd5Dic\": {\n    \"" + FileName + "\": \"" + MD5Utility.GetBytesMD5(database) + "\"\n  }\n}\n";
}
