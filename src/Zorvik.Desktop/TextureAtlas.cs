using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using StbImageSharp;
using Zorvik.Engine;

namespace Zorvik.Desktop;

/// <summary>A decoded picture framed by its gutter, ready to be copied onto a page: its size is the picture's own.</summary>
internal sealed record FramedPicture(int Width, int Height, byte[] Framed);

/// <summary>
/// Where a picture sits in the atlas: the page texture and the pixel rectangle of the picture itself; an opaque
/// picture has no pixel that lets what lies under it show.
/// </summary>
internal sealed record AtlasRegion(Texture2D Texture, Rectangle Source, bool Opaque = false);

/// <summary>
/// Every picture the game draws, packed into large textures so a frame's sprites share one texture and batch into
/// few draw calls. The package's sprites are packed at start onto the first page, whose free rest then takes the
/// font glyphs (<see cref="GlyphSpace"/>); run-time pictures (PNG bytes) and anything else go onto further pages the
/// first time they are drawn. Screen-sized pictures (the backgrounds) are not packed: each is a texture of its own,
/// loaded when drawn and let go once a frame has passed without it, so only the one on screen is held.
/// Pixels are stored premultiplied, the one blend mode of the renderer.
/// </summary>
internal sealed class TextureAtlas : IDisposable
{
    public const int PageSize = 2048;

    // Larger than this (in pixels) a picture is drawn alone rather than packed: a few of them would fill a page.
    private const int LargestPacked = 512 * 512;

    // The first page's rows kept for the glyphs under the sprites: a page-wide band of a million pixels, which holds
    // every size of both fonts the scenes draw.
    private const int GlyphRows = 512;

    // Each picture is framed by a copy of its own edge pixels, so linear filtering at its edges never reads a neighbour.
    private const int Gutter = 1;

    private readonly GraphicsDevice device;
    private readonly string packagePath;
    private readonly List<Page> pages = new();
    private readonly Dictionary<string, AtlasRegion?> byPath = new(StringComparer.Ordinal);
    private readonly ConditionalWeakTable<byte[], AtlasRegion> byBytes = new();
    private readonly ConditionalWeakTable<Sprite, AtlasRegion> cropped = new();
    private readonly HashSet<byte[]> undecodable = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, Standalone> standalone = new(StringComparer.Ordinal);
    private readonly int firstPageHeight;
    private int frame;
    private bool firstPageSealed;

    /// <param name="firstPageHeight">the first page's rows (see <see cref="FirstPageHeight"/>); later pages are square</param>
    public TextureAtlas(GraphicsDevice device, string packagePath, int firstPageHeight = PageSize)
    {
        this.device = device;
        this.packagePath = packagePath;
        this.firstPageHeight = Math.Clamp(firstPageHeight, 1, PageSize);
        White = Add(1, 1, [255, 255, 255, 255]);
    }

    /// <summary>
    /// Rows enough for the white pixel and <paramref name="sprites"/> packed as <see cref="AddPackageSprites"/> packs
    /// them, and for the glyphs below them: the page is as large as what it holds (every row of it is memory).
    /// </summary>
    public static int FirstPageHeight(IReadOnlyList<(string Key, FramedPicture? Picture)> sprites)
    {
        var dryRun = new Shelves(PageSize, PageSize);
        dryRun.TryPlace(1 + 2 * Gutter, 1 + 2 * Gutter, out _);
        foreach (var (_, picture) in sprites)
            if (picture is not null)
                dryRun.TryPlace(picture.Width + 2 * Gutter, picture.Height + 2 * Gutter, out _);
        return Math.Min(PageSize, (dryRun.UsedHeight + GlyphRows + 63) / 64 * 64);
    }

    /// <summary>A white pixel: plain rectangles are drawn with it, tinted, from the same texture as the sprites.</summary>
    public AtlasRegion White { get; }

    public int PageCount => pages.Count;

    /// <summary>
    /// The first page and the part of it the package's sprites take; from now on no picture is put on that page, so
    /// the glyphs may have the rest of it.
    /// </summary>
    public (Texture2D Page, Rectangle Used) GlyphSpace()
    {
        firstPageSealed = true;
        var first = pages[0];
        return (first.Texture, new Rectangle(0, 0, first.Texture.Width, first.UsedHeight));
    }

