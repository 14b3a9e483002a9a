using QLite3Helper;
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

/// <summary>A scratch database in the test's data folder; every test ends by checking the connection closes cleanly.</summary>
public abstract class DatabaseTest : GameTest
{
    protected DatabaseTest()
    {
        Db = new SQLite3Operate(Path.Combine(DataPath, "scratch.db"), SQLite3OpenFlags.ReadWrite | SQLite3OpenFlags.Create);
    }

    protected SQLite3Operate Db { get; }

    protected static int Errors => Log.History.Count(e => e.Level == LogLevel.Error);

    /// <summary>SQLite refuses to close while any statement is unfinalized, so this proves none was left behind.</summary>
    protected void AssertClosesCleanly()
    {
        Db.CloseDb();
        Assert.Equal(IntPtr.Zero, Db.Handle);
    }

    protected long Count(string table) => (int)Db.SelectObject("COUNT(*)", table, ["1"], ["="], [1], null)![0][0]!;
}
