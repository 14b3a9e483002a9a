using System.Numerics;
using Zorvik.Engine;
using Zorvik.Rules;

namespace Zorvik.Bench;

/// <summary>
/// The open play scene's level, moved through the runtime's pointer verbs as a player's finger would: where a piece's
/// solution puts it, and how to hold the pointer so the dragged piece's reference cell lies on a board cell.
/// </summary>
public sealed class LevelPlayer(GameRuntime runtime, int world, int level)
{
    public static TileRegion Board => TileRegion.instance ?? throw new InvalidOperationException("No board is open.");

    /// <summary>The pieces the level's solution uses, each with where its reference cell goes.</summary>
    public List<(Piece Piece, Vector2 Cell)> Solution() =>
        LevelText.ParsePieces(GameLevel.Load(world, level)!.pieces)
            .Select((definition, id) => (definition, id))
            .Where(static x => !x.definition.IsRedundant)
            .Select(x => (Board.pieces[x.id], x.definition.Cells[0]))
            .ToList();

    public static Vector3 CellWorld(Vector2 cell) =>
        MonoUtils.instance!.backgroundTilesTransform.TransformPoint(TileRegion.GetLocalPosition(cell));

    /// <summary>Where the pointer must be for the held piece's reference cell to be at <paramref name="world"/>.</summary>
    public static Vector3 PointerFor(Piece piece, Vector3 world) =>
        piece.beginTouchPosition + world - piece.beginPosition - piece.upDelta;

    public void Lift(Piece piece) => runtime.PressWorld(piece.tileCenter.Transform.Position);

    /// <summary>Lifts the piece, drags it over its solution cell, lets go and waits until it has landed.</summary>
    public void Place(Piece piece, Vector2 cell)
    {
        Lift(piece);
        runtime.DragToWorld(PointerFor(piece, CellWorld(cell)), steps: 8);
        runtime.Release();
        Settle();
    }

    public void Settle()
    {
        if (!runtime.RunUntil(static () => Board.pieces.All(p => p.status != Piece.Status.OnTween), 600))
            throw new InvalidOperationException("A piece never came to rest.");
    }
}
