using System.Buffers.Binary;

namespace Zorvik.Forge;

/// <summary>
/// A Windows icon file (.ico) of PNG pictures, one per size: what a Windows program carries as its icon in Explorer
/// and on the taskbar. Each entry of the directory names a picture's size (0 for 256), its colour depth and where its
/// PNG bytes start.
/// </summary>
public static class IconFile
{
    public static byte[] Write(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        const int header = 6, entry = 16;
        var offset = header + entry * pictures.Count;
        var file = new byte[offset + pictures.Sum(static p => p.Png.Length)];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)pictures.Count);
        for (var i = 0; i < pictures.Count; i++)
        {
            var (size, png) = pictures[i];
            if (size is < 1 or > 256)
                throw new ArgumentException($"An icon file holds pictures of 1 to 256 px, not {size}.");
            var at = span[(header + entry * i)..];
            at[0] = (byte)(size & 0xFF);
            at[1] = (byte)(size & 0xFF);
            BinaryPrimitives.WriteUInt16LittleEndian(at[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(at[6..], 32);
            BinaryPrimitives.WriteInt32LittleEndian(at[8..], png.Length);
            BinaryPrimitives.WriteInt32LittleEndian(at[12..], offset);
            png.CopyTo(span[offset..]);
            offset += png.Length;
        }
        return file;
    }
}
