using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Zorvik.BareLoop;

/// <summary>
/// A window of the game's size that clears and draws N alpha-blended 64 × 64 sprites from one texture in one batch,
/// frame after frame as fast as it can, then writes the last frame as a PNG the plain MonoGame way and exits.
/// It prints the same figures the game's screenshot run prints, so the harness reads both alike.
/// </summary>
internal sealed class BareLoop : Game
{
    private const int SpriteSize = 64;

    private readonly BareOptions options;
    private SpriteBatch? batch;
    private Texture2D? texture;
    private int frames;

    public BareLoop(BareOptions options)
    {
        this.options = options;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
    }

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        texture = new Texture2D(GraphicsDevice, SpriteSize, SpriteSize);
        texture.SetData(Disc());
    }

    protected override void Draw(GameTime gameTime)
    {
        frames++;
        GraphicsDevice.Clear(new Color(40, 30, 90));
        batch!.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend);
        var across = Math.Max(1, options.Width / SpriteSize);
        for (var i = 0; i < options.Sprites; i++)
        {
            var cell = (i + frames) % (across * Math.Max(1, options.Height / SpriteSize));
            batch.Draw(texture, new Vector2(cell % across * SpriteSize, cell / across * SpriteSize), Color.White);
        }
        batch.End();
        if (frames >= options.Frames)
        {
            Save();
            Exit();
        }
        base.Draw(gameTime);
    }

    protected override void UnloadContent()
    {
        batch?.Dispose();
        texture?.Dispose();
        base.UnloadContent();
    }

    private void Save()
    {
        var metrics = GraphicsDevice.Metrics;
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        var pp = GraphicsDevice.PresentationParameters;
        int w = pp.BackBufferWidth, h = pp.BackBufferHeight;
        var pixels = new Color[w * h];
        GraphicsDevice.GetBackBufferData(pixels);
        using var shot = new Texture2D(GraphicsDevice, w, h);
        shot.SetData(pixels);
        using (var stream = File.Create(options.Screenshot))
            shot.SaveAsPng(stream, w, h);
        Console.WriteLine($"Screenshot of {w}x{h} written to {Path.GetFullPath(options.Screenshot)} " +
            $"({metrics.DrawCount} draw calls, {metrics.SpriteCount} sprites in the frame; " +
            $"taken {sinceStart.TotalMilliseconds:0} ms after the process started)");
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
}
