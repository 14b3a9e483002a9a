namespace Zorvik.Engine;

/// <summary>Whether a text is whole UTF-16: every surrogate in a pair. Only whole text can be encoded to be stored.</summary>
public static class WholeText
{
    public static bool IsWhole(ReadOnlySpan<char> text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                i++;
            else if (char.IsSurrogate(text[i]))
                return false;
        }
        return true;
    }
}
