/*
 * Turns arrays into text for CPlayerPrefs and back. Numeric, vector and colour arrays become one
 * type byte followed by little-endian four-byte values in Base64; bools are packed eight to a
 * byte, and strings travel as plain text behind a Base64 list of their lengths. Setters check the
 * input, fill a block and pass it to Store; getters decode, check length and type, then unpack.
 * The four-byte converters share a static cursor and scratch buffer, so Initialize must run before
 * each block and two blocks must not be processed at once.
 */
using System.Numerics;
using System.Text;
using Zorvik.Engine;
using Color = Zorvik.Engine.Color;

/// <summary>The byte blocks: packing, unpacking and the checks that refuse a block of another kind.</summary>
public static partial class CryptoPlayerPrefsX
{
    /// <summary>
    /// The number goes into the first byte of each stored block and is compared on reading, so
    /// renumbering a member makes blocks already saved under the old number be refused.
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

    /// <summary>
    /// Index offsets set by Initialize: both 0 on a little-endian host, 3 and 1 on a big-endian
    /// one, where they reverse the four bytes.
    /// </summary>
    private static int endianDiff1;
    private static int endianDiff2;
    /// <summary>
    /// Position in the block of the next four-byte value. It starts at 1, past the type byte, and
    /// each conversion moves it on by 4.
    /// </summary>
    private static int idx;
    private static byte[]? byteBlock;

    /// <summary>
    /// Layout: type byte, four-byte count, then the bits, lowest bit first. Ten bools take (10 + 7)
    /// / 8 + 5 = 7 bytes, and entry 9 is bit 1 of byte 6. Returns false for an empty array or a
    /// failed store.
    /// </summary>
    public static bool SetBoolArray(string key, bool[] boolArray)
    {
        if (boolArray.Length == 0)
        {
            Log.Error("The bool array cannot have 0 entries when setting " + key);
            return false;
        }
        var bytes = new byte[(boolArray.Length + 7) / 8 + 5];
        bytes[0] = (byte)ArrayType.Bool;
        Initialize();
        // The count is stored because the last byte may hold padding bits: its length alone cannot
        // tell 9 entries from 16.
        ConvertInt32ToBytes(boolArray.Length, bytes);
        for (var i = 0; i < boolArray.Length; i++)
            if (boolArray[i])
                bytes[5 + i / 8] |= (byte)(1 << (i % 8));
        return SaveBytes(key, bytes);
    }

    /// <summary>
    /// A missing key, a block of another type and a damaged block all give an empty array; only the
    /// last two are logged.
    /// </summary>
    public static bool[] GetBoolArray(string key)
    {
        if (!CPlayerPrefs.HasKey(key))
            return [];
        // The shortest valid block has 6 bytes: type, count and one byte of bits.
        if (!TryDecode(CPlayerPrefs.GetString(key), out var bytes) || bytes.Length < 6)
            return Corrupt<bool>(key);
        if (bytes[0] != (byte)ArrayType.Bool)
        {
            Log.Error(key + " is not a boolean array");
            return [];
        }
        Initialize();
        var count = ConvertBytesToInt32(bytes);
        // The count comes from stored data, so it is checked before it sizes an array. 7L makes
        // the sum a long, which keeps a count near int.MaxValue from overflowing and passing the
        // test.
        if (count < 0 || (count + 7L) / 8 + 5 > bytes.Length)
            return Corrupt<bool>(key);
        var result = new bool[count];
        for (var i = 0; i < count; i++)
            result[i] = (bytes[5 + i / 8] & (1 << (i % 8))) != 0;
        return result;
    }

