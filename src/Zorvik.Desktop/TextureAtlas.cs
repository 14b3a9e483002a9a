using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using StbImageSharp;
using Zorvik.Engine;

namespace Zorvik.Desktop;

/// <summary>Where a picture sits in the atlas: the page texture and the pixel rectangle of the picture itself.</summary>
internal sealed record AtlasRegion(Texture2D Texture, Rectangle Source);

/// <summary>
/// Every picture the game draws, packed into a few large textures so a frame's sprites share one texture and batch
/// into few draw calls. The package's sprites are packed at start; run-time pictures (PNG bytes) and anything else
/// are added the first time they are drawn. Pixels are stored premultiplied, the one blend mode of the renderer.
/// </summary>
internal sealed class TextureAtlas : IDisposable
{
    public const int PageSize = 2048;

    // Each picture is framed by a copy of its own edge pixels, so linear filtering at its edges never reads a neighbour.
    private const int Gutter = 1;

    private readonly GraphicsDevice device;
    private readonly string packagePath;
    private readonly List<Page> pages = new();
    private readonly Dictionary<string, AtlasRegion?> byPath = new(StringComparer.Ordinal);
    private readonly ConditionalWeakTable<byte[], AtlasRegion> byBytes = new();
    private readonly ConditionalWeakTable<Sprite, AtlasRegion> cropped = new();
    private readonly HashSet<byte[]> undecodable = new(ReferenceEqualityComparer.Instance);

    public TextureAtlas(GraphicsDevice device, string packagePath)
    {
        this.device = device;
        this.packagePath = packagePath;
        White = Add(1, 1, [255, 255, 255, 255]);
    }

    /// <summary>A white pixel: plain rectangles are drawn with it, tinted, from the same texture as the sprites.</summary>
    public AtlasRegion White { get; }

    public int PageCount => pages.Count;

    /// <summary>Packs every PNG under the package's <c>Sprites/</c> folder, tallest first (shelves pack tighter so).</summary>
    public void AddPackageSprites()
    {
        var folder = Path.Combine(packagePath, "Sprites");
        if (!Directory.Exists(folder))
            return;
        var decoded = new List<(string Key, ImageResult Image)>();
        foreach (var file in Directory.EnumerateFiles(folder, "*.png", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var key = Path.GetRelativePath(packagePath, file).Replace(Path.DirectorySeparatorChar, '/');
            if (Decode(File.ReadAllBytes(file), key) is { } image)
                decoded.Add((key, image));
            else
                byPath[key] = null;
        }
        foreach (var (key, image) in decoded.OrderByDescending(static d => d.Image.Height))
            byPath[key] = Add(image.Width, image.Height, image.Data);
    }

    /// <summary>The sprite's region, packing it now if it is new; null when its pixels cannot be read.</summary>
    public AtlasRegion? Get(Sprite sprite)
    {
        if (sprite.Png is { } png)
        {
            if (sprite.Region is not { } part)
                return Whole(png, sprite.Name);
            if (cropped.TryGetValue(sprite, out var known))
                return known;
            if (Whole(png, sprite.Name) is not { } whole)
                return null;
            // The sprite's part is measured from the picture's lower left; atlas rows run down.
            var s = whole.Source;
            var crop = new AtlasRegion(whole.Texture, new Rectangle(s.X + (int)part.X,
                s.Bottom - (int)part.Y - (int)part.Height, (int)part.Width, (int)part.Height));
            cropped.Add(sprite, crop);
            return crop;
        }
        if (sprite.PackagePath is not { } path)
            return null;
        if (byPath.TryGetValue(path, out var packed))
            return packed;
        var full = Path.Combine(packagePath, path);
        var loaded = File.Exists(full) ? Decode(File.ReadAllBytes(full), path) : null;
        if (loaded is null && !File.Exists(full))
            Log.Warning($"The picture '{path}' is not in the package; it is not drawn.");
        return byPath[path] = loaded is null ? null : Add(loaded.Width, loaded.Height, loaded.Data);
    }

    /// <summary>A run-time picture's whole region, packing it the first time.</summary>
    private AtlasRegion? Whole(byte[] png, string name)
    {
        if (byBytes.TryGetValue(png, out var known))
            return known;
        if (undecodable.Contains(png))
            return null;
        if (Decode(png, name) is not { } image)
        {
            undecodable.Add(png);
            return null;
        }
        var region = Add(image.Width, image.Height, image.Data);
        byBytes.Add(png, region);
        return region;
    }

    public void Dispose()
    {
        foreach (var page in pages)
            page.Texture.Dispose();
        pages.Clear();
    }

    private static ImageResult? Decode(byte[] png, string name)
    {
        try
        {
            var image = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
            Premultiply(image.Data);
            return image;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException)
        {
            Log.Warning($"The picture '{name}' could not be decoded ({e.Message}); it is not drawn.");
            return null;
        }
    }

    private static void Premultiply(byte[] rgba)
    {
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            if (a == 255)
                continue;
            rgba[i] = (byte)((rgba[i] * a + 127) / 255);
            rgba[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            rgba[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
        }
    }

    private AtlasRegion Add(int width, int height, byte[] rgba)
    {
        var w = width + 2 * Gutter;
        var h = height + 2 * Gutter;
        var (page, at) = Place(w, h);
        page.Texture.SetData(0, new Rectangle(at.X, at.Y, w, h), WithGutter(width, height, rgba), 0, w * h * 4);
        return new AtlasRegion(page.Texture, new Rectangle(at.X + Gutter, at.Y + Gutter, width, height));
    }

    private (Page Page, Point At) Place(int w, int h)
    {
        foreach (var page in pages)
            if (page.TryPlace(w, h, out var at))
                return (page, at);
        // A picture larger than a page gets a page of its own size.
        var fresh = new Page(new Texture2D(device, Math.Max(PageSize, w), Math.Max(PageSize, h), false, SurfaceFormat.Color));
        pages.Add(fresh);
        fresh.TryPlace(w, h, out var first);
        return (fresh, first);
    }

    private static byte[] WithGutter(int width, int height, byte[] rgba)
    {
        var w = width + 2 * Gutter;
        var h = height + 2 * Gutter;
        var framed = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        {
            var source = Math.Clamp(y - Gutter, 0, height - 1) * width * 4;
            var row = y * w * 4;
            Buffer.BlockCopy(rgba, source, framed, row + Gutter * 4, width * 4);
            for (var g = 0; g < Gutter; g++)
            {
                Buffer.BlockCopy(rgba, source, framed, row + g * 4, 4);
                Buffer.BlockCopy(rgba, source + (width - 1) * 4, framed, row + (Gutter + width + g) * 4, 4);
            }
        }
        return framed;
    }

    /// <summary>One texture filled shelf by shelf: rows of pictures, each row as tall as its first picture.</summary>
    private sealed class Page(Texture2D texture)
    {
        private readonly List<(int Y, int Height, int X)> shelves = new();
        private int nextShelfY;

        public Texture2D Texture { get; } = texture;

        public bool TryPlace(int w, int h, out Point at)
        {
            for (var i = 0; i < shelves.Count; i++)
            {
                var s = shelves[i];
                if (h <= s.Height && s.X + w <= Texture.Width)
                {
                    at = new Point(s.X, s.Y);
                    shelves[i] = s with { X = s.X + w };
                    return true;
                }
            }
            if (nextShelfY + h <= Texture.Height && w <= Texture.Width)
            {
                at = new Point(0, nextShelfY);
                shelves.Add((nextShelfY, h, w));
                nextShelfY += h;
                return true;
            }
            at = default;
            return false;
        }
    }
}
