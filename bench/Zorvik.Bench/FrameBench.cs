using System.Numerics;
using Zorvik.Engine;
using Zorvik.Rules;

namespace Zorvik.Bench;

/// <summary>
/// One frame of the play scene, Step(1/60) as the host runs it, on the largest shipped board: at rest, while a piece is
/// dragged in circles over the board, and during the completion sweep. The draw list the host would collect after
/// each frame is counted and timed beside it.
/// </summary>
public static class FrameBench
{
    private const float Frame = BenchRuntime.Frame;

    public static IEnumerable<Figure> Run(int frames, TimeSpan warmUp, int sweeps)
    {
        using var bench = new BenchRuntime();
        var (world, level) = LargestLevel();
        BenchRuntime.SkipFirstStartDialogs(world, level);
        GameState.chosenWorld = world;
        GameState.chosenLevel = level;
        // Random-level openings start with every piece in the tray, so the same board can be solved again and again.
        GameState.isRandomLevel = true;
        var player = new LevelPlayer(bench.Runtime, world, level);
        var meter = new FrameMeter(bench.Runtime);

        bench.Enter(Consts.MainScene);
        Samples.WarmUp(warmUp, () => meter.Frame(() => bench.Runtime.Step(Frame)));
        meter.Begin();
        for (var i = 0; i < frames; i++)
            meter.Frame(() => bench.Runtime.Step(Frame));
        var figures = meter.Figures("at rest").ToList();

        var (piece, cell) = player.Solution()[0];
        Samples.WarmUp(warmUp, () => Drag(bench.Runtime, player, piece, cell, 90, meter.Frame));
        meter.Begin();
        Drag(bench.Runtime, player, piece, cell, frames, meter.Frame);
        figures.AddRange(meter.Figures("piece drag"));

        Samples.WarmUp(warmUp, () => Sweep(bench, player, meter.Frame));
        meter.Begin();
        for (var round = 0; round < sweeps; round++)
            Sweep(bench, player, meter.Frame);
        figures.AddRange(meter.Figures("completion sweep"));

        figures.Insert(0, new Figure("frame", $"board: world {world} level {level}", LevelPlayer.Board.slots.Count, "cells"));
        return figures;
    }

    /// <summary>
    /// Holds the piece and circles it over its solution cell, one pointer move a frame, each frame run through
    /// <paramref name="frame"/>; then lets go.
    /// </summary>
    private static void Drag(GameRuntime runtime, LevelPlayer player, Piece piece, Vector2 cell, int frames, Action<Action> frame)
    {
        player.Lift(piece);
        var centre = LevelPlayer.PointerFor(piece, LevelPlayer.CellWorld(cell));
        for (var i = 0; i < frames; i++)
        {
            var angle = i * MathF.Tau / 90;
            var point = centre + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * 1.2f;
            frame(() => runtime.DragToWorld(point, steps: 1));
        }
        runtime.Release();
        player.Settle();
    }

    /// <summary>Opens the level afresh, covers the board and measures every frame from the completion to the dialog.</summary>
    private static void Sweep(BenchRuntime bench, LevelPlayer player, Action<Action> frame)
    {
        bench.Enter(Consts.MainScene);
        float? completedAt = null;
        var numTile = 0;
        TileRegion.instance!.Completed += n =>
        {
            completedAt = Time.TimeSinceStart;
            numTile = n;
        };
        foreach (var (piece, cell) in player.Solution())
            player.Place(piece, cell);
        if (completedAt is not { } start)
            throw new InvalidOperationException("The solved board did not complete.");
        var end = start + MainController.CompleteDialogDelay(numTile);
        while (Time.TimeSinceStart < end)
            frame(() => bench.Runtime.Step(Frame));
    }

    /// <summary>The shipped level with the most board cells: the heaviest scene a player meets.</summary>
    private static (int World, int Level) LargestLevel()
    {
        var levels = from world in Enumerable.Range(1, Const.WORLD_NAME.Length)
                     from level in Enumerable.Range(1, Const.MAX_LEVEL)
                     let cells = LevelText.ParsePositions(GameLevel.Load(world, level)!.positions).Count
                     orderby cells descending, world, level
                     select (world, level);
        return levels.First();
    }
}
