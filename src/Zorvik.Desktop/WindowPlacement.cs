using System.Text.Json;
using System.Text.Json.Serialization;
using Zorvik.Engine;

namespace Zorvik.Desktop;

/// <summary>A rectangle of desktop pixels: x right and y down from the primary display's upper left corner.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    // Wide enough for any corner a file can name: a window at the far end of the range must not wrap round.
    public long Right => (long)X + Width;
    public long Bottom => (long)Y + Height;

    /// <summary>The area this rectangle shares with <paramref name="other"/>, in pixels.</summary>
    public long Overlap(PixelRect other)
    {
        var w = Math.Min(Right, other.Right) - Math.Max(X, other.X);
        var h = Math.Min(Bottom, other.Bottom) - Math.Max(Y, other.Y);
        return w <= 0 || h <= 0 ? 0 : w * h;
    }
}

/// <summary>
/// Where the window was and how large when the game last closed, and whether it was fullscreen: kept as
/// <c>window.json</c> in the data folder. The size is the windowed one, so leaving fullscreen finds it again. A
/// missing or damaged file reads as nothing remembered.
/// </summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    public const string FileName = "window.json";

    /// <summary>The smallest window worth restoring; anything smaller was a mistake to forget.</summary>
    public const int MinimumSize = 200;

    /// <summary>The largest window side taken, from the file as from <c>--window</c>; the displays cap it further.</summary>
    public const int MaximumSize = 16384;

    /// <summary>How much of the window's title side must lie on a display for it to count as reachable.</summary>
    public const int ReachableWidth = 120;
    public const int ReachableHeight = 48;

    /// <summary>How much of the display's usable area a first window takes, across or down, whichever fills first.</summary>
    public const float FirstStartShare = 0.8f;

    [JsonIgnore]
    public PixelRect Bounds => new(X, Y, Width, Height);

    /// <summary>
    /// The window of a first start, with nothing remembered: landscape 16:9, as large as 80 % of the display's usable
    /// area (the display less its panels) allows, centred on it; never smaller than <see cref="MinimumSize"/> high.
    /// </summary>
    public static WindowPlacement FirstStart(PixelRect usable)
    {
        var width = (int)(usable.Width * FirstStartShare);
        var height = width * 9 / 16;
        if (height > usable.Height * FirstStartShare)
        {
            height = (int)(usable.Height * FirstStartShare);
            width = height * 16 / 9;
        }
        if (height < MinimumSize)
            (width, height) = (MinimumSize * 16 / 9, MinimumSize);
        return new WindowPlacement(usable.X + (usable.Width - width) / 2, usable.Y + (usable.Height - height) / 2, width, height, false);
    }

    /// <summary>Far more than the few fields need; a larger file is no remembered window and is moved aside unread.</summary>
    public const int MaxFileBytes = 64 * 1024;

    /// <summary>
    /// The remembered window, its sides capped at <see cref="MaximumSize"/>; nothing for a window smaller than
    /// <see cref="MinimumSize"/>, or a file that is missing, damaged or no regular file (moved aside, then written anew
    /// at exit).
    /// </summary>
    public static WindowPlacement? Load(string dataPath)
    {
        var file = Path.Combine(dataPath, FileName);
        try
        {
            if (DataFile.Read(file, MaxFileBytes) is not { } bytes)
                return null;
            var placement = JsonSerializer.Deserialize(bytes, WindowPlacementJson.Default.WindowPlacement);
            if (placement is not { Width: >= MinimumSize, Height: >= MinimumSize })
                return null;
            if (placement.Width <= MaximumSize && placement.Height <= MaximumSize)
                return placement;
            Log.Warning($"The remembered window ({file}) is {placement.Width}x{placement.Height}; it opens at most {MaximumSize} pixels a side.");
            return placement with { Width = Math.Min(placement.Width, MaximumSize), Height = Math.Min(placement.Height, MaximumSize) };
        }
        catch (JsonException e)
        {
            DataFile.MoveAsideDamaged(file, $"it is not a remembered window: {e.Message}");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warning($"The remembered window ({file}) could not be read, so the window opens at its default place: {e.Message}");
            return null;
        }
    }

    public void Save(string dataPath)
    {
        try
        {
            AtomicFile.WriteAllText(Path.Combine(dataPath, FileName), JsonSerializer.Serialize(this, WindowPlacementJson.Default.WindowPlacement));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The window's place could not be remembered: {e.Message}");
        }
    }

    /// <summary>
    /// This placement, moved onto the displays if it lies off them: a window whose title side shows on no display
    /// (a display unplugged, a resolution lowered) comes back centred on the first display, shrunk to fit it if it
    /// has to be. A window larger than the display its title is on is shrunk to that display, where it stays.
    /// </summary>
    public WindowPlacement OnScreen(IReadOnlyList<PixelRect> displays)
    {
        if (displays.Count == 0)
            return this;
        var titleSide = new PixelRect(X, Y, Width, Math.Min(Height, ReachableHeight));
        foreach (var display in displays)
        {
            var shared = titleSide.Overlap(display);
            if (shared < (long)Math.Min(Width, ReachableWidth) * Math.Min(Height, ReachableHeight))
                continue;
            if (Width <= display.Width && Height <= display.Height)
                return this;
            return this with
            {
                X = Math.Clamp(X, display.X, display.X + display.Width - Math.Min(Width, display.Width)),
                Y = Math.Clamp(Y, display.Y, display.Y + display.Height - Math.Min(Height, display.Height)),
                Width = Math.Min(Width, display.Width),
                Height = Math.Min(Height, display.Height),
            };
        }
        var home = displays[0];
        var width = Math.Min(Width, home.Width);
        var height = Math.Min(Height, home.Height);
        return this with
        {
            X = home.X + (home.Width - width) / 2,
            Y = home.Y + (home.Height - height) / 2,
            Width = width,
            Height = height,
        };
    }
}
