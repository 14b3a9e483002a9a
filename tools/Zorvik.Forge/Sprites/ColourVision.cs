/*
 * Measures how far apart two sRGB colours look to a given viewer. DeltaE linearises both colours,
 * applies the viewer's matrix, converts the results to CIELAB and hands them to DeltaE2000;
 * Simulate shares the first two steps, then re-encodes to sRGB. Channels are expected in 0..1. The
 * matrix table is the only shared state and is only read, so calls can come in any order.
 */
namespace Zorvik.Forge;

/// <summary>The ways of seeing colour the palette is checked under: normal vision and the three full dichromacies.</summary>
public enum Vision
{
    Normal,
    Protanopia,
    Deuteranopia,
    Tritanopia,
}

/// <summary>
/// Colour difference as a viewer sees it: sRGB colours are simulated for a colour-vision deficiency with the
/// full-severity matrices of Machado, Oliveira and Fernandes (2009), applied to linear RGB, and compared with the
/// CIEDE2000 formula in CIELAB (D65).
/// </summary>
public static class ColourVision
{
    /// <summary>
    /// Each matrix is stored row by row, and each row sums to 1 within rounding, so greys stay
    /// grey. Normal has no entry because Simulated returns before the lookup; any other new Vision
    /// value needs one, or the lookup throws.
    /// </summary>
    private static readonly Dictionary<Vision, double[]> Matrices = new()
    {
        [Vision.Protanopia] = [0.152286, 1.052583, -0.204868, 0.114503, 0.786281, 0.099216, -0.003882, -0.048116, 1.051998],
        [Vision.Deuteranopia] = [0.367322, 0.860646, -0.227968, 0.280085, 0.672501, 0.047413, -0.011820, 0.042940, 0.968881],
        [Vision.Tritanopia] = [1.255528, -0.076749, -0.178779, -0.078411, 0.930809, 0.147602, 0.004733, 0.691367, 0.303900],
    };

    /// <summary>The colour as seen with <paramref name="vision"/>, back in sRGB.</summary>
    public static (float R, float G, float B) Simulate((float R, float G, float B) c, Vision vision)
    {
        var (r, g, b) = Simulated(c, vision);
        return ((float)Gamma(r), (float)Gamma(g), (float)Gamma(b));
    }

    /// <summary>CIEDE2000 between two sRGB colours as seen with <paramref name="vision"/>.</summary>
    public static double DeltaE((float R, float G, float B) a, (float R, float G, float B) b, Vision vision = Vision.Normal) =>
        DeltaE2000(Lab(Simulated(a, vision)), Lab(Simulated(b, vision)));

    /// <summary>
    /// Linear returns doubles, so this call binds to the private overload for linear RGB rather
    /// than to itself.
    /// </summary>
    public static (double L, double A, double B) Lab((float R, float G, float B) srgb) =>
        Lab((Linear(srgb.R), Linear(srgb.G), Linear(srgb.B)));

