namespace Zorvik.Engine;

/// <summary>A picture received at run time (a downloaded or cached PNG), as the sprites cut from it share it.</summary>
public sealed class Texture
{
    private Texture(string name, byte[] png, int width, int height)
    {
        Name = name;
        Png = png;
        Width = width;
        Height = height;
    }

    public string Name { get; }

    public byte[] Png { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// The largest side of a picture received at run time, read from its header before anything is decoded: a small
    /// file can claim a huge picture, and decoding one would take gigabytes. It still fits one atlas page.
    /// </summary>
    public const int MaxReceivedSide = 2048;

    /// <summary>
    /// The picture in <paramref name="png"/>, taking its own size; null when the bytes are not a PNG or the picture is
    /// larger than <see cref="MaxReceivedSide"/> a side (logged).
    /// </summary>
    public static Texture? FromPng(string name, byte[] png) =>
        Sprite.TryReadReceivedSize(name, png, out var w, out var h) ? new Texture(name, png, w, h) : null;
}
