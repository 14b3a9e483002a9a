/*
 * Offers typed getters and setters over CPlayerPrefs, mostly as thin calls that pick a kind, an
 * element size and a converter for SetValue and GetValue. Single vectors, rotations and colours
 * travel as plain float arrays, while arrays of them have kinds of their own. Getters with a
 * default check HasKey first and use the default only when the key is missing. The class keeps no
 * state; what is stored lives in CPlayerPrefs.
 */
using System.Numerics;
using Zorvik.Engine;
using Color = Zorvik.Engine.Color;

namespace Zorvik.Game.Persistence;

/// <summary>
/// Typed values over the encrypted preferences: booleans, vectors, rotations, colours and arrays, each packed
/// into a byte block (little-endian, type in the first byte) stored as Base64 text. Refusals and unreadable
/// blocks are logged and answered with false or an empty array.
/// </summary>
public static partial class CryptoPlayerPrefsX
{
    /// <summary>
    /// Stored as the integer 1 or 0 rather than as a block, so ShowArrayType and the array getters
    /// do not apply to it.
    /// </summary>
    public static bool SetBool(string name, bool value)
    {
        try
        {
            CPlayerPrefs.SetInt(name, value ? 1 : 0);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or IOException or InvalidOperationException)
        {
            return false;
        }
    }

    public static bool GetBool(string name) => CPlayerPrefs.GetInt(name) == 1;

    /// <summary>
    /// A stored 0 gives false even when the default is true, and a stored number other than 1 also
    /// counts as false.
    /// </summary>
    public static bool GetBool(string name, bool defaultValue) => CPlayerPrefs.HasKey(name) ? CPlayerPrefs.GetInt(name) == 1 : defaultValue;

    public static bool SetIntArray(string key, int[] intArray) => SetValue(key, intArray, ArrayType.Int32, 1, ConvertFromInt);

    public static bool SetFloatArray(string key, float[] floatArray) => SetValue(key, floatArray, ArrayType.Float, 1, ConvertFromFloat);

    /// <summary>
    /// The kind and the 2 must match those in GetVector2Array: two floats make 8 bytes per element,
    /// and a different size there would split the block wrongly or refuse it.
    /// </summary>
    public static bool SetVector2Array(string key, Vector2[] vector2Array) => SetValue(key, vector2Array, ArrayType.Vector2, 2, ConvertFromVector2);

    public static bool SetVector3Array(string key, Vector3[] vector3Array) => SetValue(key, vector3Array, ArrayType.Vector3, 3, ConvertFromVector3);

    public static bool SetQuaternionArray(string key, Quaternion[] quaternionArray) =>
        SetValue(key, quaternionArray, ArrayType.Quaternion, 4, ConvertFromQuaternion);

    public static bool SetColorArray(string key, Color[] colorArray) => SetValue(key, colorArray, ArrayType.Color, 4, ConvertFromColor);

    public static int[] GetIntArray(string key) => GetValue(key, ArrayType.Int32, 1, ConvertToInt);

    public static float[] GetFloatArray(string key) => GetValue(key, ArrayType.Float, 1, ConvertToFloat);

    public static Vector2[] GetVector2Array(string key) => GetValue(key, ArrayType.Vector2, 2, ConvertToVector2);

    public static Vector3[] GetVector3Array(string key) => GetValue(key, ArrayType.Vector3, 3, ConvertToVector3);

    public static Quaternion[] GetQuaternionArray(string key) => GetValue(key, ArrayType.Quaternion, 4, ConvertToQuaternion);

    public static Color[] GetColorArray(string key) => GetValue(key, ArrayType.Color, 4, ConvertToColor);

    /// <summary>
    /// The method group binds to the overload that takes only a key, because OrDefault expects a
    /// Func&lt;string, T[]&gt;; the other defaulted array getters rely on the same choice.
    /// </summary>
    public static int[] GetIntArray(string key, int defaultValue, int defaultSize) => OrDefault(key, GetIntArray, defaultValue, defaultSize);

    public static float[] GetFloatArray(string key, float defaultValue, int defaultSize) => OrDefault(key, GetFloatArray, defaultValue, defaultSize);

    public static bool[] GetBoolArray(string key, bool defaultValue, int defaultSize) => OrDefault(key, GetBoolArray, defaultValue, defaultSize);

    public static string[] GetStringArray(string key, string defaultValue, int defaultSize) =>
        OrDefault(key, GetStringArray, defaultValue, defaultSize);

