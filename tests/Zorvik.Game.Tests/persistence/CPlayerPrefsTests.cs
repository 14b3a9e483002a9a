/*
 * Checks the encrypted preferences against the plain engine store beneath them. Most tests write
 * through CPlayerPrefs and look at the raw entry through PlayerPrefs, or plant a raw entry and
 * read it back through CPlayerPrefs. By default entries are encrypted without the xor step, while
 * doubles are kept as plain text. The encryption switch, xor switch and salt are static, as is the
 * log history, so a test that changes a mode does so before the writes it examines. An entry that
 * cannot be read yields the caller's default and one log line until the key is written or removed.
 */
using System.Globalization;
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

public class CPlayerPrefsTests : GameTest
{
    [Fact]
    public void Missing_keys_read_as_their_defaults()
    {
        Assert.Equal(0, CPlayerPrefs.GetInt("k"));
        Assert.Equal(7, CPlayerPrefs.GetInt("k", 7));
        Assert.Equal("", CPlayerPrefs.GetString("k"));
        Assert.True(CPlayerPrefs.GetBool("k", true));
        Assert.Equal(0.0, CPlayerPrefs.GetDouble("k"));
        Assert.Equal(-3L, CPlayerPrefs.GetLong("k", -3));
        Assert.Equal(2.5f, CPlayerPrefs.GetFloat("k", 2.5f));
        // Reading with a default must not store that default.
        Assert.False(PlayerPrefs.HasKey("k"));
    }

    // Literals computed outside this code: MD5 hex of key + salt, PBKDF2-HMAC-SHA1 (1000 rounds, the 13-byte salt)
    // for key and IV, then AES-256-CBC of the UTF-16LE text by another implementation.
    [Theory]
    [InlineData("coins", "1000", "W1W/aRSZB9p8pxviuRLGWQ==")]
    [InlineData("level_data_2_15", "{\"a\":\"é✓\"}", "MPvsAy2Hg6saccWw8r9huSafZurccaeYJaS1voQj4S0=")]
    [InlineData("k", "", "hwndE0J+jTwLE/xlkTl3gg==")]
    public void Entries_match_an_independent_implementation_both_ways(string key, string value, string stored)
    {
        CPlayerPrefs.SetString(key, value);
        Assert.Equal(stored, PlayerPrefs.GetString(key));

        // The store is emptied between the two directions, so the second read can only come from
        // the planted literal and not from the entry just written.
        PlayerPrefs.DeleteAll();
        PlayerPrefs.SetString(key, stored);
        Assert.Equal(value, CPlayerPrefs.GetString(key));
    }

    [Fact]
    public void The_password_is_the_md5_hex_of_key_and_salt()
    {
        // The salt is appended to the key as decimal digits with no separator. A change here would
        // make every existing encrypted entry unreadable.
        Assert.Equal("2ee8c66c579abd979c24ee90c59f1914", CPlayerPrefs.hashSum("coins1590326185"));
    }

    [Fact]
    public void An_empty_text_is_one_block_of_fill_and_reads_back_empty()
    {
        CPlayerPrefs.SetString("k", "");

        // Padding adds a whole block even to empty text, and 16 bytes become 24 Base64 characters.
        // The stored empty text is a value of its own, so the read below must not fall back to its
        // default.
        Assert.Equal(24, PlayerPrefs.GetString("k").Length);
        Assert.Equal("", CPlayerPrefs.GetString("k", "default"));
    }

    [Fact]
    public void The_ciphertext_depends_on_the_key_but_not_on_the_moment()
    {
        // Cipher key and IV both derive from the preference key and the salt, with nothing random.
        // The same number therefore differs between "a" and "b", yet writing "a" again gives the
        // identical entry.
        CPlayerPrefs.SetInt("a", 42);
        CPlayerPrefs.SetInt("b", 42);
        var first = PlayerPrefs.GetString("a");
        CPlayerPrefs.SetInt("a", 42);

        Assert.NotEqual(first, PlayerPrefs.GetString("b"));
        Assert.Equal(first, PlayerPrefs.GetString("a"));
        Assert.DoesNotContain("42", first);
    }

