using System.Buffers.Binary;
using System.IO.Compression;
using Zorvik.Engine;

namespace Zorvik.Desktop.Tests;

/// <summary>The sample scene's pictures, drawn by code and encoded as PNG bytes, so it needs no art files.</summary>
internal static class SamplePictures
{
    public const int TileSize = 96;
    public const int TileCorner = 24;

    public static readonly Color Navy = Color.FromHex("#16204A");
    public static readonly Color Indigo = Color.FromHex("#2C2470");

    /// <summary>A 4 × 256 vertical gradient, <paramref name="top"/> at the first row.</summary>
    public static byte[] Gradient(Color top, Color bottom)
    {
        const int w = 4, h = 256;
        var rgba = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        {
            var c = Color.Lerp(top, bottom, y / (h - 1f));
            for (var x = 0; x < w; x++)
                Put(rgba, (y * w + x) * 4, c);
        }
        return Png(w, h, rgba);
    }

    /// <summary>
    /// A white rounded square with a soft bevel (lighter top, darker bottom) and a thin darker outline, to be tinted;
    /// its corners fit inside the nine-slice border.
    /// </summary>
    public static byte[] RoundedTile()
    {
        const int n = TileSize;
        const float radius = 20f;
        var rgba = new byte[n * n * 4];
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                // Distance outside the rounded square (negative inside), sampled at the pixel centre.
                var px = MathF.Abs(x + 0.5f - n / 2f) - (n / 2f - radius);
                var py = MathF.Abs(y + 0.5f - n / 2f) - (n / 2f - radius);
                var outside = MathF.Sqrt(MathF.Max(px, 0) * MathF.Max(px, 0) + MathF.Max(py, 0) * MathF.Max(py, 0))
                    + MathF.Min(MathF.Max(px, py), 0) - radius;
                var alpha = Math.Clamp(0.5f - outside, 0, 1);
                var shade = outside > -3 ? 0.72f : y < 8 ? 1f : y > n - 10 ? 0.86f : 0.95f;
                Put(rgba, (y * n + x) * 4, new Color(shade, shade, shade, alpha));
            }
        }
        return Png(n, n, rgba);
    }

    private static void Put(byte[] rgba, int at, Color c)
    {
        rgba[at] = (byte)MathF.Round(c.R * 255);
        rgba[at + 1] = (byte)MathF.Round(c.G * 255);
        rgba[at + 2] = (byte)MathF.Round(c.B * 255);
        rgba[at + 3] = (byte)MathF.Round(c.A * 255);
    }

    /// <summary>An 8-bit RGBA PNG: signature, IHDR, one IDAT of unfiltered rows, IEND.</summary>
    private static byte[] Png(int width, int height, byte[] rgba)
    {
        var raw = new MemoryStream();
        using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (var y = 0; y < height; y++)
            {
                z.WriteByte(0);
                z.Write(rgba, y * width * 4, width * 4);
            }
        }
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = 6;
        var png = new MemoryStream();
        PngChunks.WriteSignature(png);
        PngChunks.WriteChunk(png, "IHDR"u8, header);
        PngChunks.WriteChunk(png, "IDAT"u8, raw.ToArray());
        PngChunks.WriteChunk(png, "IEND"u8, []);
        return png.ToArray();
    }
}
