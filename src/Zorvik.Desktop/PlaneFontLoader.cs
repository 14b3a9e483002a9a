using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Zorvik.Desktop;

/// <summary>
/// Reads fonts with FontStashSharp's own TrueType reader, the first at its own codepoints and each later one moved
/// up into a supplementary private-use plane (see <see cref="FontFace.Encode(string, int)"/>), so several fonts can
/// live in one font system, and so in one glyph texture. Each font draws the letters it lacks from the fallback fonts
/// (<see cref="FallbackFonts"/>), asked in order, so a Cyrillic or Japanese text reads in every font of the game.
/// </summary>
internal sealed class PlaneFontLoader(IReadOnlyList<byte[]> fallbacks) : IFontLoader, IDisposable
{
    /// <summary>Where each font's letters start, in the order the fonts are added.</summary>
    private static readonly int[] Offsets = [0, 0xF0000, 0x100000];

    private readonly StbTrueTypeSharpLoader reader = new(new StbTrueTypeSharpSettings());
    private IFontSource[]? fallbackSources;

    public PlaneFontLoader()
        : this([])
    {
    }

    public int Loaded { get; private set; }

    /// <summary>The offset the next font gets, or null when every plane is taken.</summary>
    public int? NextOffset => Loaded < Offsets.Length ? Offsets[Loaded] : null;

    public IFontSource Load(byte[] data)
    {
        var offset = NextOffset ?? throw new InvalidOperationException("Every codepoint plane for fonts is taken.");
        Loaded++;
        fallbackSources ??= fallbacks.Select(reader.Load).ToArray();
        return new MovedSource([reader.Load(data), .. fallbackSources], offset);
    }

    public void Dispose()
    {
        foreach (var source in fallbackSources ?? [])
            source.Dispose();
        fallbackSources = null;
    }

    /// <summary>
    /// A font that answers only for the codepoints of its plane, and for them as its own letters or, where it has
    /// none, as a fallback's. A glyph's number carries which of them draws it above its own 16 bits; the line
    /// metrics are always the font's own, so a fallback's letters sit on its line.
    /// </summary>
    private sealed class MovedSource(IFontSource[] fonts, int offset) : IFontSource
    {
        private const int Shift = 20;
        private const int Own = (1 << Shift) - 1;

        public int? GetGlyphId(int codepoint)
        {
            var own = codepoint - offset;
            var inPlane = offset == 0 ? codepoint < Offsets[1] : own is >= 0 and < 0x10000;
            if (!inPlane)
                return null;
            for (var i = 0; i < fonts.Length; i++)
                if (fonts[i].GetGlyphId(own) is { } glyph and > 0)
                    return (i << Shift) | glyph;
            return fonts[0].GetGlyphId(own);
        }

        public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight) =>
            fonts[0].GetMetricsForSize(fontSize, out ascent, out descent, out lineHeight);

        public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1) =>
            fonts[glyphId >> Shift].GetGlyphMetrics(glyphId & Own, fontSize, out advance, out x0, out y0, out x1, out y1);

        public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride) =>
            fonts[glyphId >> Shift].RasterizeGlyphBitmap(glyphId & Own, fontSize, buffer, startIndex, outWidth, outHeight, outStride);

        public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) =>
            previousGlyphId >> Shift == glyphId >> Shift
                ? fonts[glyphId >> Shift].GetGlyphKernAdvance(previousGlyphId & Own, glyphId & Own, fontSize)
                : 0;

        // The fallbacks belong to the loader, which every plane shares.
        public void Dispose() => fonts[0].Dispose();
    }
}
