using System.Buffers.Binary;
using System.IO.Compression;

namespace Zorvik.Forge;

public class CellArtTests
{
    private static readonly string Cells = Path.Combine(AppContext.BaseDirectory, "content", "Sprites", "Cells");

    [Fact]
    public void The_packaged_cell_pictures_are_what_the_generator_draws()
    {
        foreach (var (name, image) in CellArt.All())
        {
            var file = Path.Combine(Cells, name);
            Assert.True(File.Exists(file), $"{name} is missing from the package; run 'forge art'");
            var (width, height, pixels) = Decode(File.ReadAllBytes(file));
            Assert.Equal((Hexagon.Width, Hexagon.Height), (width, height));
            Assert.True(image.Pixels.SequenceEqual(pixels), $"{name} differs from the generator's output; run 'forge art'");
        }
    }

    [Fact]
    public void The_encoder_writes_a_valid_png()
    {
        var image = new Rgba32Image(3, 2);
        image.Set(2, 1, 1, 0.5f, 0, 1);
        var png = Png.Encode(image);

        Assert.Equal(image.Pixels, Decode(png).Pixels);
        // Every chunk carries the CRC of its type and data.
        for (var i = 8; i < png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(i));
            var crc = Png.Crc32(png.AsSpan(i + 4, 4 + length)) ^ 0xFFFFFFFF;
            Assert.Equal(crc, BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(i + 8 + length)));
            i += 12 + length;
        }
        Assert.Equal(0xCBF43926u, Png.Crc32("123456789"u8) ^ 0xFFFFFFFF);
    }

    [Fact]
    public void Piece_colours_stay_apart_for_every_eye()
    {
        var colours = Enumerable.Range(0, CellPalette.Colors.Length).Select(CellPalette.Rgb).ToList();
        Assert.True(colours.Count >= 16);

        // Every pair in normal vision; neighbouring ids (often neighbours on the board) under each deficiency.
        for (var i = 0; i < colours.Count; i++)
            for (var j = i + 1; j < colours.Count; j++)
                Assert.True(ColourVision.DeltaE(colours[i], colours[j]) >= 15, $"{CellPalette.Colors[i]} and {CellPalette.Colors[j]}");
        foreach (var deficiency in ColourVision.Deficiencies)
        {
            for (var i = 0; i < colours.Count; i++)
            {
                var j = (i + 1) % colours.Count;
                var d = ColourVision.DeltaE(ColourVision.Simulate(colours[i], deficiency), ColourVision.Simulate(colours[j], deficiency));
                Assert.True(d >= 12, $"{CellPalette.Colors[i]} and {CellPalette.Colors[j]} under {deficiency}: {d:0.0}");
            }
        }
    }

    /// <summary>Inflates the image data of an 8-bit RGBA PNG written without row filters.</summary>
    private static (int Width, int Height, byte[] Pixels) Decode(byte[] png)
    {
        int width = 0, height = 0;
        using var idat = new MemoryStream();
        for (var i = 8; i < png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(i));
            var type = System.Text.Encoding.ASCII.GetString(png, i + 4, 4);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(i + 8));
                height = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(i + 12));
            }
            else if (type == "IDAT")
            {
                idat.Write(png, i + 8, length);
            }
            i += 12 + length;
        }
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(new MemoryStream(idat.ToArray()), CompressionMode.Decompress))
            zlib.CopyTo(inflated);
        var raw = inflated.ToArray();
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            Assert.Equal(0, raw[y * (width * 4 + 1)]);
            Array.Copy(raw, y * (width * 4 + 1) + 1, pixels, y * width * 4, width * 4);
        }
        return (width, height, pixels);
    }
}
