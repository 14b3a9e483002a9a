/*
 * Holds a colour as an immutable value, so each adjustment returns a new one. Nothing clamps the
 * channels: values outside 0..1 pass through.
 */
using System.Globalization;

namespace Zorvik.Forge;

/// <summary>A straight-alpha colour with channels 0..1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static readonly Rgba Transparent = new(0, 0, 0, 0);
    public static readonly Rgba White = new(1, 1, 1);

    public static Rgba Hex(string hex)
    {
        // Eight digits are read as red, green, blue, alpha; any other length uses the low 24 bits
        // and is opaque. "#FF8000" gives 1, 128/255 and 0. Text that is not hexadecimal throws.
        var v = uint.Parse(hex.TrimStart('#'), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return hex.TrimStart('#').Length == 8
            ? new Rgba((v >> 24 & 255) / 255f, (v >> 16 & 255) / 255f, (v >> 8 & 255) / 255f, (v & 255) / 255f)
            : new Rgba((v >> 16 & 255) / 255f, (v >> 8 & 255) / 255f, (v & 255) / 255f);
    }

    public Rgba WithAlpha(float a) => this with { A = a };

    /// <summary>Towards white (positive) or black (negative) by <paramref name="amount"/>.</summary>
    public Rgba Shade(float amount) => amount >= 0
        ? new Rgba(R + (1 - R) * amount, G + (1 - G) * amount, B + (1 - B) * amount, A)
        : new Rgba(R * (1 + amount), G * (1 + amount), B * (1 + amount), A);

    /// <summary>
    /// Alpha is blended like the other channels and does not weight them.
    /// </summary>
    public static Rgba Lerp(Rgba a, Rgba b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
