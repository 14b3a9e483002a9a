using FontStashSharp;

namespace Zorvik.Desktop;

/// <summary>
/// One font of the library at one whole-pixel size. All fonts share one glyph cache (so their letters land on the
/// picture page, and text batches with the pictures); each font answers for its own block of codepoints, so its
/// text is drawn and measured after <see cref="Encode"/> moves the letters into that block.
/// </summary>
internal readonly record struct FontFace(SpriteFontBase Font, int Offset)
{
    public string Encode(string text) => Encode(text, Offset);

    /// <summary>
    /// The text with every letter moved up by <paramref name="offset"/> (one of the supplementary private-use planes,
    /// so two UTF-16 units each); line breaks and letters outside the basic plane stay as they are.
    /// </summary>
    public static string Encode(string text, int offset)
    {
        if (offset == 0)
            return text;
        var length = 0;
        foreach (var c in text)
            length += Moves(c) ? 2 : 1;
        return string.Create(length, (text, offset), static (into, state) =>
        {
            var at = 0;
            foreach (var c in state.text)
            {
                if (!Moves(c))
                {
                    into[at++] = c;
                    continue;
                }
                var v = state.offset + c - 0x10000;
                into[at++] = (char)(0xD800 + (v >> 10));
                into[at++] = (char)(0xDC00 + (v & 0x3FF));
            }
        });
    }

    private static bool Moves(char c) => c != '\n' && !char.IsSurrogate(c);
}
