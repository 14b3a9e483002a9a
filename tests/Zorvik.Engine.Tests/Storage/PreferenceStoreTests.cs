/*
 * Checks that preferences set through PlayerPrefs reach prefs.json, come back after a restart and
 * cope with a damaged file. Changes are written by Save, at the end of a frame run with
 * Runtime.Step, or at Shutdown; Restart then loads the file anew, so a test that plants a file
 * does it before that call. PreferenceFile.Read shows what is on disk apart from the live store.
 * An entry that does not read is dropped alone with a log line, while a file that is no store at
 * all is moved to a prefs.json.damaged-* copy and the game starts with defaults.
 */
namespace Zorvik.Engine.Tests;

public class PreferenceStoreTests : EngineTest
{
    private string PrefsFile => Path.Combine(DataPath, "prefs.json");

    /// <summary>
    /// Ordinal name order has to match the order in which the copies were made: the test of the
    /// newest ten compares their contents in this order.
    /// </summary>
    private string[] DamagedCopies => Directory.GetFiles(DataPath, "prefs.json.damaged-*").Order(StringComparer.Ordinal).ToArray();

    [Fact]
    public void Values_survive_a_restart_with_their_types()
    {
        PlayerPrefs.SetString("name", "héllo \"world\"");
        PlayerPrefs.SetInt("level", 42);
        PlayerPrefs.SetFloat("volume", 0.1f);
        PlayerPrefs.SetInt("gone", 1);
        PlayerPrefs.DeleteKey("gone");
        PlayerPrefs.Save();

        Restart();

        Assert.Equal("héllo \"world\"", PlayerPrefs.GetString("name"));
        Assert.Equal(42, PlayerPrefs.GetInt("level"));
        // Compared without a tolerance, so a float has to come back from its text form as the same
        // value.
        Assert.Equal(0.1f, PlayerPrefs.GetFloat("volume"));
        Assert.False(PlayerPrefs.HasKey("gone"));
        // A key read as another type than it holds gives the default, as a missing key does.
        Assert.Equal(7, PlayerPrefs.GetInt("name", 7));
        Assert.Equal("none", PlayerPrefs.GetString("missing", "none"));
    }

    [Fact]
    public void Every_change_of_a_frame_is_on_disk_after_it_in_one_write_and_a_frame_at_rest_writes_nothing()
    {
        // Lets a first frame pass, so that the write counter is read at rest and the difference
        // below comes from the three changes alone.
        Runtime.Step(Frame);
        var before = Runtime.Prefs.Writes;
        PlayerPrefs.SetInt("level", 21);
        PlayerPrefs.SetInt("coins", 500);
        PlayerPrefs.SetString("board", "saved");

        Runtime.Step(Frame);

        Assert.Equal(before + 1, Runtime.Prefs.Writes);
        Assert.True(Runtime.Prefs.IsSaved);
        // Ten frames without a change must leave the counter where it was.
        Runtime.RunFrames(10);
        Assert.Equal(before + 1, Runtime.Prefs.Writes);
        // What a killed process leaves: the file as the last frame wrote it.
        var onDisk = PreferenceFile.Read(PrefsFile);
        Assert.Equal(21, onDisk["level"]);
        Assert.Equal(500, onDisk["coins"]);
    }

    [Fact]
    public void A_killed_write_leaves_the_old_values_and_its_leftover_goes_at_the_next_start()
    {
        PlayerPrefs.SetInt("level", 1);
        PlayerPrefs.Save();
        // The kill: the temporary file is written in full or in part, the rename never happens.
        var leftover = PrefsFile + ".0123456789ab.tmp";
        File.WriteAllText(leftover, "{\"level\": {\"int\": 2}, \"half");
        // Ends in .tmp too but lacks the store's name, so a clean-up that went by the extension
        // alone would delete it.
        var notOurs = Path.Combine(DataPath, "notes.tmp");
        File.WriteAllText(notOurs, "kept");

        Restart();

        Assert.Equal(1, PlayerPrefs.GetInt("level"));
        Assert.False(File.Exists(leftover));
        Assert.True(File.Exists(notOurs));
    }

