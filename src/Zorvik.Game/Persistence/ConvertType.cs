using System.Globalization;
using System.Text;
using QLite3Helper;

namespace Zorvik.Game.Persistence;

/// <summary>
/// Values to SQL literals and back, and arrays to delimited text and back. A literal is always either a number or a
/// quoted string, whatever the value holds, so no value can change what a statement does.
/// </summary>
public static class ConvertType
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;
    private static readonly string[] Delimiters =
        [SQLite3Config.FIRST_ARRAY_SPLIT_C, SQLite3Config.SECOND_ARRAY_SPLIT_C, SQLite3Config.THIRD_ARRAY_SPLIT_C];

    /// <summary>
    /// The SQL literal of a value. Booleans as 1 or 0, numbers in invariant form, enumerations as their number;
    /// texts, characters, arrays (stored as delimited text) and every other value as a quoted string.
    /// </summary>
    public static string ChangeType(object? InValue, Type? InType)
    {
        if (InValue is null)
            return "''";
        InType ??= InValue.GetType();
        if (InType == ReadonlyData.BOOL_TYPE || InValue is bool)
            return ToBool(InValue) ? "1" : "0";
        switch (InValue)
        {
            case float f:
                return RealLiteral(f, f.ToString("R", Invariant));
            case double d:
                return RealLiteral(d, d.ToString("R", Invariant));
            case Enum e:
                return Convert.ToInt64(e, Invariant).ToString(Invariant);
            case sbyte or byte or short or ushort or int or uint or long or ulong or decimal:
                return ((IFormattable)InValue).ToString(null, Invariant);
            case Array array:
                return CheckSingleQuoteMatch(ArrayToString(array));
            default:
                return CheckSingleQuoteMatch(Text(InValue));
        }
    }

    /// <summary>A row value as a value of the property type; null stays null.</summary>
    public static object? ChangeSyncType(object? InValue, Type? InType)
    {
        if (InValue is null)
            return null;
        InType ??= InValue.GetType();
        if (InType == ReadonlyData.BOOL_TYPE)
            return RowBool(InValue);
        if (InType.IsArray)
            return StringToArray(Text(InValue), InType);
        if (InType.IsEnum)
            return InValue is string name ? Enum.Parse(InType, name) : Enum.ToObject(InType, InValue);
        if (InType == ReadonlyData.CHAR_TYPE)
            return InValue is string s ? (s.Length > 0 ? s[0] : '\0') : Convert.ToChar(InValue, Invariant);
        if (InType.IsValueType)
            return Convert.ChangeType(InValue, InType, Invariant);
        return Text(InValue);
    }

    /// <summary>
    /// Elements joined by "|", inner arrays by "&amp;", arrays of arrays by "@"; an empty array is the empty text.
    /// Deeper nesting is refused with the empty text.
    /// </summary>
    public static string ArrayToString(object InArray)
    {
        if (InArray is not Array array)
            return Text(InArray);
        var depth = Depth(array.GetType());
        if (depth > Delimiters.Length)
        {
            ThirdParty.Debug.Log.Error("NOT SUPPORT!");
            return "";
        }
        var sb = new StringBuilder();
        AppendArray(sb, array, depth);
        return sb.ToString();
    }

    public static string ArrayToString<T>(T[] InArray) => ArrayToString((object)InArray);

    public static string ArrayToString<T>(T[][] InArray) => ArrayToString((object)InArray);

    public static string ArrayToString<T>(T[][][] InArray) => ArrayToString((object)InArray);

    /// <summary>
    /// The array of <paramref name="InType"/> written in <paramref name="InArrayStr"/>; the empty text is an empty
    /// array. Null for a type that is not a one-dimensional array, or one nested deeper than three levels.
    /// </summary>
    public static Array? StringToArray(string? InArrayStr, Type InType)
    {
        if (!InType.IsArray || InType.GetArrayRank() != 1)
            return null;
        var depth = Depth(InType);
        if (depth > Delimiters.Length)
        {
            ThirdParty.Debug.Log.Error("Not support.");
            return null;
        }
        return ReadArray(InArrayStr ?? "", InType, depth);
    }

    /// <summary>A well-formed SQL string literal: the text between single quotes, every quote in it doubled.</summary>
    public static string CheckSingleQuoteMatch(string? InStr) =>
        string.IsNullOrEmpty(InStr) ? "''" : "'" + InStr.Replace("'", "''", StringComparison.Ordinal) + "'";

    /// <summary>The UTF-8 bytes of the text followed by a zero byte.</summary>
    public static byte[] StringToUTF8Bytes(string InStr)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(InStr) + 1];
        Encoding.UTF8.GetBytes(InStr, 0, InStr.Length, bytes, 0);
        return bytes;
    }

    private static bool ToBool(object value)
    {
        var text = Text(value);
        if (text == "1")
            return true;
        return bool.TryParse(text, out var b) ? b : text.Trim() == "1";
    }

    /// <summary>A row value as a bool: "1", else the text's own bool; anything else is false.</summary>
    private static bool RowBool(object value)
    {
        var text = Text(value);
        return text == "1" || (bool.TryParse(text, out var b) && b);
    }

    /// <summary>SQLite has no literal for NaN (stored as NULL) and writes infinities as out-of-range reals.</summary>
    private static string RealLiteral(double value, string text) =>
        double.IsNaN(value) ? "NULL" : double.IsPositiveInfinity(value) ? "9e999" : double.IsNegativeInfinity(value) ? "-9e999" : text;

    private static string Text(object? value) => value switch
    {
        null => "",
        float f => f.ToString("R", Invariant),
        double d => d.ToString("R", Invariant),
        IFormattable formattable => formattable.ToString(null, Invariant),
        _ => value.ToString() ?? "",
    };

    private static int Depth(Type type)
    {
        var depth = 0;
        for (var t = type; t is { IsArray: true }; t = t.GetElementType())
            depth++;
        return depth;
    }

    private static void AppendArray(StringBuilder sb, Array array, int depth)
    {
        for (var i = 0; i < array.Length; i++)
        {
            if (i > 0)
                sb.Append(Delimiters[depth - 1]);
            var element = array.GetValue(i);
            if (depth > 1)
            {
                if (element is Array inner)
                    AppendArray(sb, inner, depth - 1);
            }
            else
                sb.Append(Text(element));
        }
    }

    private static Array ReadArray(string text, Type arrayType, int depth)
    {
        var elementType = arrayType.GetElementType()!;
        if (text.Length == 0)
            return Array.CreateInstance(elementType, 0);
        var parts = text.Split(Delimiters[depth - 1]);
        var array = Array.CreateInstance(elementType, parts.Length);
        for (var i = 0; i < parts.Length; i++)
            array.SetValue(depth > 1 ? ReadArray(parts[i], elementType, depth - 1) : ChangeSyncType(parts[i], elementType), i);
        return array;
    }
}
