using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Zorvik.Desktop;

/// <summary>
/// Reads fonts with FontStashSharp's own TrueType reader, the first at its own codepoints and each later one moved
/// up into a supplementary private-use plane (see <see cref="FontFace.Encode(string, int)"/>), so several fonts can
/// live in one font system, and so in one glyph texture.
/// </summary>
internal sealed class PlaneFontLoader : IFontLoader
{
    /// <summary>Where each font's letters start, in the order the fonts are added.</summary>
    private static readonly int[] Offsets = [0, 0xF0000, 0x100000];

    private readonly StbTrueTypeSharpLoader reader = new(new StbTrueTypeSharpSettings());

    public int Loaded { get; private set; }

    /// <summary>The offset the next font gets, or null when every plane is taken.</summary>
    public int? NextOffset => Loaded < Offsets.Length ? Offsets[Loaded] : null;

    public IFontSource Load(byte[] data)
    {
        var offset = NextOffset ?? throw new InvalidOperationException("Every codepoint plane for fonts is taken.");
        Loaded++;
        return new MovedSource(reader.Load(data), offset);
    }

    /// <summary>A font that answers only for the codepoints of its plane, and for them as its own letters.</summary>
    private sealed class MovedSource(IFontSource font, int offset) : IFontSource
    {
        public int? GetGlyphId(int codepoint)
        {
            var own = codepoint - offset;
            var inPlane = offset == 0 ? codepoint < Offsets[1] : own is >= 0 and < 0x10000;
            return inPlane ? font.GetGlyphId(own) : null;
        }

        public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight) =>
            font.GetMetricsForSize(fontSize, out ascent, out descent, out lineHeight);

        public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1) =>
            font.GetGlyphMetrics(glyphId, fontSize, out advance, out x0, out y0, out x1, out y1);

        public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride) =>
            font.RasterizeGlyphBitmap(glyphId, fontSize, buffer, startIndex, outWidth, outHeight, outStride);

        public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) =>
            font.GetGlyphKernAdvance(previousGlyphId, glyphId, fontSize);

        public void Dispose() => font.Dispose();
    }
}
