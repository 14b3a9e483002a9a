using System.Buffers.Binary;
using System.IO.Compression;
using Zorvik.Engine;

namespace Zorvik.Desktop;

/// <summary>
/// Writes opaque RGB pictures as PNG files, compressed for speed rather than size: a screenshot run waits for its
/// picture before it exits, and the general-purpose encoder took longer than starting the game.
/// </summary>
internal static class PngFile
{
    /// <summary>Writes <paramref name="rgba"/> (rows top down, 4 bytes a pixel; alpha is dropped) to <paramref name="file"/>.</summary>
    public static void Write(string file, ReadOnlySpan<byte> rgba, int width, int height)
    {
        using var stream = File.Create(file);
        PngChunks.WriteSignature(stream);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bits per channel
        header[9] = 2; // colour type: RGB
        PngChunks.WriteChunk(stream, "IHDR"u8, header);

        var pixels = new MemoryStream();
        using (var zlib = new ZLibStream(pixels, CompressionLevel.Fastest, leaveOpen: true))
        {
            var row = new byte[1 + width * 3];
            for (var y = 0; y < height; y++)
            {
                // Filter type 0 (none) leads every row.
                var source = rgba.Slice(y * width * 4, width * 4);
                for (int x = 0, at = 1; x < width; x++, at += 3)
                {
                    row[at] = source[x * 4];
                    row[at + 1] = source[x * 4 + 1];
                    row[at + 2] = source[x * 4 + 2];
                }
                zlib.Write(row);
            }
        }
        PngChunks.WriteChunk(stream, "IDAT"u8, pixels.GetBuffer().AsSpan(0, (int)pixels.Length));
        PngChunks.WriteChunk(stream, "IEND"u8, []);
    }
}
