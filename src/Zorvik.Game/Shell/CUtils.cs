using System.Globalization;

namespace Zorvik.Game.Shell;

/// <summary>Static utilities shared by the scenes; holds no instances.</summary>
public static partial class CUtils
{
    /// <summary>
    /// Splits <paramref name="values"/> at every <paramref name="split"/>, drops the empty pieces and converts each
    /// remaining one to <typeparamref name="T"/>; a piece that does not convert throws. Every level text is read with it.
    /// </summary>
    public static List<T> BuildListFromString<T>(string? values, char split)
    {
        var list = new List<T>();
        if (string.IsNullOrEmpty(values))
            return list;
        foreach (var piece in values.Split(split))
        {
            if (piece.Length == 0)
                continue;
            list.Add((T)Convert.ChangeType(piece, typeof(T), CultureInfo.InvariantCulture));
        }
        return list;
    }
}