    public static Vector2[] GetVector2Array(string key, Vector2 defaultValue, int defaultSize) =>
        OrDefault(key, GetVector2Array, defaultValue, defaultSize);

    public static Vector3[] GetVector3Array(string key, Vector3 defaultValue, int defaultSize) =>
        OrDefault(key, GetVector3Array, defaultValue, defaultSize);

    public static Quaternion[] GetQuaternionArray(string key, Quaternion defaultValue, int defaultSize) =>
        OrDefault(key, GetQuaternionArray, defaultValue, defaultSize);

    public static Color[] GetColorArray(string key, Color defaultValue, int defaultSize) => OrDefault(key, GetColorArray, defaultValue, defaultSize);

    /// <summary>
    /// Written with the Float kind, so GetFloatArray can read the entry but GetVector2Array refuses
    /// it. The same holds for the other single-value setters and their array getters.
    /// </summary>
    public static bool SetVector2(string key, Vector2 vector) => SetFloatArray(key, [vector.X, vector.Y]);

    public static bool SetVector3(string key, Vector3 vector) => SetFloatArray(key, [vector.X, vector.Y, vector.Z]);

    public static bool SetQuaternion(string key, Quaternion vector) => SetFloatArray(key, [vector.X, vector.Y, vector.Z, vector.W]);

    public static bool SetColor(string key, Color color) => SetFloatArray(key, [color.R, color.G, color.B, color.A]);

    /// <summary>
    /// Fewer than two floats covers a missing key, a damaged block and another kind, since
    /// GetFloatArray answers each with an empty array. Extra floats are ignored: a stored Vector3
    /// reads as its x and y.
    /// </summary>
    public static Vector2 GetVector2(string key)
    {
        var f = GetFloatArray(key);
        return f.Length < 2 ? Vector2.Zero : new Vector2(f[0], f[1]);
    }

    public static Vector3 GetVector3(string key)
    {
        var f = GetFloatArray(key);
        return f.Length < 3 ? Vector3.Zero : new Vector3(f[0], f[1], f[2]);
    }

    /// <summary>
    /// Falls back to the identity, which means no rotation; an all-zero quaternion would not be a
    /// valid rotation.
    /// </summary>
    public static Quaternion GetQuaternion(string key)
    {
        var f = GetFloatArray(key);
        return f.Length < 4 ? Quaternion.Identity : new Quaternion(f[0], f[1], f[2], f[3]);
    }

    public static Color GetColor(string key)
    {
        var f = GetFloatArray(key);
        return f.Length < 4 ? Color.Clear : new Color(f[0], f[1], f[2], f[3]);
    }

    /// <summary>
    /// An entry that exists but cannot be read gives Vector2.Zero, not defaultValue.
    /// </summary>
    public static Vector2 GetVector2(string key, Vector2 defaultValue) => CPlayerPrefs.HasKey(key) ? GetVector2(key) : defaultValue;

    public static Vector3 GetVector3(string key, Vector3 defaultValue) => CPlayerPrefs.HasKey(key) ? GetVector3(key) : defaultValue;

    public static Quaternion GetQuaternion(string key, Quaternion defaultValue) => CPlayerPrefs.HasKey(key) ? GetQuaternion(key) : defaultValue;

    public static Color GetColor(string key, Color defaultValue) => CPlayerPrefs.HasKey(key) ? GetColor(key) : defaultValue;

    /// <summary>Writes which kind of array the key holds to the log.</summary>
    public static void ShowArrayType(string key)
    {
        // Only string arrays carry text after a "|", so the part before it, or the whole text
        // without one, is the Base64 block. Text that does not decode logs nothing, and a kind
        // byte outside the enum is printed as its number.
        var text = CPlayerPrefs.GetString(key);
        var separator = text.IndexOf('|', StringComparison.Ordinal);
        if (TryDecode(separator < 0 ? text : text[..separator], out var bytes) && bytes.Length > 0)
            Log.Info(key + " is a " + (ArrayType)bytes[0] + " array");
    }

    /// <summary>
    /// A present but unreadable entry gives the empty array from read, not the defaults. When the
    /// key is missing, defaultSize 0 gives an empty array and a negative size throws.
    /// </summary>
    private static T[] OrDefault<T>(string key, Func<string, T[]> read, T defaultValue, int defaultSize) =>
        CPlayerPrefs.HasKey(key) ? read(key) : Enumerable.Repeat(defaultValue, defaultSize).ToArray();
}
