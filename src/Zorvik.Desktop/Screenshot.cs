using Microsoft.Xna.Framework.Graphics;
using Zorvik.Engine;
using Xna = Microsoft.Xna.Framework;

namespace Zorvik.Desktop;

/// <summary>The back buffer as a PNG file; read inside Draw, before the frame is presented.</summary>
internal static class Screenshot
{
    public static bool Save(GraphicsDevice device, string file)
    {
        var metrics = device.Metrics;
        var sinceStart = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
        var pp = device.PresentationParameters;
        int w = pp.BackBufferWidth, h = pp.BackBufferHeight;
        var pixels = new Xna.Color[w * h];
        device.GetBackBufferData(pixels);
        // The window is opaque whatever alpha the blending left in the buffer.
        for (var i = 0; i < pixels.Length; i++)
            pixels[i].A = 255;
        try
        {
            var full = Path.GetFullPath(file);
            if (Path.GetDirectoryName(full) is { Length: > 0 } folder)
                Directory.CreateDirectory(folder);
            using var texture = new Texture2D(device, w, h, false, SurfaceFormat.Color);
            texture.SetData(pixels);
            using (var stream = File.Create(full))
                texture.SaveAsPng(stream, w, h);
            Log.Info($"Screenshot of {w}x{h} written to {full} ({metrics.DrawCount} draw calls, {metrics.SpriteCount} sprites in the frame; " +
                $"taken {sinceStart.TotalMilliseconds:0} ms after the process started)");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"The screenshot could not be written to '{file}': {e.Message}");
            return false;
        }
    }
}