    [Theory]
    [InlineData("""{"coins": {"int": 500}, "frontier": {"int": 3}, "frontier": {"int": 21}}""", "Preference 'frontier' is in 'FILE' more than once; the last one is kept.")]
    [InlineData("""{"coins": {"int": 500}, "frontier": {"int": 21}, "bad": {"int": "21"}}""", "Preference 'bad' in 'FILE' is dropped: its 'int' is a JSON String that does not read as one.")]
    [InlineData("""{"coins": {"int": 500}, "bad": 7, "frontier": {"int": 21}}""", "Preference 'bad' in 'FILE' is dropped: it is a JSON Number, not an entry.")]
    [InlineData("""{"coins": {"int": 500}, "frontier": {"int": 21}, "bad": {"int": 1, "text": "1"}}""", "Preference 'bad' in 'FILE' is dropped: it holds more than one value.")]
    [InlineData("""{"coins": {"int": 500}, "frontier": {"int": 21}, "bad": {}}""", "Preference 'bad' in 'FILE' is dropped: it holds no value.")]
    [InlineData("""{"coins": {"int": 500}, "frontier": {"int": 21}, "bad": {"text": "\ud800"}}""", "Preference 'bad' in 'FILE' is dropped: its 'text' is a JSON String that does not read as one.")]
    [InlineData("""{"coins": {"int": 500}, "frontier": {"int": 21}, "bad": {"float": "many"}}""", "Preference 'bad' in 'FILE' is dropped: its 'float' is a JSON String that does not read as one.")]
    [InlineData("""{"coins": {"int": 500}, "frontier": {"int": 21}, "bad": {"int": 99999999999}}""", "Preference 'bad' in 'FILE' is dropped: its 'int' is a JSON Number that does not read as one.")]
    public void Entries_that_read_are_kept_one_by_one_and_only_the_others_are_dropped_with_a_log_line(string file, string logged)
    {
        File.WriteAllText(PrefsFile, file);
        // The path differs from run to run, so the rows carry the word FILE in its place.
        logged = logged.Replace("FILE", PrefsFile, StringComparison.Ordinal);

        Restart();

        Assert.Equal(500, PlayerPrefs.GetInt("coins"));
        Assert.Equal(21, PlayerPrefs.GetInt("frontier"));
        Assert.False(PlayerPrefs.HasKey("bad"));
        // The whole history is joined into the failure message, since the expected line alone
        // would not show what was logged in its stead.
        Assert.True(Log.History.Any(e => e.Message == logged), string.Join("\n", Log.History));
        Assert.Empty(DamagedCopies);
        // Dropping an entry while loading does not rewrite the file: its bytes are still those
        // that were planted.
        Assert.Equal(file, File.ReadAllText(PrefsFile));
    }

