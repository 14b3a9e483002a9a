/*
 * Covers the typed arrays and small structs that CryptoPlayerPrefsX packs into bytes, writes as
 * Base64 and hands to CPlayerPrefs for encryption. The first byte of a block names the kind of its
 * elements, and readers check it before decoding. Tests either write and read back, or plant a
 * malformed block through CPlayerPrefs and expect the fallback. Refusals show as an empty array or
 * a false result, with the reason in the engine log.
 */
using System.Numerics;
using Zorvik.Engine;
using Color = Zorvik.Engine.Color;

namespace Zorvik.Game.Tests;

public class CryptoPlayerPrefsXTests : GameTest
{
    /// <summary>The block under the key, as the encrypted store hands it back.</summary>
    private static string Block(string key) => Convert.ToHexString(Convert.FromBase64String(CPlayerPrefs.GetString(key).Split('|')[0]));

    [Fact]
    public void Int_bool_and_string_arrays_have_their_byte_layouts()
    {
        Assert.True(CryptoPlayerPrefsX.SetIntArray("i", [1, 256]));
        Assert.True(CryptoPlayerPrefsX.SetBoolArray("b", [true, false, true]));
        Assert.True(CryptoPlayerPrefsX.SetStringArray("s", ["ab", ""]));

        // Kind 01, then four bytes per int with the lowest first: 1 is 01000000 and 256 is
        // 00010000.
        Assert.Equal("010100000000010000", Block("i"));
        // Kind 02, the count 3 in four bytes, then the flags as bits: true, false, true sets bits
        // 0 and 2, which is 1 + 4 = 5.
        Assert.Equal("020300000005", Block("b"));
        // Kind 03, then one length byte per string, 2 and 0. The characters follow unseparated
        // after the '|', so the lengths are what splits them again.
        Assert.Equal("030200", Block("s"));
        Assert.EndsWith("|ab", CPlayerPrefs.GetString("s"));
        Assert.Equal([1, 256], CryptoPlayerPrefsX.GetIntArray("i"));
        Assert.Equal([true, false, true], CryptoPlayerPrefsX.GetBoolArray("b"));
        Assert.Equal(["ab", ""], CryptoPlayerPrefsX.GetStringArray("s"));
    }

    [Fact]
    public void Every_kind_reads_back_what_was_written()
    {
        // 17 flags need three bytes, so the test crosses two byte boundaries and ends in a byte
        // holding one flag.
        var bools = Enumerable.Range(0, 17).Select(i => i % 3 == 0).ToArray();
        CryptoPlayerPrefsX.SetFloatArray("f", [0.5f, -2f]);
        CryptoPlayerPrefsX.SetBoolArray("b", bools);
        CryptoPlayerPrefsX.SetVector2Array("v2", [new Vector2(1, 2)]);
        CryptoPlayerPrefsX.SetVector3Array("v3", [new Vector3(1, 2, 3), Vector3.One]);
        CryptoPlayerPrefsX.SetQuaternionArray("q", [new Quaternion(1, 2, 3, 4)]);
        CryptoPlayerPrefsX.SetColorArray("c", [new Color(0.1f, 0.2f, 0.3f, 0.4f)]);
        CryptoPlayerPrefsX.SetVector3("p", new Vector3(4, 5, 6));
        CryptoPlayerPrefsX.SetColor("col", Color.White);
        CryptoPlayerPrefsX.SetBool("flag", true);

        // Equality is exact even for values like 0.1f, so floats may not be rounded on their way
        // through the store.
        Assert.Equal([0.5f, -2f], CryptoPlayerPrefsX.GetFloatArray("f"));
        Assert.Equal(bools, CryptoPlayerPrefsX.GetBoolArray("b"));
        Assert.Equal([new Vector2(1, 2)], CryptoPlayerPrefsX.GetVector2Array("v2"));
        Assert.Equal([new Vector3(1, 2, 3), Vector3.One], CryptoPlayerPrefsX.GetVector3Array("v3"));
        Assert.Equal([new Quaternion(1, 2, 3, 4)], CryptoPlayerPrefsX.GetQuaternionArray("q"));
        Assert.Equal([new Color(0.1f, 0.2f, 0.3f, 0.4f)], CryptoPlayerPrefsX.GetColorArray("c"));
        Assert.Equal(new Vector3(4, 5, 6), CryptoPlayerPrefsX.GetVector3("p"));
        Assert.Equal(Color.White, CryptoPlayerPrefsX.GetColor("col"));
        Assert.True(CryptoPlayerPrefsX.GetBool("flag"));
    }

