namespace Zorvik.Forge;

/// <summary>
/// The board's cell pictures, all on the 84 × 73 hexagon: the base layer, a slot, a stone, a tray place, a shadow,
/// a match marker and one bevelled piece cell per palette colour. Deterministic, so they can be regenerated at will.
/// </summary>
public static class CellArt
{
    /// <summary>Every picture by file name.</summary>
    public static IEnumerable<(string Name, Rgba32Image Image)> All()
    {
        yield return ("Base.png", Base());
        yield return ("Slot.png", Slot());
        yield return ("Stone.png", Stone());
        yield return ("TrayPlace.png", TrayPlace());
        yield return ("Shadow.png", Shadow());
        yield return ("Marker.png", Marker());
        yield return ("Focus.png", Focus());
        for (var id = 0; id < CellPalette.Colors.Length; id++)
            yield return (PieceFileName(id), PieceCell(CellPalette.Rgb(id)));
    }

    public static string PieceFileName(int id) => $"Piece_{id:00}.png";

    /// <summary>Writes every picture into <paramref name="folder"/>; returns how many.</summary>
    public static int WriteAll(string folder)
    {
        Directory.CreateDirectory(folder);
        var count = 0;
        foreach (var (name, image) in All())
        {
            File.WriteAllBytes(Path.Combine(folder, name), Png.Encode(image));
            count++;
        }
        return count;
    }

    /// <summary>The plate under every board cell: full size, so neighbouring cells join into one board shape.</summary>
    private static Rgba32Image Base() => Paint((d, _, _, _) => (0.071f, 0.094f, 0.188f, 0.92f * Hexagon.Coverage(d)));

    /// <summary>A free slot: a soft cell a little lighter than the navy background, with a thin lighter inner edge.</summary>
    private static Rgba32Image Slot() => Paint((d, up, _, _) =>
    {
        var edge = Smooth(2.5f, 1.0f, d - 2f);
        var light = 0.015f * up;
        var r = Mix(0.165f + light, 0.30f, edge);
        var g = Mix(0.208f + light, 0.36f, edge);
        var b = Mix(0.365f + light, 0.56f, edge);
        return (r, g, b, Hexagon.Coverage(d, 2f));
    });

    /// <summary>A blocked cell: speckled grey stone with a raised edge, clearly not a place to fill.</summary>
    private static Rgba32Image Stone() => Paint((d, up, x, y) =>
    {
        var grain = (Noise(x, y) - 0.5f) * 0.10f + (Noise(x / 4, y / 4) - 0.5f) * 0.12f;
        var bevel = Smooth(5f, 0f, d - 2f) * 0.12f * up;
        var outline = Smooth(1.6f, 0.4f, d - 2f);
        var v = Mix(0.46f + grain + bevel, 0.25f, outline);
        return (v, v, v * 1.03f, Hexagon.Coverage(d, 2f));
    });

    /// <summary>An empty tray place: a faint outline with a hint of fill.</summary>
    private static Rgba32Image TrayPlace() => Paint((d, _, _, _) =>
    {
        var line = Smooth(3.5f, 2.5f, d) * Hexagon.Coverage(d, 1f);
        return (1f, 1f, 1f, 0.06f * Hexagon.Coverage(d, 1f) + 0.32f * line);
    });

    /// <summary>A soft drop shadow for piece cells in the tray.</summary>
    private static Rgba32Image Shadow() => Paint((d, _, _, _) => (0f, 0f, 0f, 0.38f * Smooth(-1f, 5f, d)));

    /// <summary>
    /// The band of the match marker's picture that glows outside its slot: the picture is drawn larger than a cell
    /// (see the game's marker scale), so its centre covers the slot and the band shows round the piece above it.
    /// </summary>
    public const float MarkerGlow = 7f;

    /// <summary>A bright, semi-transparent glow over a slot a dragged piece would cover, with a halo round it.</summary>
    private static Rgba32Image Marker() => Paint((d, _, _, _) =>
    {
        var inside = d - MarkerGlow;
        if (inside < 0f)
        {
            var halo = Math.Clamp(d / MarkerGlow, 0f, 1f);
            return (1f, 0.95f, 0.74f, 0.92f * MathF.Pow(halo, 1.5f));
        }
        var rim = Smooth(6f, 0f, inside);
        return (1f, Mix(0.93f, 0.97f, rim), Mix(0.62f, 0.88f, rim), 0.42f + 0.48f * rim);
    });

    /// <summary>The band of the focus picture that lies outside the cell it is drawn round (see the game's focus scale).</summary>
    public const float FocusBand = 11f;

    /// <summary>
    /// The keyboard focus round a piece cell: a bright band with a soft inner edge and nothing inside it. Drawn larger
    /// than a cell and under the piece, the bands of a piece's cells join into one outline round the whole piece.
    /// </summary>
    private static Rgba32Image Focus() =>
        Paint((d, _, _, _) => (1f, 0.97f, 0.85f, Hexagon.Coverage(d, 0.5f) * Smooth(FocusBand, FocusBand - 3f, d)));

    /// <summary>A piece cell: flat colour with a gentle bevel (light top edge, dark lower edge) and a dark outline.</summary>
    private static Rgba32Image PieceCell((float R, float G, float B) tint) => Paint((d, up, _, _) =>
    {
        var bevel = Smooth(7f, 1.5f, d - 1f);
        var lighten = bevel * Math.Max(up, 0f) * 0.45f;
        var darken = bevel * Math.Max(-up, 0f) * 0.35f;
        var outline = Smooth(1.8f, 0.6f, d - 1f);
        float Channel(float c) => Mix(Mix(c, 1f, lighten) * (1f - darken), c * 0.45f, outline);
        return (Channel(tint.R), Channel(tint.G), Channel(tint.B), Hexagon.Coverage(d, 1f));
    });

    private static Rgba32Image Paint(Func<float, float, int, int, (float R, float G, float B, float A)> shade)
    {
        var image = new Rgba32Image(Hexagon.Width, Hexagon.Height);
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var d = Hexagon.Distance(x, y, out var up);
                var (r, g, b, a) = shade(d, up, x, y);
                if (a <= 0f)
                    r = g = b = a = 0f;
                image.Set(x, y, r, g, b, a);
            }
        }
        return image;
    }

    private static float Mix(float a, float b, float t) => a + (b - a) * t;

    /// <summary>1 at <paramref name="from"/>, 0 at <paramref name="to"/>, smooth in between.</summary>
    private static float Smooth(float to, float from, float v)
    {
        var t = Math.Clamp((v - to) / (from - to), 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    /// <summary>A fixed hash of the pixel, 0..1: the stone's grain is the same on every run.</summary>
    private static float Noise(int x, int y)
    {
        var h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
    }
}
