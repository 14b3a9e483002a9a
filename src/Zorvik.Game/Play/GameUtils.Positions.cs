using System.Globalization;
using System.Numerics;

namespace Zorvik.Game.Play;

/// <summary>Static game helpers; holds no instances.</summary>
public static partial class GameUtils
{
    /// <summary>
    /// "col,row" to a grid coordinate. Fields past the second are ignored; a text without "," throws
    /// <see cref="IndexOutOfRangeException"/>, a field that is not an integer <see cref="FormatException"/>.
    /// </summary>
    public static Vector2 ConvertToVector2(string position)
    {
        var parts = position.Split(',');
        return new Vector2(ParseInt(parts[0]), ParseInt(parts[1]));
    }

    /// <summary>
    /// A grid coordinate as "col,row". The invariant format keeps the text readable by
    /// <see cref="ConvertToVector2"/> whatever the machine's locale writes for a minus sign.
    /// </summary>
    public static string ConvertToString(Vector2 position) =>
        position.X.ToString(CultureInfo.InvariantCulture) + "," + position.Y.ToString(CultureInfo.InvariantCulture);

    private static int ParseInt(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
