/*
 * Turns arrays into byte blocks, stores them as Base64 text under a preference key, and checks
 * them on the way back. Number and vector arrays share SetValue and GetValue, which call one small
 * ConvertFrom or ConvertTo method per element over a single moving cursor; bool and string arrays
 * have their own layouts. Writers refuse empty arrays, and readers answer an empty array for a
 * missing, damaged or differently typed entry. A writer and its reader must agree on kind, element
 * size and component order.
 */
using System.Numerics;
using System.Text;
using Zorvik.Engine;
using Color = Zorvik.Engine.Color;

namespace Zorvik.Game.Persistence;

/// <summary>
/// The byte blocks: packing, unpacking and the checks that refuse a block of another kind. Every block starts with
/// its <see cref="ArrayType"/> in byte 0; numbers are four bytes little-endian (see <see cref="BlockCursor"/>).
/// <list type="bullet">
/// <item>int and float arrays (and the single vectors, rotations and colours, stored as float arrays): the numbers in
/// order; a Vector2 array x, y per element, Vector3 x, y, z, Quaternion x, y, z, w, Color r, g, b, a.</item>
/// <item>bool array: bytes 1–4 the count, then the booleans as bits from byte 5, element i at bit i mod 8 of byte
/// 5 + i / 8, least significant bit first.</item>
/// <item>string array: one length byte per string; the stored text is the Base64 of the block, "|", and every string
/// one after another.</item>
/// </list>
/// </summary>
public static partial class CryptoPlayerPrefsX
{
    /// <summary>
    /// These numbers are written into stored blocks, so renumbering a member would make existing
    /// entries read as another kind; a new member needs an unused number that fits in one byte.
    /// </summary>
    public enum ArrayType
    {
        Float = 0,
        Int32 = 1,
        Bool = 2,
        String = 3,
        Vector2 = 4,
        Vector3 = 5,
        Quaternion = 6,
        Color = 7,
    }

    public static bool SetBoolArray(string key, bool[] boolArray)
    {
        if (boolArray.Length == 0)
        {
            Log.Error("The bool array cannot have 0 entries when setting " + key);
            return false;
        }
        // Rounds the bits up to whole bytes and adds five for kind and count: 10 booleans take (10
        // + 7) / 8 = 2 bytes of bits, 7 in all.
        var bytes = new byte[(boolArray.Length + 7) / 8 + 5];
        bytes[0] = (byte)ArrayType.Bool;
        var cursor = new BlockCursor(bytes);
        cursor.WriteInt(boolArray.Length);
        for (var i = 0; i < boolArray.Length; i++)
            if (boolArray[i])
                bytes[5 + i / 8] |= (byte)(1 << (i % 8));
        return SaveBytes(key, bytes);
    }

    public static bool[] GetBoolArray(string key)
    {
        if (!CPlayerPrefs.HasKey(key))
            return [];
        // Six bytes is the smallest block SetBoolArray writes: kind, four bytes of count and one
        // byte of bits.
        if (!TryDecode(CPlayerPrefs.GetString(key), out var bytes) || bytes.Length < 6)
            return Corrupt<bool>(key);
        if (bytes[0] != (byte)ArrayType.Bool)
        {
            Log.Error(key + " is not a boolean array");
            return [];
        }
        var count = new BlockCursor(bytes).ReadInt();
        // The count comes from stored data, so it is checked before it sizes the array. The long
        // 7L keeps a count near int.MaxValue from wrapping negative and passing; a count of 17
        // needs 3 + 5 = 8 bytes.
        if (count < 0 || (count + 7L) / 8 + 5 > bytes.Length)
            return Corrupt<bool>(key);
        var result = new bool[count];
        for (var i = 0; i < count; i++)
            result[i] = (bytes[5 + i / 8] & (1 << (i % 8))) != 0;
        return result;
    }

    public static bool SetStringArray(string key, string[] stringArray)
    {
        if (stringArray.Length == 0)
        {
            Log.Error("The string array cannot have 0 entries when setting " + key);
            return false;
        }
        var bytes = new byte[stringArray.Length + 1];
        bytes[0] = (byte)ArrayType.String;
        var all = new StringBuilder();
        for (var i = 0; i < stringArray.Length; i++)
        {
            if (stringArray[i] is not { } s)
            {
                Log.Error("Can't save null entries in the string array when setting " + key);
                return false;
            }
            // The length, in UTF-16 units, has to fit in one byte.
            if (s.Length > 255)
            {
                Log.Error("Strings cannot be longer than 255 characters when setting " + key);
                return false;
            }
            bytes[i + 1] = (byte)s.Length;
            all.Append(s);
        }
        // Base64 has no "|", so the first one found on reading is the separator even when the
        // strings contain that character. ["a", "bc"] gives bytes 3, 1, 2 and the text AwEC|abc.
        return Store(key, Convert.ToBase64String(bytes) + "|" + all);
    }

    public static string[] GetStringArray(string key)
    {
        if (!CPlayerPrefs.HasKey(key))
            return [];
        var text = CPlayerPrefs.GetString(key);
        var separator = text.IndexOf('|', StringComparison.Ordinal);
        // A single byte already makes four Base64 characters, so a smaller index means damage; the
        // -1 of a missing separator fails the same test.
        if (separator < 4 || !TryDecode(text[..separator], out var bytes) || bytes.Length == 0)
            return Corrupt<string>(key);
        if (bytes[0] != (byte)ArrayType.String)
        {
            Log.Error(key + " is not a string array");
            return [];
        }
        var result = new string[bytes.Length - 1];
        var at = separator + 1;
        for (var i = 0; i < result.Length; i++)
        {
            int length = bytes[i + 1];
            // Lengths that run past the end mean damage; text left over after the last string is
            // ignored.
            if (at + length > text.Length)
                return Corrupt<string>(key);
            result[i] = text.Substring(at, length);
            at += length;
        }
        return result;
    }

