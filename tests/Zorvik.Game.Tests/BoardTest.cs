using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

/// <summary>
/// A play-scene board under a canvas at 100 design pixels per world unit, with the scene's match marker pool.
/// </summary>
public abstract class BoardTest : GameTest
{
    protected TileRegion Board => TileRegion.instance!;

    protected MonoUtils Utils => MonoUtils.instance!;

    protected Pooler Pool { get; private set; } = null!;

    /// <summary>The size the board's rectangle got from the level.</summary>
    protected Vector2 BoardRectSize => ((RectTransform)Board.Transform).Size;

    /// <summary>Builds the scene and loads the level; <paramref name="saved"/> is the level's saved state.</summary>
    protected TileRegion LoadBoard(string positions, string pieces, LevelPrefs? saved = null)
    {
        SceneManager.Register("Main", _ =>
        {
            var canvas = new GameObject("Canvas");
            canvas.Transform.LocalScale = new Vector3(0.01f);
            BoardSceneData.Build(canvas.Transform);
            Pool = new GameObject("Controller").AddComponent<Pooler>();
            Pool.template = BoardTemplates.MatchMarker();
        });
        Runtime.LoadScene("Main");
        Board.Load(new GameLevel { positions = positions, pieces = pieces }, saved ?? new LevelPrefs());
        return Board;
    }

    protected static LevelPrefs Saved(params (int id, string boardPosition)[] pieces) => new()
    {
        piecesPrefs = pieces.Select(p => new PiecePrefs { id = p.id, boardPosition = p.boardPosition }).ToList(),
    };

    /// <summary>Puts the piece's reference cell at the world position of board cell <paramref name="cell"/> plus an offset.</summary>
    protected void HoldOver(Piece piece, Vector2 cell, Vector3 worldOffset = default)
    {
        piece.Transform.SetParent(Utils.dragRegion, true);
        piece.Transform.LocalScale = Vector3.One;
        piece.Transform.Position = Utils.backgroundTilesTransform.TransformPoint(TileRegion.GetLocalPosition(cell)) + worldOffset;
    }

    protected static Vector2 V(float x, float y) => new(x, y);
}
