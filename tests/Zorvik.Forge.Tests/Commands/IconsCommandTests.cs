/*
 * Runs the icons command once into a throwaway folder and reads back what it wrote: square theme
 * PNGs, with the 256 one matching the shipped window icon byte for byte, and a Windows icon whose
 * entries lead to the pictures MenuArt draws.
 */
using System.Buffers.Binary;

namespace Zorvik.Forge.Tests;

public class IconsCommandTests
{
    [Fact]
    public void Icons_come_at_every_theme_size_and_the_256_one_is_the_shipped_window_icon()
    {
        var folder = Path.Combine(Path.GetTempPath(), "zorvik-forge-icons-" + Guid.NewGuid().ToString("N"));
        try
        {
            Assert.Equal(0, IconsCommand.Run(new Options(["--out", folder])));

            foreach (var size in IconsCommand.Sizes)
            {
                var png = File.ReadAllBytes(IconsCommand.ThemeIconFile(folder, size));
                // The width and height of the PNG's header chunk.
                Assert.Equal((size, size), (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20))));
            }
            Assert.Equal(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "Sprites", "Icon", "zorvik.png")),
                File.ReadAllBytes(IconsCommand.ThemeIconFile(folder, 256)));

            // The Windows icon: a directory of one PNG per size, each entry pointing at that size's picture.
            var ico = File.ReadAllBytes(IconsCommand.WindowsIconFile(folder));
            // The ICO header is three little-endian 16-bit numbers: 0, then 1 for an icon, then
            // the entry count.
            Assert.Equal((0, 1, IconsCommand.WindowsSizes.Count), (BinaryPrimitives.ReadUInt16LittleEndian(ico), BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)),
                (int)BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4))));
            for (var i = 0; i < IconsCommand.WindowsSizes.Count; i++)
            {
                // The header takes 6 bytes and an entry 16, so the entry for i = 2 starts at byte
                // 38.
                var entry = ico.AsSpan(6 + 16 * i);
                // An entry stores its picture's length at byte 8 and its offset from the file's
                // start at byte 12.
                var png = ico.AsSpan(BinaryPrimitives.ReadInt32LittleEndian(entry[12..]), BinaryPrimitives.ReadInt32LittleEndian(entry[8..]));
                var size = IconsCommand.WindowsSizes[i];
                // The width is a single byte, so 256 is stored as 0 while 48 stays 48.
                Assert.Equal(size % 256, entry[0]);
                Assert.Equal(MenuArt.AppIcon(size).ToPng(), png.ToArray());
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
