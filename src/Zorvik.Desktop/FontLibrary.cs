using FontStashSharp;
using Zorvik.Engine;

namespace Zorvik.Desktop;

/// <summary>
/// The package's TTF fonts, rasterised on demand at whole-pixel sizes, and the engine's text measuring through them.
/// A font that is missing falls back to the default font, and without any font to the approximate measurer.
/// </summary>
internal sealed class FontLibrary : IFontMeasurer, IDisposable
{
    private readonly string packagePath;
    private readonly Dictionary<string, FontSystem?> systems = new(StringComparer.Ordinal);
    private readonly ApproximateFontMeasurer approximate = new();

    public FontLibrary(string packagePath) => this.packagePath = packagePath;

    /// <summary>The font at the size it appears on screen, rounded to whole pixels so glyphs are drawn 1:1.</summary>
    public SpriteFontBase? Get(string fontPath, float pixelSize) =>
        System(fontPath)?.GetFont(Quantise(pixelSize));

    public System.Numerics.Vector2 Measure(string text, string fontPath, float fontSize)
    {
        if (System(fontPath) is not { } fs)
            return approximate.Measure(text, fontPath, fontSize);
        // Measured at the rounded size that is drawn, then scaled back to the size asked for.
        var size = Quantise(fontSize);
        var font = fs.GetFont(size);
        var widest = 0f;
        var lines = 0;
        foreach (var line in text.Split('\n'))
        {
            widest = Math.Max(widest, line.Length == 0 ? 0 : font.MeasureString(line).X);
            lines++;
        }
        var k = fontSize / size;
        return new System.Numerics.Vector2(widest * k, lines * font.LineHeight * k);
    }

    public float LineHeight(string fontPath, float fontSize)
    {
        if (System(fontPath) is not { } fs)
            return approximate.LineHeight(fontPath, fontSize);
        var size = Quantise(fontSize);
        return fs.GetFont(size).LineHeight * (fontSize / size);
    }

    public void Dispose()
    {
        foreach (var fs in systems.Values.Distinct())
            fs?.Dispose();
        systems.Clear();
    }

    private static float Quantise(float size) => MathF.Max(1, MathF.Round(size));

    private FontSystem? System(string fontPath)
    {
        if (systems.TryGetValue(fontPath, out var known))
            return known;
        var file = Path.Combine(packagePath, fontPath);
        FontSystem? fs = null;
        if (File.Exists(file))
        {
            fs = new FontSystem(new FontSystemSettings { TextureWidth = 1024, TextureHeight = 1024 });
            fs.AddFont(File.ReadAllBytes(file));
        }
        else if (fontPath != Text.DefaultFont)
        {
            Log.Warning($"The font '{fontPath}' is not in the package; the default font is used.");
            fs = System(Text.DefaultFont);
        }
        else
        {
            Log.Warning($"The font '{fontPath}' is not in the package; text is not drawn.");
        }
        systems[fontPath] = fs;
        return fs;
    }
}
