using System.Numerics;

namespace Zorvik.Engine;

/// <summary>Text sizes in pixels for a font of the package at a size; the host measures with the real font.</summary>
public interface IFontMeasurer
{
    Vector2 Measure(string text, string fontPath, float fontSize);

    float LineHeight(string fontPath, float fontSize);
}

/// <summary>
/// The measurer of headless runs: every character is 0.55 of the size wide and a line is 1.2 sizes high, close
/// enough to a rounded sans-serif for layout tests that do not load a font.
/// </summary>
public sealed class ApproximateFontMeasurer : IFontMeasurer
{
    public Vector2 Measure(string text, string fontPath, float fontSize)
    {
        var lines = text.Split('\n');
        var widest = lines.Max(static l => l.Length);
        return new Vector2(widest * fontSize * 0.55f, lines.Length * LineHeight(fontPath, fontSize));
    }

    public float LineHeight(string fontPath, float fontSize) => fontSize * 1.2f;
}
