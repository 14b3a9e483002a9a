using System.Globalization;
using System.Numerics;
using System.Text;
using Zorvik.Engine;

namespace Zorvik.Bench;

/// <summary>
/// The pointer script of a drag on a level, found by opening the level headless: press the first piece of the
/// solution in the tray on frame 2, then circle it over its solution cell one step a frame and never let go.
/// </summary>
public sealed class DragScript
{
    private readonly Vector2 press;
    private readonly Vector2 centre;

    public DragScript(int world, int level)
    {
        using var bench = new BenchRuntime();
        BenchRuntime.SkipFirstStartDialogs(world, level);
        GameState.chosenWorld = world;
        GameState.chosenLevel = level;
        bench.Enter(Consts.MainScene);
        var (piece, cell) = new LevelPlayer(bench.Runtime, world, level).Solution()[0];
        press = ToDesign(piece.tileCenter.Transform.Position);
        // Lifted, the piece keeps its offset to the pointer; circling the pointer circles the piece over the board.
        centre = ToDesign(LevelPlayer.PointerFor(piece, LevelPlayer.CellWorld(cell)));
    }

    public string For(int frames)
    {
        var text = new StringBuilder(Step("down", press, 2));
        for (var frame = 3; frame <= frames; frame++)
        {
            var angle = frame * MathF.Tau / 90;
            text.Append(';').Append(Step("move", centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 120, frame));
        }
        return text.ToString();
    }

    private static string Step(string action, Vector2 at, int frame) =>
        string.Create(CultureInfo.InvariantCulture, $"{action}@{at.X:0},{at.Y:0}:{frame}");

    /// <summary>A world point as a design pixel (origin upper left, y down), as pointer scripts name them.</summary>
    private static Vector2 ToDesign(Vector3 world) => new(
        world.X * Letterbox.PixelsPerUnit + GameDesign.Width / 2f,
        GameDesign.Height / 2f - world.Y * Letterbox.PixelsPerUnit);
}
