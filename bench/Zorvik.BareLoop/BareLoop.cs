using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Zorvik.Desktop;

namespace Zorvik.BareLoop;

/// <summary>
/// A window of the game's size that draws, each frame, what the game's frame holds: with --backdrop one opaque
/// window-sized picture drawn without blending (the game's background, or its picture of the still board), then
/// alpha-blended 64 × 64 sprites from one texture, together as many as the game's frame has sprites. It runs as fast
/// as it can and writes its last frame as a PNG the way the game does (read back in Draw, written on a worker), or
/// with --rate stays open at that frame rate, as a played window of the game would without its rest.
/// </summary>
internal sealed class BareLoop : Game
{
    private const int SpriteSize = 64;

    private readonly BareOptions options;
    private SpriteBatch? batch;
    private Texture2D? sprite;
    private Texture2D? backdrop;
    private int frames;
    private FrameGarbage? garbage;

    public BareLoop(BareOptions options)
    {
        this.options = options;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            SynchronizeWithVerticalRetrace = options.Rate > 0,
        };
        IsFixedTimeStep = options.Rate > 0;
        if (options.Rate > 0)
            TargetElapsedTime = TimeSpan.FromSeconds(1.0 / options.Rate);
        InactiveSleepTime = TimeSpan.Zero;
    }

    /// <summary>The screenshot being written, once the last frame is read; whether it was written.</summary>
    public Task<bool>? Written { get; private set; }

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        sprite = new Texture2D(GraphicsDevice, SpriteSize, SpriteSize);
        sprite.SetData(Disc());
        if (options.Backdrop)
        {
            backdrop = new Texture2D(GraphicsDevice, options.Width, options.Height);
            backdrop.SetData(Gradient(options.Width, options.Height));
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        frames++;
        var blended = options.Sprites;
        if (backdrop is not null)
        {
            batch!.Begin(SpriteSortMode.Deferred, BlendState.Opaque);
            batch.Draw(backdrop, Vector2.Zero, Color.White);
            batch.End();
            blended = Math.Max(0, blended - 1);
        }
        else
        {
            GraphicsDevice.Clear(new Color(40, 30, 90));
        }
        batch!.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend);
        var across = Math.Max(1, options.Width / SpriteSize);
        for (var i = 0; i < blended; i++)
        {
            var cell = (i + frames) % (across * Math.Max(1, options.Height / SpriteSize));
            batch.Draw(sprite, new Vector2(cell % across * SpriteSize, cell / across * SpriteSize), Color.White);
        }
        batch.End();
        (garbage ??= new FrameGarbage(options.Frames)).Frame(frames);
        if (options.Rate == 0 && frames >= options.Frames && Written is null)
        {
            Written = Save();
            Exit();
        }
        base.Draw(gameTime);
    }

    protected override void UnloadContent()
    {
        batch?.Dispose();
        sprite?.Dispose();
        backdrop?.Dispose();
        base.UnloadContent();
    }

    private Task<bool> Save()
    {
        var metrics = GraphicsDevice.Metrics;
        var frameGarbage = garbage!.ToString();
        var pp = GraphicsDevice.PresentationParameters;
        int w = pp.BackBufferWidth, h = pp.BackBufferHeight;
        var pixels = new Color[w * h];
        GraphicsDevice.GetBackBufferData(pixels);
        var file = Path.GetFullPath(options.Screenshot);
        return Task.Run(() =>
        {
            PngFile.Write(file, MemoryMarshal.AsBytes(pixels.AsSpan()), w, h);
            Console.WriteLine($"Screenshot of {w}x{h} written to {file} " +
                $"({metrics.DrawCount} draw calls, {metrics.SpriteCount} sprites in the frame; " +
                $"{frameGarbage})");
            return true;
        });
    }

    /// <summary>A soft white disc, premultiplied, so the sprites blend as the game's pictures do.</summary>
    private static Color[] Disc()
    {
        var pixels = new Color[SpriteSize * SpriteSize];
        for (var y = 0; y < SpriteSize; y++)
            for (var x = 0; x < SpriteSize; x++)
            {
                var dx = x + 0.5f - SpriteSize / 2f;
                var dy = y + 0.5f - SpriteSize / 2f;
                var a = Math.Clamp(SpriteSize / 2f - MathF.Sqrt(dx * dx + dy * dy), 0, 1);
                pixels[y * SpriteSize + x] = new Color(a, a, a, a);
            }
        return pixels;
    }

    /// <summary>An opaque top-to-bottom gradient, the size of the window.</summary>
    private static Color[] Gradient(int width, int height)
    {
        var pixels = new Color[width * height];
        for (var y = 0; y < height; y++)
            pixels.AsSpan(y * width, width).Fill(new Color(40, 30, 90 + 100 * y / Math.Max(1, height)));
        return pixels;
    }
}
