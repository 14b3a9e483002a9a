using System.Buffers.Binary;
using System.Numerics;

namespace Zorvik.Engine;

/// <summary>
/// A picture: a PNG of the app package (or PNG bytes made at run time) with its size in pixels, a pivot and, for
/// pictures drawn stretched, the border widths that keep their corners (left, bottom, right, top).
/// The engine only reads the size; the host decodes and draws the pixels.
/// </summary>
public sealed class Sprite
{
    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private Sprite(string name, string? packagePath, byte[]? png, int width, int height)
    {
        Name = name;
        PackagePath = packagePath;
        Png = png;
        Width = width;
        Height = height;
    }

    public string Name { get; }

    /// <summary>Where the host finds the pixels in the package ("Sprites/cell.png"), or null for run-time bytes.</summary>
    public string? PackagePath { get; }

    /// <summary>The encoded picture when it was made at run time (a downloaded icon).</summary>
    public byte[]? Png { get; }

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>Left, bottom, right, top border in pixels for nine-slice drawing; zero when the picture stretches whole.</summary>
    public Vector4 Border { get; init; }

    /// <summary>The part of the picture drawn, in its pixels from the lower left; null for the whole picture.</summary>
    public RectF? Region { get; private init; }

    /// <summary>A picture of the app package by path, or null when it is missing or not a PNG.</summary>
    public static Sprite? Load(string path, Vector4 border = default)
    {
        var full = Resources.Locate(path);
        if (full is null)
            return null;
        Span<byte> header = stackalloc byte[24];
        using (var file = File.OpenRead(full))
            if (file.Read(header) < header.Length)
                return null;
        if (!TryReadSize(header, out var w, out var h))
            return null;
        return new Sprite(Path.GetFileNameWithoutExtension(full), Path.GetRelativePath(Application.PackagePath, full)
            .Replace(Path.DirectorySeparatorChar, '/'), null, w, h) { Border = border };
    }

    /// <summary>
    /// A picture from PNG bytes made or received at run time; null when the bytes are not a PNG or the picture is
    /// larger than <see cref="Texture.MaxReceivedSide"/> a side.
    /// </summary>
    public static Sprite? FromPng(string name, byte[] png, Vector4 border = default) =>
        TryReadReceivedSize(name, png, out var w, out var h) ? new Sprite(name, null, png, w, h) { Border = border } : null;

    /// <summary>
    /// A picture over <paramref name="area"/> of a texture (pixels from its lower left, cut to the texture's own
    /// size), around <paramref name="pivot"/>.
    /// </summary>
    public static Sprite Create(Texture texture, RectF area, Vector2 pivot)
    {
        var x = Math.Clamp(area.X, 0, texture.Width);
        var y = Math.Clamp(area.Y, 0, texture.Height);
        var w = Math.Clamp(area.Width, 0, texture.Width - x);
        var h = Math.Clamp(area.Height, 0, texture.Height - y);
        var region = new RectF(x, y, w, h);
        return new Sprite(texture.Name, null, texture.Png, (int)w, (int)h)
        {
            Pivot = pivot,
            Region = region == new RectF(0, 0, texture.Width, texture.Height) ? null : region,
        };
    }

    /// <summary>The size in a received picture's header when it is a PNG within the cap; a larger one is logged.</summary>
    internal static bool TryReadReceivedSize(string name, ReadOnlySpan<byte> data, out int width, out int height)
    {
        if (!TryReadSize(data, out width, out height))
            return false;
        if (width <= Texture.MaxReceivedSide && height <= Texture.MaxReceivedSide)
            return true;
        Log.Warning($"The picture {name} is {width}x{height}, larger than {Texture.MaxReceivedSide} pixels a side; it is not shown.");
        return false;
    }

    internal static bool TryReadSize(ReadOnlySpan<byte> data, out int width, out int height)
    {
        width = height = 0;
        // Signature, then the IHDR chunk: length (4), "IHDR" (4), width (4), height (4).
        if (data.Length < 24 || !data[..8].SequenceEqual(PngSignature) || data[12] != 'I' || data[13] != 'H')
            return false;
        width = BinaryPrimitives.ReadInt32BigEndian(data[16..20]);
        height = BinaryPrimitives.ReadInt32BigEndian(data[20..24]);
        return width > 0 && height > 0;
    }

    public override string ToString() => $"Sprite({Name} {Width}x{Height})";
}
