using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Graphics;
using Zorvik.Engine;
using Num = System.Numerics;
using Xna = Microsoft.Xna.Framework;

namespace Zorvik.Desktop;

/// <summary>
/// Turns the engine's draw list into SpriteBatch calls: the window is cleared to the bar colour of the camera's
/// background (what lies outside a letterboxed viewport), the camera's viewport is filled with the background itself,
/// and every command is drawn, clipped to the viewport, in one premultiplied-alpha batch. When the first command is
/// an opaque picture covering the whole viewport (a scene's background), it is drawn first without blending and
/// nothing under it is drawn at all. Pictures and glyphs share one texture, so a frame takes one or two draw calls.
/// Engine coordinates are y-up with the origin at the lower left; the window's are y-down, so every command's
/// matrix ends with that flip.
/// </summary>
internal sealed class SpriteBatchRenderer : IDisposable
{
    private static readonly RasterizerState Clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly GraphicsDevice device;
    private readonly TextureAtlas atlas;
    private readonly FontLibrary fonts;
    private readonly SpriteBatch batch;

    // What has not changed for a while is drawn once into a picture of its own and then as one quad.
    private readonly StillPart still_ = new();

    // A text's run lives until the text changes, so its lines are split (and moved into its font's codepoints) once,
    // not every frame.
    private readonly ConditionalWeakTable<TextRun, EncodedLines> linesOf = new();

    public SpriteBatchRenderer(GraphicsDevice device, TextureAtlas atlas, FontLibrary fonts)
    {
        this.device = device;
        this.atlas = atlas;
        this.fonts = fonts;
        batch = new SpriteBatch(device);
    }

