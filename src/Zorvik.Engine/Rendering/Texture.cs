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

    /// <summary>The picture in <paramref name="png"/>, taking its own size; null when the bytes are not a PNG.</summary>
    public static Texture? FromPng(string name, byte[] png) =>
        Sprite.TryReadSize(png, out var w, out var h) ? new Texture(name, png, w, h) : null;
}
