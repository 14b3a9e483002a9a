/*
 * Works on gamma-encoded RGB with channels from 0 to 1. Both the simulation and the distance first
 * convert to linear light, where the matrices apply; a distance as a colour-blind viewer sees it
 * needs both colours simulated before they are compared.
 */
namespace Zorvik.Forge;

/// <summary>Colour distance in CIELAB and the full-severity colour-vision deficiency simulation of Machado et al.</summary>
internal static class ColourVision
{
    public static readonly string[] Deficiencies = ["protanopia", "deuteranopia", "tritanopia"];

    /// <summary>
    /// Row-major 3 by 3 matrices. Each row sums to about 1, so a grey comes out as the same grey.
    /// </summary>
    private static readonly Dictionary<string, float[]> Matrices = new()
    {
        ["protanopia"] = [0.152286f, 1.052583f, -0.204868f, 0.114503f, 0.786281f, 0.099216f, -0.003882f, -0.048116f, 1.051998f],
        ["deuteranopia"] = [0.367322f, 0.860646f, -0.227968f, 0.280085f, 0.672501f, 0.047413f, -0.011820f, 0.042940f, 0.968881f],
        ["tritanopia"] = [1.255528f, -0.076749f, -0.178779f, -0.078411f, 0.930809f, 0.147602f, 0.004733f, 0.691367f, 0.303900f],
    };

    public static (float R, float G, float B) Simulate((float R, float G, float B) c, string deficiency)
    {
        var m = Matrices[deficiency];
        var (r, g, b) = (Linear(c.R), Linear(c.G), Linear(c.B));
        return (Gamma(m[0] * r + m[1] * g + m[2] * b), Gamma(m[3] * r + m[4] * g + m[5] * b), Gamma(m[6] * r + m[7] * g + m[8] * b));
    }

    public static float DeltaE((float R, float G, float B) a, (float R, float G, float B) b)
    {
        var (l1, a1, b1) = Lab(a);
        var (l2, a2, b2) = Lab(b);
        return MathF.Sqrt((l1 - l2) * (l1 - l2) + (a1 - a2) * (a1 - a2) + (b1 - b2) * (b1 - b2));
    }

    private static (float L, float A, float B) Lab((float R, float G, float B) c)
    {
        var (r, g, b) = (Linear(c.R), Linear(c.G), Linear(c.B));
        var x = (0.4124f * r + 0.3576f * g + 0.1805f * b) / 0.95047f;
        var y = 0.2126f * r + 0.7152f * g + 0.0722f * b;
        var z = (0.0193f * r + 0.1192f * g + 0.9505f * b) / 1.08883f;
        // The straight piece avoids the cube root's steep slope near zero and meets it at the
        // threshold, both about 0.207. Black gives 16/116, hence a lightness of 0.
        static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : 7.787f * t + 16f / 116f;
        return (116 * F(y) - 16, 500 * (F(x) - F(y)), 200 * (F(y) - F(z)));
    }

    private static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);

    private static float Gamma(float v)
    {
        // Negative weights can push a channel out of range: pure red under tritanopia gives
        // 1.2555, cut to 1.
        v = Math.Clamp(v, 0f, 1f);
        return v <= 0.0031308f ? v * 12.92f : 1.055f * MathF.Pow(v, 1 / 2.4f) - 0.055f;
    }
}
