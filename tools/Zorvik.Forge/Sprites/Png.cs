using System.Buffers.Binary;
using System.IO.Compression;
using Zorvik.Engine;

namespace Zorvik.Forge;

/// <summary>
/// Writes 8-bit RGBA PNGs. Deterministic: the same pixels always give the same bytes (fixed compression level, no
/// time or text chunks), so regenerated art diffs clean.
/// </summary>
public static class Png
{
    /// <summary>Encodes <paramref name="image"/>; rows go top to bottom, as PNG stores them.</summary>
    public static byte[] Encode(Rgba32Image image)
    {
        using var output = new MemoryStream();
        PngChunks.WriteSignature(output);

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), image.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type RGBA
        PngChunks.WriteChunk(output, "IHDR"u8, header);

        using (var raw = new MemoryStream())
        {
            using (var zlib = new ZLibStream(raw, CompressionLevel.SmallestSize, leaveOpen: true))
            {
                var row = new byte[1 + image.Width * 4];
                for (var y = 0; y < image.Height; y++)
                {
                    row[0] = 0; // filter: none
                    image.Pixels.AsSpan(y * image.Width * 4, image.Width * 4).CopyTo(row.AsSpan(1));
                    zlib.Write(row);
                }
            }
            PngChunks.WriteChunk(output, "IDAT"u8, raw.ToArray());
        }
        PngChunks.WriteChunk(output, "IEND"u8, []);
        return output.ToArray();
    }
}

/// <summary>A picture in straight (not premultiplied) 8-bit RGBA, row 0 at the top.</summary>
public sealed class Rgba32Image
{
    public Rgba32Image(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// <summary>Sets a pixel from channels in 0..1.</summary>
    public void Set(int x, int y, float r, float g, float b, float a)
    {
        var i = (y * Width + x) * 4;
        Pixels[i] = ToByte(r);
        Pixels[i + 1] = ToByte(g);
        Pixels[i + 2] = ToByte(b);
        Pixels[i + 3] = ToByte(a);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