    [Fact]
    public void Short_values_and_missing_keys_give_the_fallbacks()
    {
        // Two floats are too few for a Vector3, which needs three, and for a Quaternion or Color,
        // which need four; each getter then returns its own fallback.
        CryptoPlayerPrefsX.SetVector2("two", new Vector2(1, 2));

        Assert.Equal(Vector3.Zero, CryptoPlayerPrefsX.GetVector3("two"));
        Assert.Equal(Quaternion.Identity, CryptoPlayerPrefsX.GetQuaternion("two"));
        Assert.Equal(Color.Clear, CryptoPlayerPrefsX.GetColor("two"));
        // The default value comes before the size: three elements, each 7.
        Assert.Equal([7, 7, 7], CryptoPlayerPrefsX.GetIntArray("none", 7, 3));
        Assert.Equal(Vector2.One, CryptoPlayerPrefsX.GetVector2("none", Vector2.One));
        Assert.True(CryptoPlayerPrefsX.GetBool("none", true));
        Assert.Empty(CryptoPlayerPrefsX.GetStringArray("none"));
    }

    [Theory]
    [InlineData("f", "f is not a Int32 array")]
    [InlineData("junk", "Corrupt preference file for junk")]
    [InlineData("short", "Corrupt preference file for short")]
    public void A_block_of_another_kind_or_damaged_is_refused_with_a_log_line(string key, string line)
    {
        CryptoPlayerPrefsX.SetFloatArray("f", [1f]);
        CPlayerPrefs.SetString("junk", "not base64!");
        // Its first byte is the Int32 kind, so the kind check passes, but the two bytes left
        // cannot hold one int. Each case plants all three entries and reads one.
        CPlayerPrefs.SetString("short", Convert.ToBase64String([1, 2, 3]));

        Assert.Empty(CryptoPlayerPrefsX.GetIntArray(key));
        Assert.True(Log.Contains(line));
    }

    [Fact]
    public void Damaged_bool_and_string_blocks_and_bad_inputs_are_refused()
    {
        // Claims 200 flags, which need 25 bytes, but carries one. The reader has to compare count
        // and length before it unpacks.
        CPlayerPrefs.SetString("b", Convert.ToBase64String([2, 200, 0, 0, 0, 1]));
        // One string of 9 characters is announced while only "ab" follows the separator.
        CPlayerPrefs.SetString("s", Convert.ToBase64String([3, 9]) + "|ab");
        CryptoPlayerPrefsX.SetIntArray("i", [1, 2]);

        Assert.Empty(CryptoPlayerPrefsX.GetBoolArray("b"));
        Assert.Empty(CryptoPlayerPrefsX.GetStringArray("s"));
        Assert.Empty(CryptoPlayerPrefsX.GetBoolArray("i"));
        Assert.True(Log.Contains("i is not a boolean array"));
        // An empty array is refused when written, so an empty result from a getter never stands
        // for a saved empty array.
        Assert.False(CryptoPlayerPrefsX.SetIntArray("e", []));
        Assert.True(Log.Contains("The Int32 array cannot have 0 entries when setting e"));
        Assert.False(CryptoPlayerPrefsX.SetStringArray("n", ["a", null!]));
        Assert.True(Log.Contains("Can't save null entries in the string array when setting n"));
        // A length has one byte, so 255 is the longest string that fits and 256 the first refused.
        Assert.False(CryptoPlayerPrefsX.SetStringArray("l", [new string('x', 256)]));
        Assert.True(Log.Contains("Strings cannot be longer than 255 characters when setting l"));
        // A refused write must leave no entry behind, not even a partial one.
        Assert.False(CPlayerPrefs.HasKey("e") || CPlayerPrefs.HasKey("n") || CPlayerPrefs.HasKey("l"));
        CryptoPlayerPrefsX.ShowArrayType("i");
        Assert.True(Log.Contains("i is a Int32 array"));
    }
}
