namespace Zorvik.Engine.Tests;

public class PreferenceStoreTests : EngineTest
{
    private string PrefsFile => Path.Combine(DataPath, "prefs.json");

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
        Assert.Equal(0.1f, PlayerPrefs.GetFloat("volume"));
        Assert.False(PlayerPrefs.HasKey("gone"));
        // A key read as another type than it holds gives the default, as a missing key does.
        Assert.Equal(7, PlayerPrefs.GetInt("name", 7));
        Assert.Equal("none", PlayerPrefs.GetString("missing", "none"));
    }

    [Fact]
    public void A_crash_between_writing_the_new_file_and_replacing_the_old_leaves_the_old_values()
    {
        PlayerPrefs.SetInt("level", 1);
        PlayerPrefs.Save();
        // The crash: the temporary file is written in full or in part, the rename never happens.
        File.WriteAllText(AtomicFile.TempPathFor(PrefsFile), "{\"level\": {\"int\": 2}, \"half");

        Restart();

        Assert.Equal(1, PlayerPrefs.GetInt("level"));
        PlayerPrefs.SetInt("level", 3);
        PlayerPrefs.Save();
        Restart();
        Assert.Equal(3, PlayerPrefs.GetInt("level"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"k\": {\"int\": \"text\"}}")]
    [InlineData("")]
    public void A_damaged_file_is_moved_aside_with_a_log_line_and_the_game_starts_with_defaults(string damage)
    {
        File.WriteAllText(Path.Combine(DataPath, "keep-me.txt"), "other data");
        File.WriteAllText(PrefsFile, damage);

        Restart();

        Assert.Equal(5, PlayerPrefs.GetInt("k", 5));
        Assert.True(Log.Contains("could not be read"));
        var aside = Assert.Single(Directory.GetFiles(DataPath, "prefs.json.damaged-*"));
        Assert.Equal(damage, File.ReadAllText(aside));
        Assert.True(File.Exists(Path.Combine(DataPath, "keep-me.txt")));

        PlayerPrefs.SetInt("k", 9);
        PlayerPrefs.Save();
        Restart();
        Assert.Equal(9, PlayerPrefs.GetInt("k"));
    }

    [Fact]
    public void Delete_all_empties_the_store_and_quitting_saves_it()
    {
        PlayerPrefs.SetInt("a", 1);
        PlayerPrefs.Save();
        PlayerPrefs.DeleteAll();
        PlayerPrefs.SetInt("b", 2);
        Runtime.Shutdown();

        Restart();

        Assert.False(PlayerPrefs.HasKey("a"));
        Assert.Equal(2, PlayerPrefs.GetInt("b"));
    }
}