    /// <summary>Draws one frame into the current render target of <paramref name="width"/> × <paramref name="height"/>.</summary>
    public void Draw(IReadOnlyList<DrawCommand> commands, Camera? camera, int width, int height)
    {
        atlas.BeginFrame();
        var background = camera?.BackgroundColor ?? Color.Black;
        var bars = ToXna(Letterbox.BarColor(background));
        if (camera is null)
        {
            device.Clear(bars);
            return;
        }

        var p = camera.PixelRect;
        var left = (int)MathF.Round(p.X);
        var top = (int)MathF.Round(height - p.YMax);
        var viewport = new Xna.Rectangle(left, top, (int)MathF.Round(p.XMax) - left, (int)MathF.Round(height - p.Y) - top);
        viewport = Xna.Rectangle.Intersect(viewport, new Xna.Rectangle(0, 0, width, height));
        if (viewport.Width <= 0 || viewport.Height <= 0)
        {
            device.Clear(bars);
            return;
        }

        var toWindow = camera.WorldToViewport
            * Num.Matrix4x4.CreateScale(1, -1, 1)
            * Num.Matrix4x4.CreateTranslation(p.X, height - p.Y, 0);

        var fillsWindow = viewport == new Xna.Rectangle(0, 0, width, height);
        var backdrop = Backdrop(commands, viewport, toWindow);
        var still = backdrop is null ? still_.Forget() : still_.Follow(commands, viewport, toWindow);
        if (still == StillPart.Step.Begin)
            still_.DrawBackdrop(this, backdrop!, commands[0], viewport, toWindow);
        else if (still == StillPart.Step.Finish)
            still_.DrawStill(this, commands, viewport, toWindow);

        var first = 0;
        device.ScissorRectangle = viewport;
        if (backdrop is not null)
        {
            // Nothing shows beside or under it in the viewport: only the bars need clearing.
            if (!fillsWindow)
                device.Clear(bars);
            batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, Clipped);
            if (still_.Picture is { } kept && still is StillPart.Step.Finish or StillPart.Step.Use)
            {
                // The backdrop and the commands that have not changed since are one picture already.
                batch.Draw(kept, viewport, Xna.Color.White);
                first = still_.Count;
            }
            else
            {
                var command = commands[0];
                DrawQuad(backdrop, backdrop.Source, command.Rect, command.World * toWindow, ToXna(command.Color));
                first = 1;
            }
            batch.End();
        }
        else if (fillsWindow)
        {
            device.Clear(ToXna(background with { A = 1 }));
        }
        else
        {
            device.Clear(bars);
        }

        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, Clipped);
        if (first == 0 && !fillsWindow)
            batch.Draw(atlas.White.Texture, viewport, atlas.White.Source, ToXna(background with { A = 1 }));
        DrawCommands(commands, first, commands.Count, toWindow);
        batch.End();
    }

    /// <summary>Commands <paramref name="from"/> up to <paramref name="to"/> into the batch begun.</summary>
    private void DrawCommands(IReadOnlyList<DrawCommand> commands, int from, int to, Num.Matrix4x4 toWindow)
    {
        for (var i = from; i < to; i++)
        {
            var command = commands[i];
            var m = command.World * toWindow;
            switch (command.Kind)
            {
                case DrawKind.Rectangle:
                    DrawQuad(atlas.White, atlas.White.Source, command.Rect, m, ToXna(command.Color));
                    break;
                case DrawKind.Sprite when command.Sprite is { } sprite && atlas.Get(sprite) is { } region:
                    DrawSprite(sprite, region, command.Rect, m, ToXna(command.Color));
                    break;
                case DrawKind.Text when command.Text is { } run:
                    DrawText(run, command.Rect, m, command.Color);
                    break;
            }
        }
    }

    /// <summary>
    /// The first command's picture when it is opaque, whole (not nine-sliced), fully tinted and upright, and covers
    /// the whole viewport: what would be drawn under it can never be seen.
    /// </summary>
    private AtlasRegion? Backdrop(IReadOnlyList<DrawCommand> commands, Xna.Rectangle viewport, Num.Matrix4x4 toWindow)
    {
        if (commands.Count == 0 || commands[0] is not { Kind: DrawKind.Sprite, Sprite: { } sprite } command
            || command.Color.A < 1 || sprite.Border != Num.Vector4.Zero || atlas.Get(sprite) is not { Opaque: true } region)
            return null;
        var m = command.World * toWindow;
        if (MathF.Abs(m.M12) > 1e-4f || MathF.Abs(m.M21) > 1e-4f)
            return null;
        var a = Num.Vector2.Transform(new Num.Vector2(command.Rect.X, command.Rect.Y), m);
        var b = Num.Vector2.Transform(new Num.Vector2(command.Rect.XMax, command.Rect.YMax), m);
        return MathF.Min(a.X, b.X) <= viewport.Left && MathF.Max(a.X, b.X) >= viewport.Right
            && MathF.Min(a.Y, b.Y) <= viewport.Top && MathF.Max(a.Y, b.Y) >= viewport.Bottom
            ? region
            : null;
    }

    public void Dispose()
    {
        still_.Dispose();
        batch.Dispose();
    }

    /// <summary>A straight engine colour as the premultiplied tint the batch expects.</summary>
    private static Xna.Color ToXna(Color c)
    {
        var a = Math.Clamp(c.A, 0, 1);
        return new Xna.Color(Math.Clamp(c.R, 0, 1) * a, Math.Clamp(c.G, 0, 1) * a, Math.Clamp(c.B, 0, 1) * a, a);
    }

    private void DrawSprite(Sprite sprite, AtlasRegion region, RectF rect, Num.Matrix4x4 m, Xna.Color color)
    {
        var b = sprite.Border;
        if (b == Num.Vector4.Zero)
        {
            DrawQuad(region, region.Source, rect, m, color);
            return;
        }
        // Nine-slice: corners keep their size (one picture pixel per local unit), edges and centre stretch.
        // Borders wider than the rectangle shrink in proportion so the corners still meet.
        var kx = b.X + b.Z > rect.Width && b.X + b.Z > 0 ? rect.Width / (b.X + b.Z) : 1;
        var ky = b.Y + b.W > rect.Height && b.Y + b.W > 0 ? rect.Height / (b.Y + b.W) : 1;
        // Spans: the corners are cut for every nine-sliced sprite of every frame, and arrays would each be garbage.
        Span<float> xs = [rect.X, rect.X + b.X * kx, rect.XMax - b.Z * kx, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + b.Y * ky, rect.YMax - b.W * ky, rect.YMax];
        var s = region.Source;
        Span<int> us = [s.X, s.X + (int)b.X, s.Right - (int)b.Z, s.Right];
        // Picture rows run down: the local bottom band comes from the picture's last rows.
        Span<int> vs = [s.Bottom, s.Bottom - (int)b.Y, s.Y + (int)b.W, s.Y];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var local = new RectF(xs[col], ys[row], xs[col + 1] - xs[col], ys[row + 1] - ys[row]);
                var source = new Xna.Rectangle(us[col], vs[row + 1], us[col + 1] - us[col], vs[row] - vs[row + 1]);
                if (local.Width > 0 && local.Height > 0 && source.Width > 0 && source.Height > 0)
                    DrawQuad(region, source, local, m, color);
            }
        }
    }

    /// <summary>
    /// Draws <paramref name="source"/> over a local rectangle under matrix <paramref name="m"/> (local → window):
    /// the rectangle's upper-left corner is the position, the image of local x gives the rotation, and scales are
    /// measured along the rotated axes (a mirrored axis gives a negative scale).
    /// </summary>
    private void DrawQuad(AtlasRegion region, Xna.Rectangle source, RectF local, Num.Matrix4x4 m, Xna.Color color)
    {
        var origin = Num.Vector2.Transform(new Num.Vector2(local.X, local.YMax), m);
        var ex = new Num.Vector2(m.M11, m.M12);
        var down = new Num.Vector2(-m.M21, -m.M22);
        var lengthX = ex.Length();
        if (lengthX <= 0 || source.Width <= 0 || source.Height <= 0)
            return;
        var rotation = MathF.Atan2(ex.Y, ex.X);
        var rotatedDown = new Num.Vector2(-MathF.Sin(rotation), MathF.Cos(rotation));
        var scale = new Xna.Vector2(lengthX * local.Width / source.Width,
            Num.Vector2.Dot(down, rotatedDown) * local.Height / source.Height);
        batch.Draw(region.Texture, new Xna.Vector2(origin.X, origin.Y), source, color, rotation, Xna.Vector2.Zero, scale,
            SpriteEffects.None, 0);
    }

    private void DrawText(TextRun run, RectF rect, Num.Matrix4x4 m, Color color)
    {
        var ex = new Num.Vector2(m.M11, m.M12);
        var pixelsPerUnit = ex.Length();
        if (pixelsPerUnit <= 0 || run.Value.Length == 0)
            return;
        // Rasterised at the size the letters have on screen, so glyphs are drawn 1:1 and stay sharp.
        if (fonts.Get(run.FontPath, run.FontSize * pixelsPerUnit) is not { } face)
            return;
        var font = face.Font;
        var rotation = MathF.Atan2(ex.Y, ex.X);
        var upright = MathF.Abs(rotation) < 1e-4f;
        if (!linesOf.TryGetValue(run, out var encoded) || encoded.Offset != face.Offset)
            linesOf.AddOrUpdate(run, encoded = new EncodedLines(face.Offset, run.Value.Split('\n').Select(face.Encode).ToArray()));
        var lines = encoded.Lines;
        var lineHeight = font.LineHeight / pixelsPerUnit;
        var blockHeight = lines.Length * lineHeight;
        var top = run.Alignment switch
        {
            TextAlignment.UpperLeft or TextAlignment.UpperCenter or TextAlignment.UpperRight => rect.YMax,
            TextAlignment.LowerLeft or TextAlignment.LowerCenter or TextAlignment.LowerRight => rect.Y + blockHeight,
            _ => rect.Center.Y + blockHeight / 2,
        };
        var tint = ToXna(color);
        // The shadow falls down and right by about a 24th of the letter size, turning with the text.
        var d = MathF.Max(1, MathF.Round(font.FontSize / 24f));
        var shadowShift = new Xna.Vector2(
            d * (MathF.Cos(rotation) - MathF.Sin(rotation)),
            d * (MathF.Sin(rotation) + MathF.Cos(rotation)));
        var shadow = ToXna(new Color(0, 0, 0, 0.35f * color.A));

        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.Length == 0)
                continue;
            var width = font.MeasureString(line).X / pixelsPerUnit;
            var x = run.Alignment switch
            {
                TextAlignment.UpperLeft or TextAlignment.MiddleLeft or TextAlignment.LowerLeft => rect.X,
                TextAlignment.UpperRight or TextAlignment.MiddleRight or TextAlignment.LowerRight => rect.XMax - width,
                _ => rect.Center.X - width / 2,
            };
            var at = Num.Vector2.Transform(new Num.Vector2(x, top - i * lineHeight), m);
            var position = upright
                ? new Xna.Vector2(MathF.Round(at.X), MathF.Round(at.Y))
                : new Xna.Vector2(at.X, at.Y);
            if (run.Shadow)
                font.DrawText(batch, line, position + shadowShift, shadow, rotation);
            font.DrawText(batch, line, position, tint, rotation);
        }
    }

    /// <summary>A text's lines as its font draws them.</summary>
    private sealed record EncodedLines(int Offset, string[] Lines);

    /// <summary>
    /// The leading commands of the draw list — the backdrop, the board, the tray, the pieces at rest — that stay the
    /// same from frame to frame, kept as one opaque picture of the viewport once they have been still for two frames,
    /// and drawn as one quad until one of them changes. Keeping takes two frames, so that none takes more than three
    /// draw calls: the first draws the backdrop into the picture and then the frame as usual; the second draws the
    /// still commands over it and then the picture and the rest.
    /// </summary>
    private sealed class StillPart : IDisposable
    {
        // Fewer commands than this are not worth a picture of the whole viewport.
        private const int Fewest = 64;

        private readonly List<DrawCommand> previous = new();
        private Xna.Rectangle lastViewport;
        private Num.Matrix4x4 lastToWindow;
        private int lastStill;
        private int pending;

        public enum Step
        {
            /// <summary>Drawn as usual.</summary>
            None,

            /// <summary>The backdrop goes into the picture; the frame is drawn as usual.</summary>
            Begin,

            /// <summary>The still commands go into the picture, which the frame then uses.</summary>
            Finish,

            /// <summary>The picture stands for the first <see cref="Count"/> commands.</summary>
            Use,
        }

        public RenderTarget2D? Picture { get; private set; }

        /// <summary>How many leading commands the picture holds, the backdrop included (0: none yet).</summary>
        public int Count { get; private set; }

        /// <summary>No backdrop: nothing is kept.</summary>
        public Step Forget()
        {
            previous.Clear();
            Count = lastStill = pending = 0;
            return Step.None;
        }

        /// <summary>What this frame does with the picture, from how many leading commands equal last frame's.</summary>
        public Step Follow(IReadOnlyList<DrawCommand> commands, Xna.Rectangle viewport, Num.Matrix4x4 toWindow)
        {
            var still = 0;
            if (viewport == lastViewport && toWindow == lastToWindow)
                while (still < commands.Count && still < previous.Count && commands[still].Equals(previous[still]))
                    still++;
            previous.Clear();
            for (var i = 0; i < commands.Count; i++)
                previous.Add(commands[i]);
            lastViewport = viewport;
            lastToWindow = toWindow;
            var steady = still == lastStill;
            lastStill = still;

            if (Count > 0 && still >= Count)
                return Step.Use;
            Count = 0;
            if (pending > 0 && steady && still >= Fewest)
            {
                pending = still;
                return Step.Finish;
            }
            pending = steady && still >= Fewest ? still : 0;
            return pending > 0 ? Step.Begin : Step.None;
        }

        public void DrawBackdrop(SpriteBatchRenderer renderer, AtlasRegion backdrop, DrawCommand command,
            Xna.Rectangle viewport, Num.Matrix4x4 toWindow)
        {
            if (Picture is null || Picture.Width != viewport.Width || Picture.Height != viewport.Height)
            {
                Picture?.Dispose();
                Picture = new RenderTarget2D(renderer.device, viewport.Width, viewport.Height, false, SurfaceFormat.Color,
                    DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
            }
            var into = Into(renderer, viewport);
            renderer.batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp, DepthStencilState.None, Clipped);
            renderer.DrawQuad(backdrop, backdrop.Source, command.Rect, command.World * toWindow * into, ToXna(command.Color));
            renderer.batch.End();
            renderer.device.SetRenderTarget(null);
        }

        public void DrawStill(SpriteBatchRenderer renderer, IReadOnlyList<DrawCommand> commands, Xna.Rectangle viewport,
            Num.Matrix4x4 toWindow)
        {
            var into = Into(renderer, viewport);
            renderer.batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, Clipped);
            renderer.DrawCommands(commands, 1, pending, toWindow * into);
            renderer.batch.End();
            renderer.device.SetRenderTarget(null);
            Count = pending;
            pending = 0;
        }

        public void Dispose()
        {
            Picture?.Dispose();
            Picture = null;
        }

        /// <summary>Draws into the picture from now on; the returned matrix takes window pixels to the picture's.</summary>
        private Num.Matrix4x4 Into(SpriteBatchRenderer renderer, Xna.Rectangle viewport)
        {
            renderer.device.SetRenderTarget(Picture);
            renderer.device.ScissorRectangle = new Xna.Rectangle(0, 0, viewport.Width, viewport.Height);
            return Num.Matrix4x4.CreateTranslation(-viewport.X, -viewport.Y, 0);
        }
    }
}