    /// <summary>
    /// vectorNumber is how many four-byte numbers one element takes, and convert must write exactly
    /// that many. Two Vector3 values take 1 + 2 * 4 * 3 = 25 bytes.
    /// </summary>
    private static bool SetValue<T>(string key, T[] array, ArrayType arrayType, int vectorNumber, Pack<T> convert)
    {
        if (array.Length == 0)
        {
            Log.Error("The " + arrayType + " array cannot have 0 entries when setting " + key);
            return false;
        }
        var bytes = new byte[1 + array.Length * 4 * vectorNumber];
        bytes[0] = (byte)arrayType;
        var cursor = new BlockCursor(bytes);
        foreach (var element in array)
            convert(ref cursor, element);
        return SaveBytes(key, bytes);
    }

    /// <summary>
    /// Works out the element count from the block's length, as none is stored: 25 bytes with
    /// vectorNumber 3 give 24 / 12 = 2 elements. Length is tested before kind, so a block of
    /// another kind whose length does not fit is reported as corrupt.
    /// </summary>
    private static T[] GetValue<T>(string key, ArrayType arrayType, int vectorNumber, Unpack<T> convert)
    {
        if (!CPlayerPrefs.HasKey(key))
            return [];
        var size = 4 * vectorNumber;
        if (!TryDecode(CPlayerPrefs.GetString(key), out var bytes) || bytes.Length == 0 || (bytes.Length - 1) % size != 0)
            return Corrupt<T>(key);
        if (bytes[0] != (byte)arrayType)
        {
            Log.Error(key + " is not a " + arrayType + " array");
            return [];
        }
        var cursor = new BlockCursor(bytes);
        var result = new T[(bytes.Length - 1) / size];
        for (var i = 0; i < result.Length; i++)
            result[i] = convert(ref cursor);
        return result;
    }

    private static bool SaveBytes(string key, byte[] bytes) => Store(key, Convert.ToBase64String(bytes));

    /// <summary>
    /// Turns the listed exception types into false without logging them; other exceptions reach the
    /// caller.
    /// </summary>
    private static bool Store(string key, string text)
    {
        try
        {
            CPlayerPrefs.SetString(key, text);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or IOException or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>
    /// Empty text decodes successfully to zero bytes, so callers test the length before reading
    /// byte 0.
    /// </summary>
    private static bool TryDecode(string text, out byte[] bytes)
    {
        try
        {
            bytes = Convert.FromBase64String(text);
            return true;
        }
        catch (FormatException)
        {
            bytes = [];
            return false;
        }
    }

    private static T[] Corrupt<T>(string key)
    {
        Log.Error("Corrupt preference file for " + key);
        return [];
    }

    /// <summary>
    /// The cursor goes by ref so that each element starts where the previous one ended; Action and
    /// Func cannot express a ref parameter.
    /// </summary>
    private delegate void Pack<in T>(ref BlockCursor cursor, T value);

    private delegate T Unpack<out T>(ref BlockCursor cursor);

    private static void ConvertFromInt(ref BlockCursor cursor, int value) => cursor.WriteInt(value);

    private static void ConvertFromFloat(ref BlockCursor cursor, float value) => cursor.WriteFloat(value);

    private static void ConvertFromVector2(ref BlockCursor cursor, Vector2 value)
    {
        cursor.WriteFloat(value.X);
        cursor.WriteFloat(value.Y);
    }

    private static void ConvertFromVector3(ref BlockCursor cursor, Vector3 value)
    {
        cursor.WriteFloat(value.X);
        cursor.WriteFloat(value.Y);
        cursor.WriteFloat(value.Z);
    }

    private static void ConvertFromQuaternion(ref BlockCursor cursor, Quaternion value)
    {
        cursor.WriteFloat(value.X);
        cursor.WriteFloat(value.Y);
        cursor.WriteFloat(value.Z);
        cursor.WriteFloat(value.W);
    }

    private static void ConvertFromColor(ref BlockCursor cursor, Color value)
    {
        cursor.WriteFloat(value.R);
        cursor.WriteFloat(value.G);
        cursor.WriteFloat(value.B);
        cursor.WriteFloat(value.A);
    }

    private static int ConvertToInt(ref BlockCursor cursor) => cursor.ReadInt();

    private static float ConvertToFloat(ref BlockCursor cursor) => cursor.ReadFloat();

    // Each read is its own statement: the components come off the block in the order they were written.
    private static Vector2 ConvertToVector2(ref BlockCursor cursor)
    {
        var x = cursor.ReadFloat();
        var y = cursor.ReadFloat();
        return new Vector2(x, y);
    }

    private static Vector3 ConvertToVector3(ref BlockCursor cursor)
    {
        var x = cursor.ReadFloat();
        var y = cursor.ReadFloat();
        var z = cursor.ReadFloat();
        return new Vector3(x, y, z);
    }

    /// <summary>
    /// ReadFour must yield the components in the order ConvertFromQuaternion wrote them, w last.
    /// </summary>
    private static Quaternion ConvertToQuaternion(ref BlockCursor cursor)
    {
        var (x, y, z, w) = cursor.ReadFour();
        return new Quaternion(x, y, z, w);
    }

    private static Color ConvertToColor(ref BlockCursor cursor)
    {
        var (r, g, b, a) = cursor.ReadFour();
        return new Color(r, g, b, a);
    }
}