    [Fact]
    public void Every_type_reads_back_what_was_written()
    {
        CPlayerPrefs.SetString("s", "Level 7 — ok");
        // The extremes of each range show a lost sign or a narrowing to a smaller type.
        CPlayerPrefs.SetInt("i", int.MinValue);
        CPlayerPrefs.SetLong("l", long.MaxValue);
        CPlayerPrefs.SetFloat("f", -0.25f);
        CPlayerPrefs.SetBool("b", false);

        Assert.Equal("Level 7 — ok", CPlayerPrefs.GetString("s"));
        Assert.Equal(int.MinValue, CPlayerPrefs.GetInt("i"));
        Assert.Equal(long.MaxValue, CPlayerPrefs.GetLong("l"));
        Assert.Equal(-0.25f, CPlayerPrefs.GetFloat("f"));
        Assert.False(CPlayerPrefs.GetBool("b", true));
    }

    [Fact]
    public void Bools_are_the_ints_one_and_zero()
    {
        CPlayerPrefs.SetBool("b", true);
        // Only 1 counts as true. A stored 2 is readable, so the result is false and not the
        // default of true.
        CPlayerPrefs.SetInt("two", 2);

        Assert.Equal(1, CPlayerPrefs.GetInt("b"));
        Assert.False(CPlayerPrefs.GetBool("two", true));
    }

    [Fact]
    public void Floats_keep_seven_significant_digits()
    {
        // The text form is rounded to 1.234568, which parses to a different float from the one
        // written. The expected value is that rounded one, compared exactly.
        CPlayerPrefs.SetFloat("f", 1.23456789f);

        Assert.Equal(1.234568f, CPlayerPrefs.GetFloat("f"));
    }

    [Fact]
    public void Doubles_stay_readable_under_the_callers_key_and_round_trip_exactly()
    {
        // Doubles bypass encryption, so the raw entry is the number's own text. The second value
        // lies close to the top of the double range, where a rounded text could overflow.
        CPlayerPrefs.SetDouble("show_ads_time", 0.1);
        CPlayerPrefs.SetDouble("big", 1.7e308);

        Assert.Equal("0.1", PlayerPrefs.GetString("show_ads_time"));
        Assert.Equal(0.1, CPlayerPrefs.GetDouble("show_ads_time"));
        Assert.Equal(1.7e308, CPlayerPrefs.GetDouble("big"));
    }

