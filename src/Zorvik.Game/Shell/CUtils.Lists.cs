using System.Globalization;

namespace Zorvik.Game.Shell;

public static partial class CUtils
{
    /// <summary>The elements' invariant texts joined by <paramref name="split"/>; empty for no elements.</summary>
    public static string BuildStringFromCollection<T>(IEnumerable<T> values, char split) =>
        string.Join(split, values.Select(static v => Convert.ToString(v, CultureInfo.InvariantCulture)));
}
