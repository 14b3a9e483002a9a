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
                var png = File.ReadAllBytes(IconsCommand.IconFile(folder, size));
                // The width and height of the PNG's header chunk.
                Assert.Equal((size, size), (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20))));
            }
            Assert.Equal(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "Sprites", "Icon", "zorvik.png")),
                File.ReadAllBytes(IconsCommand.IconFile(folder, 256)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
