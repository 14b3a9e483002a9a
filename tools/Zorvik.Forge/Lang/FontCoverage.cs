using System.Buffers.Binary;
using Zorvik.Engine;

namespace Zorvik.Forge;

/// <summary>
/// Which letters the package's fonts draw, read from each font's character map, and the letters of the catalogues
/// that none of them draws: the game would show those as nothing.
/// </summary>
public static class FontCoverage
{
    /// <summary>The package's text fonts, the game's own first, then the fallbacks in the order they are asked.</summary>
    public static IEnumerable<string> Fonts(string content) =>
        new[] { Text.DefaultFont }.Concat(FallbackFonts.Files).Select(f => Path.Combine(content, f));

    public static List<string> Faults(string content)
    {
        var drawn = new HashSet<int>();
        foreach (var file in Fonts(content))
            if (File.Exists(file))
                drawn.UnionWith(Codepoints(File.ReadAllBytes(file)));
        var faults = new List<string>();
        foreach (var (name, letters) in Letters(content))
        {
            var missing = letters.Where(c => !drawn.Contains(c)).ToList();
            if (missing.Count > 0)
                faults.Add($"{name}: no font of the package draws {string.Join(" ", missing.Select(static c => $"'{char.ConvertFromUtf32(c)}' (U+{c:X4})"))}");
        }
        return faults;
    }

    /// <summary>Every letter each catalogue, its dates and the settings' language names show, spaces and line breaks aside.</summary>
    public static IEnumerable<(string Name, SortedSet<int> Letters)> Letters(string content)
    {
        yield return ("the language names", Of(Language.Shipped.Select(static l => l.Name)));
        foreach (var language in Language.Shipped.Skip(1))
        {
            var file = Path.Combine(content, "lang", language.Code + ".po");
            if (File.Exists(file))
                yield return (language.Code + ".po", Of(PoCatalog.ReadEntries(File.ReadAllText(file)).SelectMany(static e => e.Translations)));
            // Day and month names come from the system's culture data, not the catalogue, but show in the same fonts.
            yield return (language.Code + " dates", Of(Tr.CalendarTexts(language)));
        }
    }

    public static SortedSet<int> Of(IEnumerable<string> texts)
    {
        var set = new SortedSet<int>();
        foreach (var text in texts)
            for (var i = 0; i < text.Length; i++)
            {
                var c = char.ConvertToUtf32(text, i);
                if (char.IsSurrogatePair(text, i))
                    i++;
                if (c > ' ' && c != 0xA0 && c != 0x202F)
                    set.Add(c);
            }
        return set;
    }

    /// <summary>The codepoints a TrueType or OpenType font maps (its Unicode cmap subtables, formats 4 and 12).</summary>
    public static HashSet<int> Codepoints(byte[] font)
    {
        var result = new HashSet<int>();
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        var cmap = -1;
        for (var i = 0; i < tables; i++)
        {
            var record = 12 + 16 * i;
            if (font.AsSpan(record, 4).SequenceEqual("cmap"u8))
                cmap = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8));
        }
        if (cmap < 0)
            return result;
        var count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(cmap + 2));
        for (var i = 0; i < count; i++)
        {
            var sub = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(cmap + 4 + 8 * i + 4));
            var format = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(sub));
            if (format == 4)
                Format4(font, sub, result);
            else if (format == 12)
                Format12(font, sub, result);
        }
        return result;
    }

    private static void Format4(byte[] font, int at, HashSet<int> into)
    {
        int U16(int o) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(o));
        var segments = U16(at + 6) / 2;
        var ends = at + 14;
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var offsets = deltas + 2 * segments;
        for (var s = 0; s < segments; s++)
        {
            var (start, end, delta, offset) = (U16(starts + 2 * s), U16(ends + 2 * s), (short)U16(deltas + 2 * s), U16(offsets + 2 * s));
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                var glyph = offset == 0 ? (c + delta) & 0xFFFF : U16(offsets + 2 * s + offset + 2 * (c - start));
                if (offset != 0 && glyph != 0)
                    glyph = (glyph + delta) & 0xFFFF;
                if (glyph != 0)
                    into.Add(c);
            }
        }
    }

    private static void Format12(byte[] font, int at, HashSet<int> into)
    {
        var groups = BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(at + 12));
        for (var g = 0; g < groups; g++)
        {
            var group = at + 16 + 12 * g;
            var (start, end) = (BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(group)), BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(group + 4)));
            for (var c = start; c <= end; c++)
                into.Add((int)c);
        }
    }
}
