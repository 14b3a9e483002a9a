/*
 * Rasterises shapes, gradients and other canvases into one row-major array of colours. Fill, Paint
 * and Draw all end in Blend, which lays each new colour over what the pixel already holds, so the
 * order of calls is the order of layers. They change this canvas and return it for chaining, while
 * Shadow leaves it alone and returns a new one. ToPng and Save read the finished array.
 */
using System.Numerics;

namespace Zorvik.Forge;

/// <summary>
/// A picture to paint on, y down, in straight-alpha floats. Shapes are anti-aliased by sampling each pixel on a
/// 4 × 4 grid; a paint is a function from a point to a colour, so gradients and bevels are just paints.
/// </summary>
public sealed class Canvas
{
    /// <summary>
    /// Sample points sit at 0.125, 0.375, 0.625 and 0.875 of a pixel on each axis, so coverage
    /// moves in steps of 1/16.
    /// </summary>
    private const int Samples = 4;
    private readonly Rgba[] pixels;

    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new Rgba[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    public Rgba this[int x, int y] => pixels[y * Width + x];

    /// <summary>Fills where <paramref name="inside"/> holds, with the colour <paramref name="paint"/> gives there.</summary>
    public Canvas Fill(Func<Vector2, bool> inside, Func<Vector2, Rgba> paint, RectangleBounds? bounds = null)
    {
        // Both ends are inclusive and clipped to the canvas; a box wholly outside gives an empty
        // loop. A box from 2.3 to 5 visits pixels 2 to 5. Pixels outside it are not tested, so
        // bounds that are too tight cut the shape.
        var (x0, y0, x1, y1) = bounds is { } b
            ? (Math.Max(0, (int)MathF.Floor(b.X0)), Math.Max(0, (int)MathF.Floor(b.Y0)),
                Math.Min(Width - 1, (int)MathF.Ceiling(b.X1)), Math.Min(Height - 1, (int)MathF.Ceiling(b.Y1)))
            : (0, 0, Width - 1, Height - 1);
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                var hits = 0;
                for (var sy = 0; sy < Samples; sy++)
                    for (var sx = 0; sx < Samples; sx++)
                        if (inside(new Vector2(x + (sx + 0.5f) / Samples, y + (sy + 0.5f) / Samples)))
                            hits++;
                if (hits == 0)
                    continue;
                // The paint is asked once, at the pixel centre, which can lie just outside the
                // shape on an edge pixel. Coverage then scales its alpha: 8 hits at alpha 0.5 give
                // 0.25.
                var colour = paint(new Vector2(x + 0.5f, y + 0.5f));
                Blend(x, y, colour.WithAlpha(colour.A * hits / (float)(Samples * Samples)));
            }
        return this;
    }

    public Canvas Fill(Func<Vector2, bool> inside, Rgba colour, RectangleBounds? bounds = null) =>
        Fill(inside, _ => colour, bounds);

    /// <summary>Paints every pixel (a background).</summary>
    public Canvas Paint(Func<Vector2, Rgba> paint)
    {
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                Blend(x, y, paint(new Vector2(x + 0.5f, y + 0.5f)));
        return this;
    }

    /// <summary>Draws another canvas on this one at (<paramref name="left"/>, <paramref name="top"/>).</summary>
    public Canvas Draw(Canvas other, int left, int top, float alpha = 1f)
    {
        for (var y = 0; y < other.Height; y++)
            for (var x = 0; x < other.Width; x++)
            {
                var tx = left + x;
                var ty = top + y;
                if (tx >= 0 && ty >= 0 && tx < Width && ty < Height)
                {
                    var c = other[x, y];
                    Blend(tx, ty, c.WithAlpha(c.A * alpha));
                }
            }
        return this;
    }

    /// <summary>A soft blurred copy of this picture's alpha in one colour: drop shadows and glows.</summary>
    public Canvas Shadow(Rgba colour, int radius)
    {
        // The result has the same size, so blur that spreads past the edges is lost. Two box
        // passes give a softer falloff than one and reach twice the radius.
        var result = new Canvas(Width, Height);
        var alpha = pixels.Select(static p => p.A).ToArray();
        for (var pass = 0; pass < 2; pass++)
            alpha = BoxBlur(alpha, radius);
        for (var i = 0; i < pixels.Length; i++)
            result.pixels[i] = colour.WithAlpha(colour.A * alpha[i]);
        return result;
    }

    public byte[] ToPng()
    {
        var image = new Rgba32Image(Width, Height);
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var p = pixels[y * Width + x];
                image.Set(x, y, p.R, p.G, p.B, p.A);
            }
        return Png.Encode(image);
    }

    public void Save(string path)
    {
        // The path is made absolute first, because a bare file name has an empty directory part,
        // which CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, ToPng());
    }

    private void Blend(int x, int y, Rgba src)
    {
        if (src.A <= 0)
            return;
        ref var dst = ref pixels[y * Width + x];
        var a = src.A + dst.A * (1 - src.A);
        if (a <= 0)
        {
            dst = Rgba.Transparent;
            return;
        }
        // Stored colours are not premultiplied, so the weighted sum is divided by the resulting
        // alpha. White at 0.5 over black at 0.5 gives alpha 0.75 and channels of 0.5 / 0.75, about
        // 0.67.
        dst = new Rgba(
            (src.R * src.A + dst.R * dst.A * (1 - src.A)) / a,
            (src.G * src.A + dst.G * dst.A * (1 - src.A)) / a,
            (src.B * src.A + dst.B * dst.A * (1 - src.A)) / a,
            a);
    }

    /// <summary>
    /// Blurs rows into tmp, then columns of tmp into dst, which equals a square blur with far fewer
    /// reads per pixel.
    /// </summary>
    private float[] BoxBlur(float[] src, int radius)
    {
        var tmp = new float[src.Length];
        var dst = new float[src.Length];
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                float sum = 0;
                // Clamping only keeps the index valid; the factor makes samples beyond the edge
                // count as zero. The divisor stays whole, so an opaque row at radius 1 gives 2/3
                // at its first pixel.
                for (var k = -radius; k <= radius; k++)
                    sum += src[y * Width + Math.Clamp(x + k, 0, Width - 1)] * (x + k >= 0 && x + k < Width ? 1 : 0);
                tmp[y * Width + x] = sum / (2 * radius + 1);
            }
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                float sum = 0;
                for (var k = -radius; k <= radius; k++)
                    sum += tmp[Math.Clamp(y + k, 0, Height - 1) * Width + x] * (y + k >= 0 && y + k < Height ? 1 : 0);
                dst[y * Width + x] = sum / (2 * radius + 1);
            }
        return dst;
    }
}

public readonly record struct RectangleBounds(float X0, float Y0, float X1, float Y1);
