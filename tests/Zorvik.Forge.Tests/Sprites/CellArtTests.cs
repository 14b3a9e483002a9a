/*
 * Holds the packaged cell pictures to the generator's output, the PNG encoder to the format, and
 * the level palette to minimum colour distances under each vision. The picture and encoder tests
 * both go through Decode, which walks the PNG chunks and inflates the pixels with the platform's
 * own zlib, so the encoder is not checked by itself. The palette tests read shipped levels and
 * turn hex strings into unit-range colours with Hex. Pictures and levels come from the content
 * folder beside the test binary, which must be there before the tests run.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Zorvik.Engine;

namespace Zorvik.Forge.Tests;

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
            // Decoded pixels are compared, not file bytes, so a different compression of the same
            // picture still passes.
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
            // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte CRC, and the length
            // counts the data alone. The walk starts at 8, past the signature, and each step is 12
            // + length.
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(i));
            // Crc32 returns the running value before the final inversion, so the XOR here supplies
            // it. The sum covers type and data, hence the start at i + 4.
            var crc = PngChunks.Crc32(png.AsSpan(i + 4, 4 + length)) ^ 0xFFFFFFFF;
            Assert.Equal(crc, BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(i + 8 + length)));
            i += 12 + length;
        }
        // This is the standard CRC-32 check value for these nine digits, so an error shared by the
        // encoder and the loop above would still show.
        Assert.Equal(0xCBF43926u, PngChunks.Crc32("123456789"u8) ^ 0xFFFFFFFF);
    }

    /// <summary>
    /// The closest pair of the colours one level can hold, for every way of seeing: 15 is not reached by any
    /// palette of eleven colours the search found under all four visions at once, so the floor is the best found.
    /// </summary>
    [Fact]
    public void The_colours_one_level_can_hold_stay_apart_for_every_eye()
    {
        // The largest piece count over the shipped levels. Max throws on an empty sequence, so a
        // package without levels fails too.
        var mostPieces = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "Levels"), "Level_*.json", SearchOption.AllDirectories)
            .Max(f => LevelText.ParsePieces(LevelRecord.Read(f, f).Pieces).Count);
        Assert.True(mostPieces <= CellPalette.LevelColours, $"a shipped level holds {mostPieces} pieces");
        Assert.True(CellPalette.Colors.Length >= 16);

        // ToDictionary throws on a repeated vision, so a count of 4 means four different ones.
        var closest = CellPalette.ClosestPairs().ToDictionary(p => p.Vision);
        Assert.Equal(4, closest.Count);
        foreach (var (vision, deltaE, a, b) in closest.Values)
            Assert.True(deltaE >= 13.1, $"{CellPalette.Colors[a]} and {CellPalette.Colors[b]} under {vision}: {deltaE:0.0}");

        // Every piece stays clear of the stones' grey and the free slots' navy, for every eye.
        var ground = new[] { Hex("#767676"), Hex("#2A355D") };
        // This runs over the full palette, not just the colours one level can hold, so a colour
        // added at the end must also keep 15 from both grounds.
        for (var id = 0; id < CellPalette.Colors.Length; id++)
            foreach (var vision in Enum.GetValues<Vision>())
                foreach (var g in ground)
                    Assert.True(ColourVision.DeltaE(CellPalette.Rgb(id), g, vision) >= 15, $"{CellPalette.Colors[id]} under {vision}");
    }

    /// <summary>Published reference pairs of the CIEDE2000 formula (Sharma, Wu and Dalal), hue wrap-around included.</summary>
    [Theory]
    [InlineData(50, 2.6772, -79.7751, 50, 0, -82.7485, 2.0425)]
    [InlineData(50, -1, 2, 50, 0, 0, 2.3669)]
    [InlineData(50, 2.49, -0.001, 50, -2.49, 0.0011, 7.2195)]
    [InlineData(50, -0.001, 2.49, 50, 0.0009, -2.49, 4.8045)]
    [InlineData(50, 2.5, 0, 73, 25, -18, 27.1492)]
    [InlineData(60.2574, -34.0099, 36.2677, 60.4626, -34.1751, 39.4387, 1.2644)]
    public void The_colour_difference_is_ciede2000(double l1, double a1, double b1, double l2, double a2, double b2, double expected) =>
        Assert.Equal(expected, ColourVision.DeltaE2000((l1, a1, b1), (l2, a2, b2)), 4);

    [Fact]
    public void The_simulations_keep_greys_grey_and_fold_red_and_green_together()
    {
        foreach (var vision in Enum.GetValues<Vision>())
        {
            // Equal channels must stay equal through the simulation, or the grey stones would take
            // on a tint.
            var grey = ColourVision.Simulate((0.5f, 0.5f, 0.5f), vision);
            Assert.Equal(0.5f, grey.R, 0.01f);
            Assert.Equal(0.5f, grey.B, 0.01f);
        }
        var red = Hex("#CC3311");
        var green = Hex("#44AA55");
        Assert.True(ColourVision.DeltaE(red, green) > 50);
        // The pair must lose more than half of its normal distance, which shows that the
        // simulation really changes the colours.
        Assert.True(ColourVision.DeltaE(red, green, Vision.Deuteranopia) < ColourVision.DeltaE(red, green) / 2);
    }

    private static (float, float, float) Hex(string hex)
    {
        // Skips the '#' and splits the number into bytes: "#CC3311" gives 204, 51 and 17, so about
        // (0.8, 0.2, 0.067).
        var v = Convert.ToInt32(hex[1..], 16);
        return (((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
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
                // Image data may be split over several chunks that form one zlib stream, so they
                // are joined before inflating.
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
            // Each row is one filter byte followed by width * 4 colour bytes. At width 3 a row
            // takes 13 bytes, so row 1 has its filter byte at 13 and its pixels from 14, copied to
            // offset 12. A filter other than 0 would need undoing, so it fails here.
            Assert.Equal(0, raw[y * (width * 4 + 1)]);
            Array.Copy(raw, y * (width * 4 + 1) + 1, pixels, y * width * 4, width * 4);
        }
        return (width, height, pixels);
    }
}