    [Fact]
    public void An_entry_whose_name_or_text_is_not_whole_UTF8_is_dropped_alone()
    {
        // Put together byte by byte, because a C# string cannot carry broken UTF-8 through to the
        // file.
        var bytes = new List<byte>();
        bytes.AddRange("""{"coins": {"int": 500}, "b"""u8.ToArray());
        // 0xE1 opens a three-byte UTF-8 sequence, but a plain "a" follows it, so the entry's name
        // is broken. The two 0xE5 bytes below do the same to a text value and to a field's name.
        bytes.Add(0xE1);
        bytes.AddRange("""ad": {"int": 1}, "name": {"text": "x"""u8.ToArray());
        bytes.Add(0xE5);
        bytes.AddRange("y\"}, \"field\": {\""u8.ToArray());
        bytes.Add(0xE5);
        bytes.AddRange("\": 1}, \"frontier\": {\"int\": 21}}"u8.ToArray());
        File.WriteAllBytes(PrefsFile, bytes.ToArray());

        Restart();

        // Of five entries the first and the last stay, so reading has to go on past each broken
        // one.
        Assert.Equal(["coins", "frontier"], Runtime.Prefs.Keys.Order(StringComparer.Ordinal));
        Assert.Empty(DamagedCopies);
        Assert.Equal(3, Log.History.Count(e => e.Message.Contains("is dropped", StringComparison.Ordinal)));
        // A broken name cannot be printed, so the line gives the entry's place, counted from 1:
        // "coins" is entry 1 and this one is entry 2.
        Assert.Contains(Log.History, e => e.Message == $"Entry 2 in '{PrefsFile}' is dropped: its name is not whole text.");
        Assert.Contains(Log.History, e => e.Message == $"Preference 'field' in '{PrefsFile}' is dropped: a field's name is not whole text.");
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    [InlineData("\"just text\"")]
    public void A_file_that_is_not_a_store_at_all_is_moved_aside_and_the_game_starts_with_defaults(string damage)
    {
        // A bystander in the same folder, which moving the store aside must leave alone.
        File.WriteAllText(Path.Combine(DataPath, "keep-me.txt"), "other data");
        File.WriteAllText(PrefsFile, damage);

        Restart();

        Assert.Equal(5, PlayerPrefs.GetInt("k", 5));
        Assert.True(Log.Contains("could not be read"));
        var aside = Assert.Single(DamagedCopies);
        if (damage == "[1, 2]")
            Assert.True(Log.Contains($"Preferences in '{PrefsFile}' could not be read (it holds a JSON Array, not an object); moved to '{aside}', starting with defaults."));
        // The copy holds the damaged text unchanged, so nothing of the player's file is lost by
        // the move.
        Assert.Equal(damage, File.ReadAllText(aside));
        Assert.True(File.Exists(Path.Combine(DataPath, "keep-me.txt")));

        // With the damaged file gone from its path, a new store can be written there and is read
        // at the next start.
        PlayerPrefs.SetInt("k", 9);
        PlayerPrefs.Save();
        Restart();
        Assert.Equal(9, PlayerPrefs.GetInt("k"));
    }

    [Theory]
    [InlineData(64 * 1024 * 1024, true)]
    [InlineData(64 * 1024 * 1024 + 1, false)]
    public void A_store_file_of_at_most_64_MiB_is_read_and_a_larger_one_is_moved_aside(int size, bool read)
    {
        PlayerPrefs.SetInt("k", 7);
        Assert.True(PlayerPrefs.Save());
        // Padding a valid store with spaces keeps it valid JSON, so its size alone decides whether
        // it is read.
        var store = File.ReadAllBytes(PrefsFile);
        using (var file = File.OpenWrite(PrefsFile))
        {
            file.Write(store);
            // JSON may end in any amount of white space.
            file.Write(Enumerable.Repeat((byte)' ', size - store.Length).ToArray());
        }
        Assert.Equal(size, new FileInfo(PrefsFile).Length);

        Restart();

        // A store that was read gives the saved 7; one moved aside gives the default 5.
        Assert.Equal(read ? 7 : 5, PlayerPrefs.GetInt("k", 5));
        Assert.Equal(read ? 0 : 1, DamagedCopies.Length);
    }

    [Fact]
    public void A_pipe_where_the_store_should_be_is_moved_aside_unread_and_the_game_starts()
    {
        // A start that opened this pipe to read it would wait for a writer that does not come, and
        // the test would hang.
        System.Diagnostics.Process.Start("mkfifo", PrefsFile)!.WaitForExit();

        Restart();

        Assert.Equal(5, PlayerPrefs.GetInt("k", 5));
        Assert.Single(DamagedCopies);
        // Saving works again only if the pipe has left the store's path.
        PlayerPrefs.SetInt("k", 9);
        Assert.True(PlayerPrefs.Save());
    }

    [Fact]
    public void Damaged_copies_made_in_the_same_second_never_replace_each_other_and_the_newest_ten_are_kept()
    {
        // The loop is quick enough for several copies to fall within one second, so a name made
        // from the time alone would clash.
        for (var i = 0; i < 12; i++)
        {
            File.WriteAllText(PrefsFile, "damage " + i);
            Restart();
        }

        var copies = DamagedCopies;
        Assert.Equal(10, copies.Length);
        // Twelve copies were made and ten stay: "damage 0" and "damage 1" are gone, and 2 to 11
        // follow in order.
        Assert.Equal(Enumerable.Range(2, 10).Select(i => "damage " + i), copies.Select(File.ReadAllText));
    }

    [Theory]
    [InlineData("prefs.json.tmp")]
    [InlineData("prefs.json")]
    public void A_store_that_cannot_be_written_is_logged_once_told_once_and_tried_again_at_the_next_change(string blocker)
    {
        PlayerPrefs.SetInt("level", 1);
        PlayerPrefs.Save();
        var notices = 0;
        Runtime.Prefs.WritesFailing += () => notices++;
        // The file has to go first, or no directory could be made under its name.
        File.Delete(PrefsFile);
        // A directory standing at the store's path makes each write fail, because a file cannot be
        // renamed over a directory.
        Directory.CreateDirectory(Path.Combine(DataPath, blocker, "inside"));

        // Each level is one change followed by two frames, and the second frame brings nothing
        // new. Five failing changes must still give a single notice and a single log line.
        for (var level = 2; level <= 6; level++)
        {
            PlayerPrefs.SetInt("level", level);
            Runtime.Step(Frame);
            Runtime.Step(Frame);
        }
        // Pausing and shutting down are further occasions to save, and they must not add a notice
        // either.
        Runtime.Pause(true);
        Runtime.Shutdown();

        // A failed write does not touch the value in memory.
        Assert.Equal(6, PlayerPrefs.GetInt("level"));
        if (blocker == "prefs.json.tmp")
        {
            // A temporary file is always made afresh, so what sits under the old fixed name blocks nothing.
            Assert.Equal(6, PreferenceFile.Read(PrefsFile)["level"]);
            Assert.Equal(0, notices);
            return;
        }
        Assert.False(PlayerPrefs.Save());
        Assert.Equal(1, notices);
        var told = Assert.Single(Log.History, e => e.Message.StartsWith("Progress cannot be saved in the folder '" + DataPath + "'", StringComparison.Ordinal));
        Assert.EndsWith(". The game goes on and tries again at the next change.", told.Message, StringComparison.Ordinal);
        // Each failed attempt has to remove its own temporary file, or they would pile up in the
        // folder.
        Assert.Empty(Directory.GetFiles(DataPath, "*.tmp"));

        Directory.Delete(Path.Combine(DataPath, blocker), recursive: true);
        // Clearing the path does not count as a change, so a new value is set to bring on the next
        // attempt.
        PlayerPrefs.SetInt("coins", 3);
        Runtime.Step(Frame);
        Assert.True(Runtime.Prefs.IsSaved);
        // The level was set while writes were failing, yet it is on disk now, since a write
        // carries the whole store and not just the latest change.
        Assert.Equal(6, PreferenceFile.Read(PrefsFile)["level"]);

        // After a write that went through, the next failure is told again.
        File.Delete(PrefsFile);
        Directory.CreateDirectory(Path.Combine(DataPath, blocker, "inside"));
        PlayerPrefs.SetInt("coins", 4);
        Runtime.Step(Frame);
        // One line comes from the first run of failures and one from this failure; the successful
        // write between them made it news again.
        Assert.Equal(2, Log.History.Count(e => e.Message.StartsWith("Progress cannot be saved", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_link_planted_where_a_temporary_file_went_is_never_written_through()
    {
        var target = Path.Combine(DataPath, "victim.txt");
        File.WriteAllText(target, "precious");
        // Writing to this fixed name would follow the link and replace the victim's text.
        File.CreateSymbolicLink(PrefsFile + ".tmp", target);

        PlayerPrefs.SetInt("level", 4);
        Assert.True(PlayerPrefs.Save());
        AtomicFile.WriteAllText(Path.Combine(DataPath, "other.txt"), "x");

        Assert.Equal("precious", File.ReadAllText(target));
        Assert.Equal(4, PreferenceFile.Read(PrefsFile)["level"]);
    }

    [Fact]
    public void A_store_file_that_is_a_link_to_a_store_is_read_and_one_to_a_device_is_moved_aside()
    {
        PlayerPrefs.SetInt("level", 21);
        PlayerPrefs.Save();
        var kept = Path.Combine(DataPath, "kept-elsewhere.json");
        File.Move(PrefsFile, kept);
        // Unlike a file address given to WebRequest, the store may be a link, as long as it leads
        // to a regular file.
        File.CreateSymbolicLink(PrefsFile, kept);

        Restart();
        Assert.Equal(21, PlayerPrefs.GetInt("level"));
        Assert.Empty(DamagedCopies);

        // Deletes the link and not the store it leads to.
        File.Delete(PrefsFile);
        // The device never comes to an end, so it has to be recognised before its content is read.
        File.CreateSymbolicLink(PrefsFile, "/dev/zero");
        Restart();
        Assert.False(PlayerPrefs.HasKey("level"));
        Assert.Single(DamagedCopies);
    }

    [Fact]
    public void A_text_that_is_not_whole_is_refused_where_it_is_set_so_every_later_write_still_goes()
    {
        Assert.Equal("Preference 'name' must be whole UTF-16 text. (Parameter 'value')",
            Assert.Throws<ArgumentException>(() => PlayerPrefs.SetString("name", "a\ud800")).Message);
        // Keys are checked as well as values; here a second half stands alone.
        Assert.Throws<ArgumentException>(() => PlayerPrefs.SetInt("\udc00", 1));
        PlayerPrefs.SetString("name", "😀 whole");

        Assert.True(PlayerPrefs.Save());
        Restart();
        Assert.Equal("😀 whole", PlayerPrefs.GetString("name"));
    }

    [Fact]
    public void Delete_all_empties_the_store_and_quitting_saves_it()
    {
        PlayerPrefs.SetInt("a", 1);
        PlayerPrefs.Save();
        PlayerPrefs.DeleteAll();
        PlayerPrefs.SetInt("b", 2);
        // Nothing has saved the clearing or "b" so far, so both reach the disk through Shutdown.
        Runtime.Shutdown();

        Restart();

        Assert.False(PlayerPrefs.HasKey("a"));
        Assert.Equal(2, PlayerPrefs.GetInt("b"));
    }

    [Fact]
    public void A_deleted_key_and_a_cleared_store_reach_the_disk_at_the_frame_end_and_deleting_nothing_writes_nothing()
    {
        PlayerPrefs.SetInt("a", 1);
        PlayerPrefs.SetInt("b", 2);
        Runtime.Step(Frame);

        PlayerPrefs.DeleteKey("a");
        Runtime.Step(Frame);
        Assert.Equal(["b"], PreferenceFile.Read(PrefsFile).Keys);

        var writes = Runtime.Prefs.Writes;
        // The key is already gone, so this does not mark the store as changed and the next frame
        // skips the write.
        PlayerPrefs.DeleteKey("a");
        Runtime.Step(Frame);
        Assert.Equal(writes, Runtime.Prefs.Writes);

        PlayerPrefs.DeleteAll();
        Runtime.Step(Frame);
        Assert.Empty(PreferenceFile.Read(PrefsFile));
        writes = Runtime.Prefs.Writes;
        PlayerPrefs.DeleteAll();
        Runtime.Step(Frame);
        Assert.Equal(writes, Runtime.Prefs.Writes);
        // Save reports success even though nothing is waiting to be written.
        Assert.True(PlayerPrefs.Save());
    }

    [Fact]
    public void The_file_lists_its_entries_in_ordinal_key_order_one_field_each_indented()
    {
        // Set out of order on purpose: ordinal order puts "B" (0x42) before "a" (0x61), where a
        // language's own sorting would usually put "a" first.
        PlayerPrefs.SetString("b", "x");
        PlayerPrefs.SetInt("B", 2);
        PlayerPrefs.SetFloat("a", 0.1f);
        // A null text is stored as an empty one and keeps its entry.
        PlayerPrefs.SetString("c", null!);
        Assert.True(PlayerPrefs.Save());

        // An int is written as a JSON number but a float as a string.
        Assert.Equal(
            "{\n  \"B\": {\n    \"int\": 2\n  },\n  \"a\": {\n    \"float\": \"0.1\"\n  },\n  \"b\": {\n    \"text\": \"x\"\n  },\n  \"c\": {\n    \"text\": \"\"\n  }\n}",
            File.ReadAllText(PrefsFile));
    }
}