    /// <summary>
    /// Stores the type and one length byte per string as Base64, then '|' and the strings run
    /// together: "ab" and "c" give bytes 3, 2, 1 and the text "AwIB|abc". Nothing is stored if any
    /// entry is refused.
    /// </summary>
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
            // The length has to fit in one byte. It counts UTF-16 chars, the same unit Substring
            // uses on reading.
            if (s.Length > 255)
            {
                Log.Error("Strings cannot be longer than 255 characters when setting " + key);
                return false;
            }
            bytes[i + 1] = (byte)s.Length;
            all.Append(s);
        }
        return Store(key, Convert.ToBase64String(bytes) + "|" + all);
    }

    public static string[] GetStringArray(string key)
    {
        if (!CPlayerPrefs.HasKey(key))
            return [];
        var text = CPlayerPrefs.GetString(key);
        // Base64 never contains '|', so the first one ends the header, and the strings themselves
        // may contain more.
        var separator = text.IndexOf('|', StringComparison.Ordinal);
        // The shortest Base64 text for any bytes is 4 characters; the test also catches -1, when
        // there is no separator.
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
            if (at + length > text.Length)
                return Corrupt<string>(key);
            result[i] = text.Substring(at, length);
            at += length;
        }
        return result;
    }

    /// <summary>
    /// Rewinds the cursor and must come before the first conversion of every block; otherwise
    /// writing or reading would go on from where the last block ended.
    /// </summary>
    private static void Initialize()
    {
        if (BitConverter.IsLittleEndian)
        {
            endianDiff1 = 0;
            endianDiff2 = 0;
        }
        else
        {
            endianDiff1 = 3;
            endianDiff2 = 1;
        }
        idx = 1;
        byteBlock ??= new byte[4];
    }

    /// <summary>
    /// Each convert call must write exactly vectorNumber four-byte values, as the block is sized
    /// for that: three Vector3 take 1 + 3 * 4 * 3 = 37 bytes.
    /// </summary>
    private static bool SetValue<T>(string key, T[] array, ArrayType arrayType, int vectorNumber, Action<T[], byte[], int> convert)
    {
        if (array.Length == 0)
        {
            Log.Error("The " + arrayType + " array cannot have 0 entries when setting " + key);
            return false;
        }
        var bytes = new byte[1 + array.Length * 4 * vectorNumber];
        bytes[0] = (byte)arrayType;
        Initialize();
        for (var i = 0; i < array.Length; i++)
            convert(array, bytes, i);
        return SaveBytes(key, bytes);
    }

    /// <summary>
    /// The element count follows from the block length, so none is stored. convert gets no index:
    /// it reads at the cursor, and must consume vectorNumber values each time.
    /// </summary>
    private static T[] GetValue<T>(string key, ArrayType arrayType, int vectorNumber, Func<byte[], T> convert)
    {
        if (!CPlayerPrefs.HasKey(key))
            return [];
        var size = 4 * vectorNumber;
        // Length is tested before type, so a block of another kind whose length does not fit is
        // reported as corrupt, not as the wrong type.
        if (!TryDecode(CPlayerPrefs.GetString(key), out var bytes) || bytes.Length == 0 || (bytes.Length - 1) % size != 0)
            return Corrupt<T>(key);
        if (bytes[0] != (byte)arrayType)
        {
            Log.Error(key + " is not a " + arrayType + " array");
            return [];
        }
        Initialize();
        var result = new T[(bytes.Length - 1) / size];
        for (var i = 0; i < result.Length; i++)
            result[i] = convert(bytes);
        return result;
    }

    private static bool SaveBytes(string key, byte[] bytes) => Store(key, Convert.ToBase64String(bytes));

    /// <summary>
    /// Turns these three kinds of exception into false; any other reaches the caller.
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

    /// <summary>
    /// Leaves the stored value in place, so the next read reports it again.
    /// </summary>
    private static T[] Corrupt<T>(string key)
    {
        Log.Error("Corrupt preference file for " + key);
        return [];
    }

    private static void ConvertFromInt(int[] array, byte[] bytes, int i) => ConvertInt32ToBytes(array[i], bytes);

    private static void ConvertFromFloat(float[] array, byte[] bytes, int i) => ConvertFloatToBytes(array[i], bytes);

    private static void ConvertFromVector2(Vector2[] array, byte[] bytes, int i)
    {
        ConvertFloatToBytes(array[i].X, bytes);
        ConvertFloatToBytes(array[i].Y, bytes);
    }

    private static void ConvertFromVector3(Vector3[] array, byte[] bytes, int i)
    {
        ConvertFloatToBytes(array[i].X, bytes);
        ConvertFloatToBytes(array[i].Y, bytes);
        ConvertFloatToBytes(array[i].Z, bytes);
    }

    private static void ConvertFromQuaternion(Quaternion[] array, byte[] bytes, int i)
    {
        ConvertFloatToBytes(array[i].X, bytes);
        ConvertFloatToBytes(array[i].Y, bytes);
        ConvertFloatToBytes(array[i].Z, bytes);
        ConvertFloatToBytes(array[i].W, bytes);
    }

    private static void ConvertFromColor(Color[] array, byte[] bytes, int i)
    {
        ConvertFloatToBytes(array[i].R, bytes);
        ConvertFloatToBytes(array[i].G, bytes);
        ConvertFloatToBytes(array[i].B, bytes);
        ConvertFloatToBytes(array[i].A, bytes);
    }

    private static int ConvertToInt(byte[] bytes) => ConvertBytesToInt32(bytes);

    private static float ConvertToFloat(byte[] bytes) => ConvertBytesToFloat(bytes);

    /// <summary>
    /// C# evaluates arguments left to right, so the components are read in the order they were
    /// written; the other multi-part readers rely on this too.
    /// </summary>
    private static Vector2 ConvertToVector2(byte[] bytes) => new(ConvertBytesToFloat(bytes), ConvertBytesToFloat(bytes));

    private static Vector3 ConvertToVector3(byte[] bytes) =>
        new(ConvertBytesToFloat(bytes), ConvertBytesToFloat(bytes), ConvertBytesToFloat(bytes));

    private static Quaternion ConvertToQuaternion(byte[] bytes) =>
        new(ConvertBytesToFloat(bytes), ConvertBytesToFloat(bytes), ConvertBytesToFloat(bytes), ConvertBytesToFloat(bytes));

    private static Color ConvertToColor(byte[] bytes) =>
        new(ConvertBytesToFloat(bytes), ConvertBytesToFloat(bytes), ConvertBytesToFloat(bytes), ConvertBytesToFloat(bytes));

    private static void ConvertInt32ToBytes(int i, byte[] bytes)
    {
        byteBlock = BitConverter.GetBytes(i);
        ConvertTo4Bytes(bytes);
    }

    private static void ConvertFloatToBytes(float f, byte[] bytes)
    {
        byteBlock = BitConverter.GetBytes(f);
        ConvertTo4Bytes(bytes);
    }

    private static int ConvertBytesToInt32(byte[] bytes)
    {
        ConvertFrom4Bytes(bytes);
        return BitConverter.ToInt32(byteBlock!, 0);
    }

    private static float ConvertBytesToFloat(byte[] bytes)
    {
        ConvertFrom4Bytes(bytes);
        return BitConverter.ToSingle(byteBlock!, 0);
    }

    /// <summary>The host bytes of <see cref="byteBlock"/> into the block at <see cref="idx"/>, little-endian.</summary>
    private static void ConvertTo4Bytes(byte[] bytes)
    {
        // The source indexes are 0, 1, 2, 3 on a little-endian host and 3, 2, 1, 0 on a big-endian
        // one, so the value 10 is stored as 10, 0, 0, 0 on both.
        bytes[idx] = byteBlock![endianDiff1];
        bytes[idx + 1] = byteBlock[1 + endianDiff2];
        bytes[idx + 2] = byteBlock[2 - endianDiff2];
        bytes[idx + 3] = byteBlock[3 - endianDiff1];
        idx += 4;
    }

    /// <summary>
    /// Mirrors ConvertTo4Bytes, leaving the value in host order for BitConverter. The caller must
    /// have checked that four bytes remain at the cursor.
    /// </summary>
    private static void ConvertFrom4Bytes(byte[] bytes)
    {
        byteBlock ??= new byte[4];
        byteBlock[endianDiff1] = bytes[idx];
        byteBlock[1 + endianDiff2] = bytes[idx + 1];
        byteBlock[2 - endianDiff2] = bytes[idx + 2];
        byteBlock[3 - endianDiff1] = bytes[idx + 3];
        idx += 4;
    }
}
