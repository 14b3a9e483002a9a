using StbImageSharp;
using Zorvik.Engine;

namespace Zorvik.Desktop.Tests;

/// <summary>A screenshot PNG read back (or a window's pixels), with pixels addressed in window pixels or in design-area pixels.</summary>
public sealed class Shot
{
    private readonly ImageResult image;

    private Shot(ImageResult image) => this.image = image;

    public int Width => image.Width;

    public int Height => image.Height;

    public static Shot Load(string file)
    {
        using var stream = File.OpenRead(file);
        return new Shot(ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha));
    }

    /// <summary>Pixels given as bytes R, G, B, A row by row from the top.</summary>
    public static Shot FromPixels(int width, int height, byte[] rgba) => new(new ImageResult
    {
        Width = width,
        Height = height,
        SourceComp = ColorComponents.RedGreenBlueAlpha,
        Comp = ColorComponents.RedGreenBlueAlpha,
        Data = rgba,
    });

    /// <summary>The pixel at window pixel (x, y), y down from the top, as 0..255 channels.</summary>
    public (int R, int G, int B) At(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    /// <summary>The pixel under a design point (720 × 1280 area, y down from its top) in this window's letterbox.</summary>
    public (int R, int G, int B) AtDesign(float x, float y)
    {
        var (wx, wy) = DesignToWindow(x, y);
        return At(wx, wy);
    }

    public (int X, int Y) DesignToWindow(float x, float y)
    {
        // Worked out here rather than with the host's own mapping, so a fault there shows.
        var scale = MathF.Min(Width / 720f, Height / 1280f);
        var left = (Width - 720 * scale) / 2;
        var top = (Height - 1280 * scale) / 2;
        return ((int)MathF.Floor(left + x * scale), (int)MathF.Floor(top + y * scale));
    }

    /// <summary>How many pixels of a design rectangle (centre and size) satisfy <paramref name="test"/>.</summary>
    public int Count(System.Numerics.Vector2 center, System.Numerics.Vector2 size, Func<(int R, int G, int B), bool> test)
    {
        var (x0, y0) = DesignToWindow(center.X - size.X / 2, center.Y - size.Y / 2);
        var (x1, y1) = DesignToWindow(center.X + size.X / 2, center.Y + size.Y / 2);
        var n = 0;
        for (var y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
            for (var x = Math.Max(0, x0); x < Math.Min(Width, x1); x++)
                if (test(At(x, y)))
                    n++;
        return n;
    }

    public static (int R, int G, int B) Bytes(Color c) =>
        ((int)MathF.Round(c.R * 255), (int)MathF.Round(c.G * 255), (int)MathF.Round(c.B * 255));
}