    [Fact]
    public void Number_texts_are_invariant_whatever_the_language()
    {
        var before = CultureInfo.CurrentCulture;
        // German writes the decimal separator as a comma, so formatting by the current culture
        // would store "-1,5" and break reading under another language.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            CPlayerPrefs.SetDouble("d", -1.5);
            CPlayerPrefs.SetFloat("f", 2.5f);

            Assert.Equal("-1.5", PlayerPrefs.GetString("d"));
            Assert.Equal(2.5f, CPlayerPrefs.GetFloat("f"));
        }
        finally
        {
            // The culture belongs to the thread, which may go on to run other tests, so it is put
            // back even when an assertion throws.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Theory]
    [InlineData("first character edited")]
    [InlineData("not Base64 at all!")]
    [InlineData("")]
    public void A_damaged_entry_reads_as_missing_is_logged_once_and_is_left_alone(string damage)
    {
        CPlayerPrefs.SetInt("coins", 1234);
        var stored = PlayerPrefs.GetString("coins");
        // Swapping the first character keeps the entry valid Base64 of the same length, so this
        // case gets past decoding and fails only later. The other cases are planted as given.
        var damaged = damage == "first character edited" ? (stored[0] == 'A' ? "B" : "A") + stored[1..] : damage;
        PlayerPrefs.SetString("coins", damaged);

        // Three reads, one of them through another getter, must produce a single log line for the
        // key.
        Assert.Equal(1000, CPlayerPrefs.GetInt("coins", 1000));
        Assert.Equal(1000, CPlayerPrefs.GetInt("coins", 1000));
        Assert.True(CPlayerPrefs.GetBool("coins", true));

        Assert.Single(Log.History, e => e.Message.Contains("'coins' cannot be read", StringComparison.Ordinal));
        // A failed read neither deletes nor overwrites the entry, so the raw text is still there
        // to be examined. Only the next write replaces it.
        Assert.Equal(damaged, PlayerPrefs.GetString("coins"));

        CPlayerPrefs.SetInt("coins", 5);
        Assert.Equal(5, CPlayerPrefs.GetInt("coins", 1000));
    }

    [Fact]
    public void A_decrypted_text_that_is_not_a_number_reads_as_the_numeric_default()
    {
        CPlayerPrefs.SetString("n", "twelve");
        // Planted raw because doubles are read as plain text. A parser that accepted commas as
        // group separators would return 15 here instead of the default.
        PlayerPrefs.SetString("d", "1,5");

        Assert.Equal(3, CPlayerPrefs.GetInt("n", 3));
        Assert.Equal(4L, CPlayerPrefs.GetLong("n", 4));
        Assert.Equal(0.5f, CPlayerPrefs.GetFloat("n", 0.5f));
        Assert.Equal(9.0, CPlayerPrefs.GetDouble("d", 9.0));
    }

    [Fact]
    public void DeleteAll_also_removes_plain_entries_of_other_code()
    {
        // One entry goes through the encrypted layer and one straight to the engine store. Both
        // must go, because DeleteAll empties the whole store and not just the keys written through
        // CPlayerPrefs.
        CPlayerPrefs.SetInt("hint", 3);
        PlayerPrefs.SetFloat("CashKey", 1.5f);
        CPlayerPrefs.DeleteAll();

        Assert.False(PlayerPrefs.HasKey("hint"));
        Assert.False(PlayerPrefs.HasKey("CashKey"));
    }

    [Fact]
    public void Values_survive_a_save_and_a_restart()
    {
        CPlayerPrefs.SetInt("coins", 77);
        // Saving has to come before the statics are reset. The second runtime opens the same data
        // folder, so the 77 it reads comes from disk and not from memory.
        CPlayerPrefs.Save();
        GameRuntime.ResetStatics();
        using var again = new GameRuntime(new RuntimeOptions { Design = GameDesign.Size, DataPath = DataPath, RethrowCallbackErrors = true });

        Assert.Equal(77, CPlayerPrefs.GetInt("coins"));
    }

    [Fact]
    public void Without_encryption_ints_are_engine_ints_and_texts_plain()
    {
        // With encryption off an int takes the engine's own int entry instead of a text, which is
        // why PlayerPrefs.GetInt can see it.
        CPlayerPrefs.useRijndael(false);
        CPlayerPrefs.SetInt("i", 9);
        CPlayerPrefs.SetString("s", "hello");

        Assert.Equal(9, PlayerPrefs.GetInt("i"));
        Assert.Equal("hello", PlayerPrefs.GetString("s"));
        Assert.Equal(9, CPlayerPrefs.GetInt("i"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Xor_mode_round_trips_ints_and_any_text_units(bool encrypted)
    {
        CPlayerPrefs.useRijndael(encrypted);
        CPlayerPrefs.useXor(true);
        // The last symbol before the space takes two UTF-16 units, so altering or losing either
        // half would show up in the comparison.
        const string text = "ab\u00e9\u2713\ud83d\ude00 z";
        CPlayerPrefs.SetInt("i", -123456);
        CPlayerPrefs.SetString("s", text);

        Assert.Equal(-123456, CPlayerPrefs.GetInt("i"));
        Assert.Equal(text, CPlayerPrefs.GetString("s"));
        // Only without encryption is the entry an engine int, so only then can the raw number be
        // compared to show that the xor changed it.
        if (!encrypted)
            Assert.NotEqual(-123456, PlayerPrefs.GetInt("i"));
    }

    [Fact]
    public void Xor_operand_is_salt_plus_key_units_and_is_cached_per_key()
    {
        CPlayerPrefs.useRijndael(false);
        CPlayerPrefs.useXor(true);
        CPlayerPrefs.setSalt(100);
        CPlayerPrefs.SetInt("ab", 5);
        // x = 100 + 'a' + 'b' = 295, p = x & (x << 1) = 6: stored (6 + 5) ^ 295.
        Assert.Equal(300, PlayerPrefs.GetInt("ab"));

        // Reading undoes the steps: 300 ^ 295 = 11, and 11 - 6 = 5. The new salt must not affect a
        // key whose operand is already cached. Worked out afresh, x would be 202 and p 128, and
        // the read would give (300 ^ 202) - 128 = 358.
        CPlayerPrefs.setSalt(7);
        Assert.Equal(5, CPlayerPrefs.GetInt("ab"));
    }

    [Fact]
    public void The_salt_comes_from_the_settings_and_setSalt_replaces_it()
    {
        // Both settings feed the key derivation, so entries already stored can be read only while
        // these values stay as they are.
        Assert.Equal(1590326185, PrefsSettings.Current.salt);
        Assert.Equal("c31a9e570bd2846fe138a57c2d", PrefsSettings.Current.keyDerivationSalt);

        CPlayerPrefs.setSalt(1);
        CPlayerPrefs.SetString("coins", "1000");
        // This is the text that the default salt gives for the same key and value. The salt is
        // part of the password, so replacing it must change the entry.
        Assert.NotEqual("W1W/aRSZB9p8pxviuRLGWQ==", PlayerPrefs.GetString("coins"));
    }

    [Fact]
    public void Writing_null_text_fails_to_the_caller()
    {
        // Null is rejected at the write instead of being stored as an empty text.
        Assert.Throws<ArgumentNullException>(() => CPlayerPrefs.SetString("k", null!));
    }

    /// <summary>
    /// Counts the log lines about one key. The quotes around the key keep "k" from matching a
    /// longer key that contains it.
    /// </summary>
    private static int Told(string key) =>
        Log.History.Count(e => e.Message.Contains($"Preference '{key}' cannot be read", StringComparison.Ordinal));

    /// <summary>
    /// Each case is one way of writing or removing an entry, and each must clear the note that the
    /// key was already reported. A new path that forgot to do so would silence the next damage to
    /// that key.
    /// </summary>
    [Theory]
    [InlineData("SetString")]
    [InlineData("SetInt")]
    [InlineData("SetInt without encryption")]
    [InlineData("SetDouble")]
    [InlineData("DeleteKey")]
    [InlineData("DeleteAll")]
    public void A_damaged_entry_written_or_removed_again_is_told_again_when_it_is_damaged_once_more(string rewrite)
    {
        PlayerPrefs.SetString("k", "not Base64 at all!");
        Assert.Equal(7, CPlayerPrefs.GetInt("k", 7));
        Assert.Equal(7, CPlayerPrefs.GetInt("k", 7));
        Assert.Equal(1, Told("k"));

        switch (rewrite)
        {
            case "SetString":
                CPlayerPrefs.SetString("k", "x");
                break;
            case "SetInt":
                CPlayerPrefs.SetInt("k", 1);
                break;
            case "SetInt without encryption":
                // Encryption is off only for the write, which then takes the plain int path. It is
                // switched back on so that the later read tries to decrypt the planted text and
                // fails.
                CPlayerPrefs.useRijndael(false);
                CPlayerPrefs.SetInt("k", 1);
                CPlayerPrefs.useRijndael(true);
                break;
            case "SetDouble":
                CPlayerPrefs.SetDouble("k", 1.5);
                break;
            case "DeleteKey":
                CPlayerPrefs.DeleteKey("k");
                break;
            case "DeleteAll":
                CPlayerPrefs.DeleteAll();
                break;
        }
        // This goes straight to the engine store, which CPlayerPrefs does not see. Only the
        // rewrite above can therefore have made the second report possible.
        PlayerPrefs.SetString("k", "not Base64 at all!");
        Assert.Equal(7, CPlayerPrefs.GetInt("k", 7));

        Assert.Equal(2, Told("k"));
    }

    [Fact]
    public void A_text_that_does_not_read_as_its_type_is_told_with_why()
    {
        // Each type gets its own key because a key is reported only once, and a shared one would
        // hide the later reasons.
        CPlayerPrefs.SetString("i", "twelve");
        CPlayerPrefs.SetString("l", "twelve");
        CPlayerPrefs.SetString("f", "twelve");
        PlayerPrefs.SetString("d", "twelve");
        // "a" and a lone high surrogate, as UTF-16LE bytes, encrypted as the store would.
        var cipher = Vmq.CryptoPlayerPrefs.Helper.getRijndaelForKey(CPlayerPrefs.hashSum("s1590326185"));
        // Four bytes make two whole units, so this entry passes the length rule that the
        // three-byte entry breaks and is refused for its unpaired surrogate. That is why the two
        // expected reasons differ. The password must be built as the store builds it, from key and
        // salt, or decryption itself would fail first.
        PlayerPrefs.SetString("s", Convert.ToBase64String(Vmq.CryptoPlayerPrefs.Helper.EncryptString([0x61, 0x00, 0x00, 0xD8], cipher)));
        // Three bytes: no whole number of UTF-16 units.
        var odd = Vmq.CryptoPlayerPrefs.Helper.getRijndaelForKey(CPlayerPrefs.hashSum("o1590326185"));
        PlayerPrefs.SetString("o", Convert.ToBase64String(Vmq.CryptoPlayerPrefs.Helper.EncryptString([0x61, 0x00, 0x62], odd)));

        Assert.Equal(3, CPlayerPrefs.GetInt("i", 3));
        Assert.Equal(4L, CPlayerPrefs.GetLong("l", 4));
        Assert.Equal(0.5f, CPlayerPrefs.GetFloat("f", 0.5f));
        Assert.Equal(9.0, CPlayerPrefs.GetDouble("d", 9.0));
        Assert.Equal("kept", CPlayerPrefs.GetString("s", "kept"));
        Assert.Equal("kept", CPlayerPrefs.GetString("o", "kept"));

        // Builds the opening that the messages share, so each assertion spells out only its own
        // reason and the common ending.
        string Why(string key) => $"Preference '{key}' cannot be read (";
        Assert.Contains(Log.History, e => e.Message == Why("i") + "its text is not a whole number); its default is used until it is written again.");
        Assert.Contains(Log.History, e => e.Message == Why("l") + "its text is not a whole number); its default is used until it is written again.");
        Assert.Contains(Log.History, e => e.Message == Why("f") + "its text is not a number); its default is used until it is written again.");
        Assert.Contains(Log.History, e => e.Message == Why("d") + "its text is not a number); its default is used until it is written again.");
        Assert.Contains(Log.History, e => e.Message == Why("s") + "its text is not whole UTF-16); its default is used until it is written again.");
        Assert.Contains(Log.History, e => e.Message == Why("o") + "The decrypted entry is not whole UTF-16 text.); its default is used until it is written again.");
    }

    [Fact]
    public void A_missing_key_reads_as_its_default_without_a_word_and_a_damaged_text_reads_as_the_default_too()
    {
        Assert.Equal(0.25f, CPlayerPrefs.GetFloat("none", 0.25f));
        Assert.Equal(6L, CPlayerPrefs.GetLong("none", 6));
        // Checked before any damage is planted: a missing key is an ordinary case and must not be
        // logged.
        Assert.DoesNotContain(Log.History, e => e.Message.Contains("cannot be read", StringComparison.Ordinal));

        PlayerPrefs.SetString("t", "not Base64 at all!");
        Assert.Equal("fallback", CPlayerPrefs.GetString("t", "fallback"));
    }

    [Fact]
    public void DeleteKey_removes_the_entry_and_StringToDouble_reads_empty_as_zero()
    {
        CPlayerPrefs.SetInt("gone", 3);
        CPlayerPrefs.DeleteKey("gone");
        Assert.False(PlayerPrefs.HasKey("gone"));
        Assert.Equal(8, CPlayerPrefs.GetInt("gone", 8));

        // Null and empty text both convert to zero without throwing.
        Assert.Equal(0.0, CPlayerPrefs.StringToDouble(null));
        Assert.Equal(0.0, CPlayerPrefs.StringToDouble(""));
        Assert.Equal(2.5, CPlayerPrefs.StringToDouble("2.5"));
    }

    [Fact]
    public void The_xor_operands_are_worked_out_anew_after_a_restart()
    {
        CPlayerPrefs.useRijndael(false);
        CPlayerPrefs.useXor(true);
        CPlayerPrefs.setSalt(1);
        CPlayerPrefs.SetInt("x", 5);
        // With salt 1, x = 1 + 120 = 121 and p = 121 & 242 = 112, so the entry is (112 + 5) ^ 121
        // = 12.
        var withSaltOne = PlayerPrefs.GetInt("x");

        Restart();
        // The restart puts the modes and the salt back to their defaults, so the modes are set
        // again but the salt is not. Had the operand cached for "x" survived, the raw entry would
        // be 12 once more.
        CPlayerPrefs.useRijndael(false);
        CPlayerPrefs.useXor(true);
        CPlayerPrefs.SetInt("x", 5);

        Assert.NotEqual(withSaltOne, PlayerPrefs.GetInt("x"));
        Assert.Equal(5, CPlayerPrefs.GetInt("x"));
    }
}