    /// <summary>
    /// Every PNG under the package's <c>Sprites/</c> folder that is packed, decoded side by side (on any thread:
    /// the host starts this while the window opens), tallest first (shelves pack tighter so); an unreadable one
    /// without its image. The screen-sized ones are left to be loaded when drawn.
    /// </summary>
    public static IReadOnlyList<(string Key, FramedPicture? Picture)> DecodePackageSprites(string packagePath)
    {
        var folder = Path.Combine(packagePath, "Sprites");
        if (!Directory.Exists(folder))
            return [];
        var files = Directory.EnumerateFiles(folder, "*.png", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(file => (Key: Path.GetRelativePath(packagePath, file).Replace(Path.DirectorySeparatorChar, '/'), File: file))
            .Where(static f => !IsScreenSized(f.File))
            .ToList();
        var decoded = new FramedPicture?[files.Count];
        // A few workers are enough to finish before the window is open; each more would only hold its own memory.
        Parallel.For(0, files.Count, new ParallelOptions { MaxDegreeOfParallelism = 4 }, i => decoded[i] = Decode(File.ReadAllBytes(files[i].File), files[i].Key) is { } image
            ? new FramedPicture(image.Width, image.Height, WithGutter(image.Width, image.Height, image.Data))
            : null);
        return files.Select((f, i) => (f.Key, decoded[i])).OrderByDescending(static d => d.Item2?.Height ?? 0).ToList();
    }

    /// <summary>Packs the package's sprites onto the first page, before anything else is drawn.</summary>
    public void AddPackageSprites(IReadOnlyList<(string Key, FramedPicture? Picture)> sprites)
    {
        foreach (var (key, picture) in sprites)
            byPath[key] = picture is null ? null : Add(picture);
    }

    /// <summary>Lets go of the screen-sized pictures the last frame did not draw; call before drawing a frame.</summary>
    public void BeginFrame()
    {
        frame++;
        List<string>? unused = null;
        foreach (var (path, picture) in standalone)
            if (picture.LastFrame < frame - 1)
                (unused ??= new()).Add(path);
        if (unused is null)
            return;
        foreach (var path in unused)
        {
            standalone[path].Region?.Texture.Dispose();
            standalone.Remove(path);
        }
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
        if (standalone.TryGetValue(path, out var alone))
        {
            alone.LastFrame = frame;
            return alone.Region;
        }
        var full = Path.Combine(packagePath, path);
        if (IsScreenSized(full))
        {
            standalone[path] = alone = new Standalone(LoadAlone(full, path)) { LastFrame = frame };
            return alone.Region;
        }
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
        foreach (var picture in standalone.Values)
            picture.Region?.Texture.Dispose();
        standalone.Clear();
    }

    /// <summary>Whether a package picture is too large to pack, read from its PNG header alone.</summary>
    private static bool IsScreenSized(string file)
    {
        Span<byte> header = stackalloc byte[24];
        try
        {
            using var stream = File.OpenRead(file);
            if (stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length)
                return false;
        }
        catch (IOException)
        {
            return false;
        }
        var width = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[16..]);
        var height = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[20..]);
        return (long)width * height > LargestPacked;
    }

    private AtlasRegion? LoadAlone(string file, string name)
    {
        if (!File.Exists(file))
        {
            Log.Warning($"The picture '{name}' is not in the package; it is not drawn.");
            return null;
        }
        if (Decode(File.ReadAllBytes(file), name) is not { } image)
            return null;
        var texture = new Texture2D(device, image.Width, image.Height, false, SurfaceFormat.Color);
        texture.SetData(image.Data);
        return new AtlasRegion(texture, new Rectangle(0, 0, image.Width, image.Height), IsOpaque(image.Data));
    }

    private static bool IsOpaque(byte[] rgba)
    {
        for (var i = 3; i < rgba.Length; i += 4)
            if (rgba[i] != 255)
                return false;
        return true;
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

    private AtlasRegion Add(int width, int height, byte[] rgba) =>
        Add(new FramedPicture(width, height, WithGutter(width, height, rgba)));

    private AtlasRegion Add(FramedPicture picture)
    {
        var w = picture.Width + 2 * Gutter;
        var h = picture.Height + 2 * Gutter;
        var (page, at) = Place(w, h);
        page.Texture.SetData(0, new Rectangle(at.X, at.Y, w, h), picture.Framed, 0, w * h * 4);
        return new AtlasRegion(page.Texture, new Rectangle(at.X + Gutter, at.Y + Gutter, picture.Width, picture.Height));
    }

    private (Page Page, Point At) Place(int w, int h)
    {
        foreach (var page in pages)
            if ((page != pages[0] || !firstPageSealed) && page.TryPlace(w, h, out var at))
                return (page, at);
        // A picture larger than a page gets a page of its own size.
        var rows = pages.Count == 0 ? firstPageHeight : PageSize;
        var fresh = new Page(new Texture2D(device, Math.Max(PageSize, w), Math.Max(rows, h), false, SurfaceFormat.Color));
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

    /// <summary>A screen-sized picture, and the last frame that drew it.</summary>
    private sealed class Standalone(AtlasRegion? region)
    {
        public AtlasRegion? Region { get; } = region;

        public int LastFrame { get; set; }
    }

    /// <summary>One texture filled shelf by shelf.</summary>
    private sealed class Page(Texture2D texture)
    {
        public Texture2D Texture { get; } = texture;

        public Shelves Shelves { get; } = new(texture.Width, texture.Height);

        /// <summary>The rows the shelves take, from the top.</summary>
        public int UsedHeight => Shelves.UsedHeight;

        public bool TryPlace(int w, int h, out Point at) => Shelves.TryPlace(w, h, out at);
    }

    /// <summary>Rectangles placed shelf by shelf: rows of them, each row as tall as its first.</summary>
    private sealed class Shelves(int width, int height)
    {
        private readonly List<(int Y, int Height, int X)> shelves = new();

        public int UsedHeight { get; private set; }

        public bool TryPlace(int w, int h, out Point at)
        {
            for (var i = 0; i < shelves.Count; i++)
            {
                var s = shelves[i];
                if (h <= s.Height && s.X + w <= width)
                {
                    at = new Point(s.X, s.Y);
                    shelves[i] = s with { X = s.X + w };
                    return true;
                }
            }
            if (UsedHeight + h <= height && w <= width)
            {
                at = new Point(0, UsedHeight);
                shelves.Add((UsedHeight, h, w));
                UsedHeight += h;
                return true;
            }
            at = default;
            return false;
        }
    }
}
