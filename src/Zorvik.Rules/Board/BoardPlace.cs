using System.Globalization;
using System.Numerics;

namespace Zorvik.Rules;

/// <summary>A board coordinate's stored text, "col,row", as the saved states write a piece's place.</summary>
public static class BoardPlace
{
    /// <summary>
    /// "col,row" to a grid coordinate. Fields past the second are ignored; a text without "," throws
    /// <see cref="IndexOutOfRangeException"/>, a field that is not an integer <see cref="FormatException"/>.
    /// </summary>
    public static Vector2 Parse(string position)
    {
        var parts = position.Split(',');
        return new Vector2(ParseInt(parts[0]), ParseInt(parts[1]));
    }

    /// <summary>The place in <paramref name="text"/>, or null when it does not read.</summary>
    public static Vector2? TryParse(string? text)
    {
        try
        {
            return text is null ? null : Parse(text);
        }
        catch (Exception e) when (e is FormatException or IndexOutOfRangeException or OverflowException)
        {
            return null;
        }
    }

    /// <summary>
    /// A grid coordinate as "col,row". The invariant format keeps the text readable by <see cref="Parse"/> whatever
    /// the machine's locale writes for a minus sign.
    /// </summary>
    public static string Format(Vector2 position) =>
        position.X.ToString(CultureInfo.InvariantCulture) + "," + position.Y.ToString(CultureInfo.InvariantCulture);

    private static int ParseInt(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
