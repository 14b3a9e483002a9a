using System.Text;

namespace Zorvik.Engine;

/// <summary>Writes catalogue text: strings quoted as gettext's tools quote them.</summary>
public static class PoWriter
{
    /// <summary>A string as a <c>.po</c> literal: backslashes, quotes, tabs and line breaks escaped.</summary>
    public static string Quote(string text)
    {
        var s = new StringBuilder("\"");
        foreach (var c in text)
            s.Append(c switch
            {
                '\\' => "\\\\",
                '"' => "\\\"",
                '\n' => "\\n",
                '\t' => "\\t",
                _ => c.ToString(),
            });
        return s.Append('"').ToString();
    }
}
