using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Zorvik.Engine;

namespace Zorvik.Desktop;

/// <summary>
/// The window's place, size and fullscreen state: restored from the data folder at start (brought back onto a
/// display if it lies off every one), remembered at exit, and switched by F11, Alt+Enter or the settings.
/// </summary>
internal sealed class WindowKeeper
{
    private readonly Microsoft.Xna.Framework.Game game;
    private readonly GraphicsDeviceManager graphics;
    private readonly string? dataPath;
    private readonly Action reportSize;
    private PixelRect? windowed;

    /// <param name="dataPath">Where the placement is kept; null for a run that must neither read nor write it (a screenshot).</param>
    public WindowKeeper(Microsoft.Xna.Framework.Game game, GraphicsDeviceManager graphics, string? dataPath, WindowPlacement? remembered, Action reportSize)
    {
        this.game = game;
        this.graphics = graphics;
        this.dataPath = dataPath;
        this.reportSize = reportSize;
        Remembered = remembered;
    }

    /// <summary>What the last run left, before any correction for today's displays; on a first start, the first window.</summary>
    public WindowPlacement? Remembered { get; }

    /// <summary>Whether the window covers its display now.</summary>
    public bool IsFullScreen { get; private set; }

    /// <summary>Once the window exists: puts it where it was remembered, on a display, and fullscreen if it was or if asked.</summary>
    public void Restore(bool fullScreen)
    {
        if (Remembered is { } remembered)
        {
            var placement = remembered.OnScreen(SdlWindow.Displays());
            if (placement != remembered)
                Log.Info($"The remembered window lay off every display; it opens at {placement.X},{placement.Y} instead.");
            SdlWindow.Place(game.Window.Handle, placement.Bounds);
            fullScreen |= remembered.Fullscreen;
        }
        if (fullScreen)
            SetFullScreen(true);
        var bounds = SdlWindow.Bounds(game.Window.Handle);
        Log.Info($"Window {bounds.Width}x{bounds.Height} at {bounds.X},{bounds.Y}{(IsFullScreen ? ", fullscreen" : "")}.");
    }

    /// <summary>
    /// Fullscreen is a borderless window laid over the whole display the window is on: it needs nothing of a window
    /// manager, so it covers the display with or without one, and coming back restores the window's own place.
    /// </summary>
    public void SetFullScreen(bool on)
    {
        if (on == IsFullScreen)
            return;
        var handle = game.Window.Handle;
        PixelRect target;
        if (on)
        {
            windowed = SdlWindow.Bounds(handle);
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            target = SdlWindow.DisplayOf(handle) ?? new PixelRect(0, 0, mode.Width, mode.Height);
        }
        else
        {
            target = windowed ?? Centred(new Point(540, 960));
        }
        IsFullScreen = on;
        game.Window.IsBorderless = on;
        graphics.PreferredBackBufferWidth = target.Width;
        graphics.PreferredBackBufferHeight = target.Height;
        graphics.ApplyChanges();
        SdlWindow.Place(handle, target);
        reportSize();
    }

    /// <summary>Brings the window to the front, as far as the desktop lets a program do that; another start asked for it.</summary>
    public void ComeToFront()
    {
        SdlWindow.Raise(game.Window.Handle);
        Log.Info("Another start of the game on this data folder asked for this window; it comes to the front.");
    }

    /// <summary>Remembers the window as it is now; fullscreen keeps the windowed place to come back to.</summary>
    public void Save()
    {
        if (dataPath is null)
            return;
        var bounds = IsFullScreen ? windowed : SdlWindow.Bounds(game.Window.Handle);
        if (bounds is not { } b)
            return;
        new WindowPlacement(b.X, b.Y, b.Width, b.Height, IsFullScreen).Save(dataPath);
    }

    private PixelRect Centred(Point size)
    {
        var display = SdlWindow.DisplayOf(game.Window.Handle) ?? new PixelRect(0, 0, size.X, size.Y);
        return new PixelRect(display.X + (display.Width - size.X) / 2, display.Y + (display.Height - size.Y) / 2, size.X, size.Y);
    }
}
