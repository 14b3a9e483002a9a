using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Zorvik.Engine;
using Xna = Microsoft.Xna.Framework;

namespace Zorvik.Desktop;

/// <summary>
/// The back buffer as a PNG file: read inside Draw, before the frame is presented, and written on a worker thread
/// while the game shuts down; the program's exit waits for it.
/// </summary>
internal static class Screenshot
{
    /// <summary>Reads the frame now and writes it in the background; the task's result says whether it was written.</summary>
    public static Task<bool> Save(GraphicsDevice device, string file, string garbage)
    {
        var metrics = device.Metrics;
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        var pp = device.PresentationParameters;
        int w = pp.BackBufferWidth, h = pp.BackBufferHeight;
        var pixels = new Xna.Color[w * h];
        device.GetBackBufferData(pixels);
        var frame = $"{metrics.DrawCount} draw calls, {metrics.SpriteCount} sprites in the frame; " +
            $"taken {sinceStart.TotalMilliseconds:0} ms after the process started; {garbage}";
        return Task.Run(() => Write(file, pixels, w, h, frame));
    }

    private static bool Write(string file, Xna.Color[] pixels, int w, int h, string frame)
    {
        try
        {
            var full = Path.GetFullPath(file);
            if (Path.GetDirectoryName(full) is { Length: > 0 } folder)
                Directory.CreateDirectory(folder);
            // The window is opaque whatever alpha the blending left in the buffer: the file holds colour only.
            PngFile.Write(full, MemoryMarshal.AsBytes(pixels.AsSpan()), w, h);
            Log.Info($"Screenshot of {w}x{h} written to {full} ({frame})");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"The screenshot could not be written to '{file}': {e.Message}");
            return false;
        }
    }
}
