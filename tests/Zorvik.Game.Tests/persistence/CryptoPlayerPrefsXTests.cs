/*
 * Checks the arrays, vectors, colours and bools that CryptoPlayerPrefsX keeps as text entries of
 * CPlayerPrefs. An array entry is a Base64 block whose first byte tells its kind, and a string
 * array adds a "|" and its characters after the block. Block cuts an entry at that bar and shows
 * the bytes as hex, so layouts can be compared exactly. Damaged entries are planted with
 * CPlayerPrefs.SetString, which keeps the encryption intact and leaves only the block wrong.
 * Setters answer bad input with false, and array getters answer a bad block with an empty array,
 * both with a log line.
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

        // Kind 1, then four bytes for each number with the lowest byte first: 01000000 is 1 and
        // 00010000 is 256.
        Assert.Equal("010100000000010000", Block("i"));
        // Kind 2, a four-byte count of 3, then the values packed from the lowest bit up: true,
        // false, true sets bits 0 and 2, which is 5.
        Assert.Equal("020300000005", Block("b"));
        // Kind 3, then one length byte for each string, here 2 and 0. The characters follow the
        // bar in one run, so an empty string leaves its mark only in its length byte.
        Assert.Equal("030200", Block("s"));
        Assert.EndsWith("|ab", CPlayerPrefs.GetString("s"));
        Assert.Equal([1, 256], CryptoPlayerPrefsX.GetIntArray("i"));
        Assert.Equal([true, false, true], CryptoPlayerPrefsX.GetBoolArray("b"));
        Assert.Equal(["ab", ""], CryptoPlayerPrefsX.GetStringArray("s"));
    }

    [Fact]
    public void Every_kind_reads_back_what_was_written()
    {
        // Seventeen values need three bytes of bits, the last with a single bit in use, so the
        // packing has to cross byte boundaries correctly.
        var bools = Enumerable.Range(0, 17).Select(i => i % 3 == 0).ToArray();
        CryptoPlayerPrefsX.SetFloatArray("f", [0.5f, -2f]);
        CryptoPlayerPrefsX.SetBoolArray("b", bools);
        CryptoPlayerPrefsX.SetVector2Array("v2", [new Vector2(1, 2)]);
        // Two elements show that the second starts where the first one's three numbers end.
        CryptoPlayerPrefsX.SetVector3Array("v3", [new Vector3(1, 2, 3), Vector3.One]);
        CryptoPlayerPrefsX.SetQuaternionArray("q", [new Quaternion(1, 2, 3, 4)]);
        CryptoPlayerPrefsX.SetColorArray("c", [new Color(0.1f, 0.2f, 0.3f, 0.4f)]);
        CryptoPlayerPrefsX.SetVector3("p", new Vector3(4, 5, 6));
        CryptoPlayerPrefsX.SetColor("col", Color.White);
        CryptoPlayerPrefsX.SetBool("flag", true);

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
        // Two numbers are too few for a Vector3, a rotation or a colour, so those getters return
        // their fixed fallbacks and not a partly filled value.
        CryptoPlayerPrefsX.SetVector2("two", new Vector2(1, 2));

        Assert.Equal(Vector3.Zero, CryptoPlayerPrefsX.GetVector3("two"));
        Assert.Equal(Quaternion.Identity, CryptoPlayerPrefsX.GetQuaternion("two"));
        Assert.Equal(Color.Clear, CryptoPlayerPrefsX.GetColor("two"));
        // For a missing key the default value is repeated to the requested size, here three
        // sevens.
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
        // The first byte is the right kind for an int array, but the two bytes after it are no
        // whole four-byte number, so the length check must refuse it.
        CPlayerPrefs.SetString("short", Convert.ToBase64String([1, 2, 3]));

        Assert.Empty(CryptoPlayerPrefsX.GetIntArray(key));
        Assert.True(Log.Contains(line));
    }

    [Fact]
    public void Damaged_bool_and_string_blocks_and_bad_inputs_are_refused()
    {
        // The block claims 200 values, which need 25 bytes of bits, but carries only one.
        CPlayerPrefs.SetString("b", Convert.ToBase64String([2, 200, 0, 0, 0, 1]));
        // The length byte promises nine characters and only two follow the bar.
        CPlayerPrefs.SetString("s", Convert.ToBase64String([3, 9]) + "|ab");
        CryptoPlayerPrefsX.SetIntArray("i", [1, 2]);

        Assert.Empty(CryptoPlayerPrefsX.GetBoolArray("b"));
        Assert.Empty(CryptoPlayerPrefsX.GetStringArray("s"));
        Assert.Empty(CryptoPlayerPrefsX.GetBoolArray("i"));
        Assert.True(Log.Contains("i is not a boolean array"));
        Assert.False(CryptoPlayerPrefsX.SetIntArray("e", []));
        Assert.True(Log.Contains("The Int32 array cannot have 0 entries when setting e"));
        Assert.False(CryptoPlayerPrefsX.SetStringArray("n", ["a", null!]));
        Assert.True(Log.Contains("Can't save null entries in the string array when setting n"));
        // A length is stored in one byte, so 255 characters is the limit and 256 is the first
        // length refused.
        Assert.False(CryptoPlayerPrefsX.SetStringArray("l", [new string('x', 256)]));
        Assert.True(Log.Contains("Strings cannot be longer than 255 characters when setting l"));
        // The input is checked before anything is written, so a refused array leaves no entry
        // behind.
        Assert.False(CPlayerPrefs.HasKey("e") || CPlayerPrefs.HasKey("n") || CPlayerPrefs.HasKey("l"));
        CryptoPlayerPrefsX.ShowArrayType("i");
        Assert.True(Log.Contains("i is a Int32 array"));
    }

    [Fact]
    public void A_getter_with_a_default_gives_it_only_while_the_key_is_missing()
    {
        Assert.True(CryptoPlayerPrefsX.SetBool("off", false));
        CryptoPlayerPrefsX.SetVector2("v2", new Vector2(1, 2));
        CryptoPlayerPrefsX.SetVector3("v3", new Vector3(1, 2, 3));
        CryptoPlayerPrefsX.SetQuaternion("q", new Quaternion(1, 2, 3, 4));
        CryptoPlayerPrefsX.SetColor("c", new Color(0.1f, 0.2f, 0.3f, 0.4f));
        CryptoPlayerPrefsX.SetIntArray("i", [4, 5]);

        // The stored false must win over a default of true, so a getter has to ask whether the key
        // exists and not whether the value looks empty.
        Assert.False(CryptoPlayerPrefsX.GetBool("off", true));
        Assert.False(CryptoPlayerPrefsX.GetBool("off"));
        Assert.Equal(new Vector2(1, 2), CryptoPlayerPrefsX.GetVector2("v2", Vector2.One));
        Assert.Equal(new Vector3(1, 2, 3), CryptoPlayerPrefsX.GetVector3("v3", Vector3.One));
        Assert.Equal(Vector3.One, CryptoPlayerPrefsX.GetVector3("none", Vector3.One));
        Assert.Equal(new Quaternion(1, 2, 3, 4), CryptoPlayerPrefsX.GetQuaternion("q", Quaternion.Identity));
        Assert.Equal(new Quaternion(5, 6, 7, 8), CryptoPlayerPrefsX.GetQuaternion("none", new Quaternion(5, 6, 7, 8)));
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.4f), CryptoPlayerPrefsX.GetColor("c", Color.White));
        Assert.Equal(Color.White, CryptoPlayerPrefsX.GetColor("none", Color.White));
        // The size argument counts only for a missing key: the two stored numbers come back
        // without being filled up to three.
        Assert.Equal([4, 5], CryptoPlayerPrefsX.GetIntArray("i", 7, 3));
        // A longer float array gives its first numbers; a rotation needs all four.
        Assert.Equal(new Vector2(1, 2), CryptoPlayerPrefsX.GetVector2("v3"));
        // The key does not exist yet at this point. Below it holds a single number, one short of a
        // Vector2, and both cases give zero.
        Assert.Equal(Vector2.Zero, CryptoPlayerPrefsX.GetVector2("one"));
        CryptoPlayerPrefsX.SetFloatArray("one", [1f]);
        Assert.Equal(Vector2.Zero, CryptoPlayerPrefsX.GetVector2("one"));
    }

    [Fact]
    public void Bool_and_string_blocks_hold_to_their_bounds()
    {
        Assert.False(CryptoPlayerPrefsX.SetBoolArray("b0", []));
        Assert.True(Log.Contains("The bool array cannot have 0 entries when setting b0"));
        Assert.False(CryptoPlayerPrefsX.SetStringArray("s0", []));
        Assert.True(Log.Contains("The string array cannot have 0 entries when setting s0"));
        Assert.False(CPlayerPrefs.HasKey("b0") || CPlayerPrefs.HasKey("s0"));

        // Eight booleans fit the one byte after the count; a ninth claimed in six bytes is a damaged block.
        CPlayerPrefs.SetString("b8", Convert.ToBase64String([2, 8, 0, 0, 0, 0b1000_0001]));
        // Nine values need a second byte of bits. Without this check the getter would read past
        // the end of the block.
        CPlayerPrefs.SetString("b9", Convert.ToBase64String([2, 9, 0, 0, 0, 0b1000_0001]));
        CPlayerPrefs.SetString("junk", "not base64!");
        // Bits 0 and 7 are set, so the first and last values are true.
        Assert.Equal([true, false, false, false, false, false, false, true], CryptoPlayerPrefsX.GetBoolArray("b8"));
        Assert.Empty(CryptoPlayerPrefsX.GetBoolArray("b9"));
        Assert.True(Log.Contains("Corrupt preference file for b9"));
        Assert.Empty(CryptoPlayerPrefsX.GetBoolArray("junk"));
        Assert.True(Log.Contains("Corrupt preference file for junk"));

        // The first string has the greatest length allowed. Those after it start at characters
        // 255, 257 and 259 of the joined text, so a wrong running offset would shift them.
        string[] strings = [new string('x', 255), "ab", "cd", "e"];
        Assert.True(CryptoPlayerPrefsX.SetStringArray("s", strings));
        Assert.Equal(strings, CryptoPlayerPrefsX.GetStringArray("s"));
        // The entry has the bar of a string array and is a sound int block holding 0, so its kind
        // byte alone gets it refused.
        CPlayerPrefs.SetString("ints", Convert.ToBase64String([1, 0, 0, 0, 0]) + "|");
        Assert.Empty(CryptoPlayerPrefsX.GetStringArray("ints"));
        Assert.True(Log.Contains("ints is not a string array"));
    }

    [Fact]
    public void The_array_kind_is_told_for_a_string_array_and_nothing_for_an_empty_entry()
    {
        CryptoPlayerPrefsX.SetStringArray("s", ["ab"]);
        CPlayerPrefs.SetString("empty", "");

        CryptoPlayerPrefsX.ShowArrayType("s");
        // An entry with no block has no kind byte to look at, so nothing may be logged for it.
        CryptoPlayerPrefsX.ShowArrayType("empty");

        Assert.True(Log.Contains("s is a String array"));
        Assert.DoesNotContain(Log.History, e => e.Message.StartsWith("empty is a", StringComparison.Ordinal));
    }

    [Fact]
    public void A_block_the_store_refuses_is_answered_with_false()
    {
        // Without encryption the text goes to the store as it is, and the store refuses text that is not whole.
        CPlayerPrefs.useRijndael(false);
        Assert.False(CryptoPlayerPrefsX.SetStringArray("s", ["\ud800"]));
        // The refused write must leave no partial entry.
        Assert.False(CPlayerPrefs.HasKey("s"));
    }

    [Fact]
    public void A_bool_block_too_short_for_its_count_and_a_key_the_store_refuses_are_answered_without_a_fault()
    {
        // The kind is right, but one byte follows where the count needs four, so the length has to
        // be checked before the count is read.
        CPlayerPrefs.SetString("short", Convert.ToBase64String([2, 1]));
        Assert.Empty(CryptoPlayerPrefsX.GetBoolArray("short"));
        Assert.True(Log.Contains("Corrupt preference file for short"));

        // The key is a lone surrogate, which the store refuses. The setter must turn that refusal
        // into false and not let an exception through.
        Assert.False(CryptoPlayerPrefsX.SetBool("\ud800", true));
    }
}