    /// <summary>The CIEDE2000 colour difference (Sharma, Wu and Dalal's formulation), with kL = kC = kH = 1.</summary>
    public static double DeltaE2000((double L, double A, double B) x, (double L, double A, double B) y)
    {
        var c1 = Math.Sqrt(x.A * x.A + x.B * x.B);
        var c2 = Math.Sqrt(y.A * y.A + y.B * y.B);
        var cMean7 = Math.Pow((c1 + c2) / 2, 7);
        // Near-greys get g close to 0.5, stretching their a axis by up to half; at high chroma g
        // falls towards 0.
        var g = 0.5 * (1 - Math.Sqrt(cMean7 / (cMean7 + Math.Pow(25, 7))));
        var a1 = (1 + g) * x.A;
        var a2 = (1 + g) * y.A;
        var c1p = Math.Sqrt(a1 * a1 + x.B * x.B);
        var c2p = Math.Sqrt(a2 * a2 + y.B * y.B);
        var h1 = Hue(x.B, a1);
        var h2 = Hue(y.B, a2);

        var dL = y.L - x.L;
        var dC = c2p - c1p;
        // Takes the short way round the hue circle: from 350 to 10 the raw difference is -340,
        // which becomes 20.
        var dh = c1p * c2p == 0 ? 0 : h2 - h1 > 180 ? h2 - h1 - 360 : h2 - h1 < -180 ? h2 - h1 + 360 : h2 - h1;
        var dH = 2 * Math.Sqrt(c1p * c2p) * Math.Sin(Radians(dh / 2));

        var lMean = (x.L + y.L) / 2;
        var cMean = (c1p + c2p) / 2;
        // A colour without chroma has hue 0, so the sum is the other colour's hue. Hues 350 and 10
        // average to 0, not 180.
        var hMean = c1p * c2p == 0 ? h1 + h2
            : Math.Abs(h1 - h2) <= 180 ? (h1 + h2) / 2
            : h1 + h2 < 360 ? (h1 + h2 + 360) / 2 : (h1 + h2 - 360) / 2;
        var t = 1 - 0.17 * Math.Cos(Radians(hMean - 30)) + 0.24 * Math.Cos(Radians(2 * hMean))
            + 0.32 * Math.Cos(Radians(3 * hMean + 6)) - 0.20 * Math.Cos(Radians(4 * hMean - 63));
        var dTheta = 30 * Math.Exp(-Math.Pow((hMean - 275) / 25, 2));
        var cMeanP7 = Math.Pow(cMean, 7);
        var rc = 2 * Math.Sqrt(cMeanP7 / (cMeanP7 + Math.Pow(25, 7)));
        var sl = 1 + 0.015 * (lMean - 50) * (lMean - 50) / Math.Sqrt(20 + (lMean - 50) * (lMean - 50));
        var sc = 1 + 0.045 * cMean;
        var sh = 1 + 0.015 * cMean * t;
        // Couples chroma and hue differences, mainly for blues, as dTheta peaks at a mean hue of
        // 275.
        var rt = -Math.Sin(Radians(2 * dTheta)) * rc;
        return Math.Sqrt(Math.Pow(dL / sl, 2) + Math.Pow(dC / sc, 2) + Math.Pow(dH / sh, 2) + rt * (dC / sc) * (dH / sh));
    }

    private static (double R, double G, double B) Simulated((float R, float G, float B) c, Vision vision)
    {
        var (r, g, b) = (Linear(c.R), Linear(c.G), Linear(c.B));
        if (vision == Vision.Normal)
            return (r, g, b);
        var m = Matrices[vision];
        // Negative coefficients can leave the gamut: pure blue under protanopia gives red
        // -0.204868, clamped to 0.
        return (Math.Clamp(m[0] * r + m[1] * g + m[2] * b, 0, 1), Math.Clamp(m[3] * r + m[4] * g + m[5] * b, 0, 1),
            Math.Clamp(m[6] * r + m[7] * g + m[8] * b, 0, 1));
    }

    private static (double L, double A, double B) Lab((double R, double G, double B) linear)
    {
        var (r, g, b) = linear;
        var x = (0.4124 * r + 0.3576 * g + 0.1805 * b) / 0.95047;
        var y = 0.2126 * r + 0.7152 * g + 0.0722 * b;
        var z = (0.0193 * r + 0.1192 * g + 0.9505 * b) / 1.08883;
        // Both branches give 6/29 at the threshold, so the curve has no jump, and black gets L =
        // 0.
        static double F(double t) => t > 216.0 / 24389 ? Math.Cbrt(t) : (24389.0 / 27 * t + 16) / 116;
        return (116 * F(y) - 16, 500 * (F(x) - F(y)), 200 * (F(y) - F(z)));
    }

    private static double Hue(double b, double a)
    {
        if (a == 0 && b == 0)
            return 0;
        var h = Math.Atan2(b, a) * 180 / Math.PI;
        // Atan2 yields -180..180, while DeltaE2000's wrap tests need 0..360; -90 becomes 270.
        return h < 0 ? h + 360 : h;
    }

    private static double Radians(double degrees) => degrees * Math.PI / 180;

    private static double Linear(float v) => v <= 0.04045f ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);

    private static double Gamma(double v) => v <= 0.0031308 ? v * 12.92 : 1.055 * Math.Pow(v, 1 / 2.4) - 0.055;
}
