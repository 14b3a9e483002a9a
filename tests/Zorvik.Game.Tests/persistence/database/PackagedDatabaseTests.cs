/*
 * Checks how the packaged database reaches the data folder and is opened there, along with the
 * best score, the SQLite key-value store and the file helpers. ReadDB brings the deployed copy up
 * to date and leaves no connection open, while Init does the same and keeps one read-only
 * connection until CloseDB. The copy is compared with a recorded digest, and tests tell a kept
 * file from a replaced one by its bytes or its write time. LocalDBSystem.Instance is shared, so
 * tests that call Init also close it.
 */
using QLite3Helper;
using SQLite3TableDataTmp;
using ThirdParty.Event;
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

public class PackagedDatabaseTests : GameTest
{
    /// <summary>
    /// Stamped on the deployed copy by hand: if the time is still there after another start, the
    /// file was not deployed again.
    /// </summary>
    private static readonly DateTime LongAgo = new(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private string Deployed => Path.Combine(DataPath, LocalDBSystem.STATIC_NAME);

    private string Packaged => Path.Combine(Application.PackagePath, LocalDBSystem.STATIC_NAME);

    [Fact]
    public void First_start_deploys_the_database_and_opens_it_read_only()
    {
        // Shows that the data folder starts without a database, so the copy found below was made
        // by Init.
        Assert.False(File.Exists(Deployed));

        LocalDBSystem.Instance.Init();
        var db = LocalDBSystem.Instance.ConfigSQLite3Operate!;

        Assert.Equal(File.ReadAllBytes(Packaged), File.ReadAllBytes(Deployed));
        Assert.Equal("CashConfig : Id = 1, LevelID = 3, Cash = 25", db.SelectTbyId<CashConfig>(1)!.ToString());
        Assert.Null(db.SelectTbyId<CashConfig>(999));
        // The failure comes back as false, with SQLite's own message in the log, and not as an
        // exception.
        Assert.False(db.Exec("DELETE FROM CashConfig"));
        Assert.True(Log.Contains("attempt to write a readonly database"));
        LocalDBSystem.Instance.CloseDB();
        // Closing also clears the handle, so the object no longer holds a pointer to a closed
        // connection.
        Assert.Equal(IntPtr.Zero, db.Handle);
    }

    [Fact]
    public void A_deployed_copy_with_the_recorded_digest_is_kept_and_a_damaged_one_replaced()
    {
        LocalDBSystem.Instance.ReadDB();
        File.SetLastWriteTimeUtc(Deployed, LongAgo);

        LocalDBSystem.Instance.ReadDB();
        Assert.Equal(LongAgo, File.GetLastWriteTimeUtc(Deployed));

        using (var file = new FileStream(Deployed, FileMode.Open))
        {
            // SQLite's file header takes the first 100 bytes, so this hits the first byte of the
            // page data. The file keeps its length, which means only a check of its contents can
            // notice the damage.
            file.Position = 100;
            file.WriteByte(0x5A);
        }
        LocalDBSystem.Instance.ReadDB();
        Assert.Equal(File.ReadAllBytes(Packaged), File.ReadAllBytes(Deployed));
        using (var file = new FileStream(Deployed, FileMode.Open))
        {
            // The same damage again, this time to be repaired by Init, since either call may be
            // the first to meet a bad copy.
            file.Position = 100;
            file.WriteByte(0x5A);
        }
        LocalDBSystem.Instance.Init();

        Assert.Equal(File.ReadAllBytes(Packaged), File.ReadAllBytes(Deployed));
        Assert.NotNull(LocalDBSystem.Instance.ConfigSQLite3Operate!.SelectTbyId<CashConfig>(1));
        LocalDBSystem.Instance.CloseDB();
    }

    [Fact]
    public void Without_a_recorded_digest_every_start_deploys_again_and_without_a_check_none_does()
    {
        var package = Path.Combine(DataPath, "package");
        Directory.CreateDirectory(package);
        File.Copy(Packaged, Path.Combine(package, LocalDBSystem.STATIC_NAME));
        // The digest list is present but empty, so no digest is recorded for the database.
        File.WriteAllText(Path.Combine(package, "SQLite3Version.json"), "{\"DBMd5Dic\": {}}");
        // The statics are reset first so that the new runtime starts clean with its own package
        // folder. The data folder stays the same, so Deployed still names the right file.
        GameRuntime.ResetStatics();
        using var runtime = new GameRuntime(new RuntimeOptions { Design = GameDesign.Size, DataPath = DataPath, PackagePath = package, RethrowCallbackErrors = true });

        // The second argument asks for the digest check. With it and no recorded digest the file
        // is deployed on each call; without it an existing copy is left alone, whatever its state.
        SQLite3Factory.OpenToRead(LocalDBSystem.STATIC_NAME, true).CloseDb();
        File.SetLastWriteTimeUtc(Deployed, LongAgo);
        SQLite3Factory.OpenToRead(LocalDBSystem.STATIC_NAME, false).CloseDb();
        Assert.Equal(LongAgo, File.GetLastWriteTimeUtc(Deployed));
        SQLite3Factory.OpenToRead(LocalDBSystem.STATIC_NAME, true).CloseDb();
        Assert.NotEqual(LongAgo, File.GetLastWriteTimeUtc(Deployed));
    }

    [Fact]
    public void ReadDB_leaves_no_connection_open()
    {
        LocalDBSystem.Instance.ReadDB();
        LocalDBSystem.Instance.ReadDB();

        Assert.Equal(0, OpenHandlesTo(Deployed));
        LocalDBSystem.Instance.Init();
        Assert.Equal(1, OpenHandlesTo(Deployed));
        LocalDBSystem.Instance.CloseDB();
        Assert.Equal(0, OpenHandlesTo(Deployed));
    }

    [Fact]
    public void The_best_score_is_stored_plainly_and_announced_once_per_set()
    {
        PlayerPrefs.SetInt("BestScore", 40);
        var calls = 0;
        // The listener is added before Init because Init itself loads the stored 40 and announces
        // it, which is the first of the two calls.
        EventDispatcher.AddEventListener(EventKey.E_UpdateBestScore, () => calls++);

        LocalDBSystem.Instance.Init();
        Assert.Equal((40, 1), (LocalDBSystem.Instance.BestScore, calls));
        LocalDBSystem.Instance.BestScore = 120;

        Assert.Equal((120, 2), (PlayerPrefs.GetInt("BestScore"), calls));
        LocalDBSystem.Instance.CloseDB();
    }

    [Fact]
    public void The_key_value_store_keeps_values_and_reopens_after_deleting_everything()
    {
        SQLite3Prefs.SetInt("coins", 5);
        SQLite3Prefs.SetInt("coins", 6);
        SQLite3Prefs.SetFloat("volume", 0.25f);
        // The apostrophe would end a quoted SQL literal early, so the value must reach the
        // database escaped or bound.
        SQLite3Prefs.SetString("name", "o'neil");

        Assert.Equal((6, 0.25f, "o'neil"), (SQLite3Prefs.GetInt("coins", 0), SQLite3Prefs.GetFloat("volume", 1f), SQLite3Prefs.GetString("name", "")));
        // The key exists but holds text, so reading it as an int gives the default.
        Assert.Equal(3, SQLite3Prefs.GetInt("name", 3));
        Assert.True(File.Exists(Path.Combine(DataPath, SQLite3Utility.GetStringMD5("SQLite3Prefs.db"))));
        SQLite3Prefs.DeleteKey("coins");
        Assert.False(SQLite3Prefs.HasKey("coins"));

        SQLite3Prefs.DeleteAll();
        Assert.False(SQLite3Prefs.HasKey("name"));
        // Writing straight after DeleteAll shows that the store opens itself again without any
        // call from the user.
        SQLite3Prefs.SetString("after", "yes");
        Assert.Equal("yes", SQLite3Prefs.GetString("after", ""));
        SQLite3Prefs.ClearAll();
        Assert.Equal("none", SQLite3Prefs.GetString("after", "none"));
    }

    [Fact]
    public void File_chores_list_in_order_and_replace_folders_whole()
    {
        var a = Path.Combine(DataPath, "a");
        Directory.CreateDirectory(Path.Combine(a, "sub"));
        File.WriteAllText(Path.Combine(a, "one.txt"), "1");
        File.WriteAllText(Path.Combine(a, "sub", "two.txt"), "2");
        var b = Path.Combine(DataPath, "b");
        Directory.CreateDirectory(b);
        File.WriteAllText(Path.Combine(b, "old.txt"), "old");

        // The listing goes down into subfolders, so the file inside "sub" is included.
        Assert.Equal(["one.txt", "two.txt"], FileUtility.GetAllFileInfoFromTheDirectory(a)!.Select(f => f.Name));
        Assert.Null(FileUtility.GetAllFileInfoFromTheDirectory((DirectoryInfo?)null));
        Assert.Equal("dir/sub/file", FileUtility.GetFilePathWithoutExtension("dir\\sub/file.txt".Replace('\\', Path.DirectorySeparatorChar)));
        FileUtility.MoveToDirectory(a, b);
        // The old file is gone, so the target folder is replaced and not merged with the source.
        Assert.Equal(["one.txt", "two.txt"], FileUtility.GetAllFileInfoFromTheDirectory(b)!.Select(f => f.Name));
        // DelectDir empties the folder but keeps it, while DeleteDirectory below removes the
        // folder itself.
        FileUtility.DelectDir(b);
        Assert.True(Directory.Exists(b));
        Assert.Empty(Directory.EnumerateFileSystemEntries(b));
        FileUtility.DeleteDirectory(b);
        Assert.False(Directory.Exists(b));
    }

    /// <summary>How many of this process's open file descriptors point at the file.</summary>
    private static int OpenHandlesTo(string file) =>
        new DirectoryInfo("/proc/self/fd").GetFiles().Count(fd =>
        {
            // A descriptor can close between the listing and this look at its link, the one used
            // for the listing among them. Such an entry counts as no match.
            try
            {
                return fd.LinkTarget == Path.GetFullPath(file);
            }
            catch (IOException)
            {
                return false;
            }
        });
}
