using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using Zorvik.Engine;
using Xna = Microsoft.Xna.Framework;

namespace Zorvik.Desktop;

/// <summary>
/// The package's TTF fonts, rasterised on demand at whole-pixel sizes, and the engine's text measuring through them.
/// Every font lives in one font system whose glyphs go onto the picture page the atlas leaves free, so text and
/// pictures draw from one texture. A font that is missing falls back to the default font, and without any font to
/// the approximate measurer.
/// </summary>
internal sealed class FontLibrary : IFontMeasurer, IDisposable
{
    private readonly string packagePath;
    private readonly Dictionary<string, int?> offsets = new(StringComparer.Ordinal);
    private readonly ApproximateFontMeasurer approximate = new();
    private FontSystem? system;
    private PlaneFontLoader loader = new();
    private Texture2D? page;
    private Xna.Rectangle pageUsed;
    private IReadOnlyList<string> fallbackOrder = FallbackFonts.Files;

    public FontLibrary(string packagePath) => this.packagePath = packagePath;

    /// <summary>
    /// Puts the glyphs on <paramref name="texture"/> outside <paramref name="used"/> from now on (a full page makes
    /// a texture of its own).
    /// </summary>
    public void DrawOnto(Texture2D texture, Xna.Rectangle used)
    {
        page = texture;
        pageUsed = used;
        Reset();
    }

    /// <summary>The font at the size it appears on screen, rounded to whole pixels so glyphs are drawn 1:1.</summary>
    public FontFace? Get(string fontPath, float pixelSize) =>
        Offset(fontPath) is { } offset ? new FontFace(system!.GetFont(Quantise(pixelSize)), offset) : null;

    public System.Numerics.Vector2 Measure(string text, string fontPath, float fontSize)
    {
        if (Get(fontPath, fontSize) is not { } face)
            return approximate.Measure(text, fontPath, fontSize);
        // Measured at the rounded size that is drawn, then scaled back to the size asked for.
        var widest = 0f;
        var lines = 0;
        foreach (var line in text.Split('\n'))
        {
            widest = Math.Max(widest, line.Length == 0 ? 0 : face.Font.MeasureString(face.Encode(line)).X);
            lines++;
        }
        var k = fontSize / Quantise(fontSize);
        return new System.Numerics.Vector2(widest * k, lines * face.Font.LineHeight * k);
    }

    public float LineHeight(string fontPath, float fontSize) =>
        Get(fontPath, fontSize) is { } face
            ? face.Font.LineHeight * (fontSize / Quantise(fontSize))
            : approximate.LineHeight(fontPath, fontSize);

    public void Dispose() => Reset();

    private static float Quantise(float size) => MathF.Max(1, MathF.Round(size));

    private void Reset()
    {
        system?.Dispose();
        system = null;
        loader.Dispose();
        offsets.Clear();
    }

    /// <summary>Where the font's letters sit in the shared font system, loading it the first time; null: no font.</summary>
    private int? Offset(string fontPath)
    {
        // A language that draws shared characters in shapes of its own asks its font first: the glyphs start again.
        if (system is not null && !ReferenceEquals(fallbackOrder, FallbackFonts.For(Tr.Current)))
            Reset();
        if (offsets.TryGetValue(fontPath, out var known))
            return known;
        if (system is null)
        {
            fallbackOrder = FallbackFonts.For(Tr.Current);
            loader.Dispose();
            loader = new PlaneFontLoader(fallbackOrder.Select(f => Path.Combine(packagePath, f)).Where(File.Exists)
                .Select(File.ReadAllBytes).ToList());
            system = new FontSystem(new FontSystemSettings
            {
                TextureWidth = 1024,
                TextureHeight = 1024,
                FontLoader = loader,
                ExistingTexture = page,
                ExistingTextureUsedSpace = page is null ? Xna.Rectangle.Empty : pageUsed,
            });
            system.CurrentAtlasFull += static (_, _) => Log.Warning(
                "The glyph rows of the picture page are full: later letters go onto a texture of their own, which costs draw calls.");
            // The first font gives every size its line metrics: the default font, so they do not depend on what
            // was drawn first.
            if (fontPath != Text.DefaultFont)
                Offset(Text.DefaultFont);
        }
        var file = Path.Combine(packagePath, fontPath);
        int? offset = null;
        if (File.Exists(file) && loader.NextOffset is { } next)
        {
            system.AddFont(File.ReadAllBytes(file));
            offset = next;
        }
        else if (fontPath != Text.DefaultFont)
        {
            Log.Warning(File.Exists(file)
                ? $"The font '{fontPath}' is one font too many; the default font is used."
                : $"The font '{fontPath}' is not in the package; the default font is used.");
            offset = Offset(Text.DefaultFont);
        }
        else
        {
            Log.Warning($"The font '{fontPath}' is not in the package; text is not drawn.");
        }
        offsets[fontPath] = offset;
        return offset;
    }
}
