using System.Numerics;
using Zorvik.Engine;
using Zorvik.Rules;
using Zorvik.Game.Common;

namespace Zorvik.Game.Play;

/// <summary>The board's pieces: building them, restoring saved ones onto the board, and their tray places.</summary>
public partial class TileRegion
{
    private void LoadPieces(GameLevel gameLevel)
    {
        var id = 0;
        foreach (var definition in LevelText.ParsePieces(gameLevel.pieces))
        {
            var model = board.Pieces[id];
            var restoredAt = board.Restore(model, levelPrefs.Find(id), out var problem);
            if (problem is not null)
                Log.Warning(problem);
            var onBoard = restoredAt is not null;
            var scale = onBoard ? 1f : Const.SCALED_TILE;

            var piece = CreatePiece(definition.Cells.ToList(), onBoard ? utils.piecesTransform : utils.piecesBottomTransform);
            piece.isRedundant = definition.IsRedundant;
            pieces.Add(piece);
            piece.model = model;
            piece.region = this;
            piece.id = id++;
            piece.bottomPosition = definition.BottomPosition;
            piece.Transform.LocalScale = new Vector3(scale);

            if (restoredAt is { } boardPosition)
            {
                piece.status = Piece.Status.OnBoard;
                piece.Transform.LocalPosition = GetLocalPosition(boardPosition);
                piece.boardPositions = [.. model.Covered];
                piece.UpdateTileBoardPosition();
            }
            else
            {
                piece.Transform.LocalPosition = GetLocalPosition(piece.bottomPosition) * Const.SCALED_TILE;
            }

            // Every piece keeps its tray place drawn, so a piece on the board leaves a visible empty place.
            foreach (var q in GetMatchPositions(piece, piece.bottomPosition))
                CreateTile(utils.tile_background_bottom, utils.bottomRegionBGTransform, q, Const.SCALED_TILE,
                    GetLocalPosition(q) * Const.SCALED_TILE);
        }
    }

    /// <summary>
    /// Makes a piece from the piece template under <paramref name="parent"/>, with a cell and a shadow per position;
    /// the caller sets its local position and scale.
    /// </summary>
    public virtual Piece CreatePiece(List<Vector2> positions, Transform parent)
    {
        var piece = EngineObject.Instantiate<Piece>(utils.piecePrefab, parent);
        AddCells(piece, positions);
        foreach (var tile in piece.tiles)
        {
            tile.piece = piece;
            var shadow = utils.tile_shadow.Instantiate(piece.shadows.Transform);
            shadow.Transform.LocalScale = Vector3.One;
            shadow.Transform.LocalPosition = tile.Transform.LocalPosition + new Vector3(5, -5, 0);
        }
        return piece;
    }

    /// <summary>
    /// Gives a new piece its reference cell (the first position), a cell tile per position drawn around it, and each
    /// cell's offset from it, and the board's templates and containers. Which piece a cell answers to is the caller's
    /// to set.
    /// </summary>
    protected void AddCells(Piece piece, List<Vector2> positions)
    {
        piece.utils = utils;
        piece.center = positions[0];
        piece.defaultPositions = new List<Vector2>(positions);
        var origin = GetLocalPosition(piece.center);
        foreach (var p in piece.defaultPositions)
        {
            var cell = utils.tile_normal.Instantiate(piece.Transform);
            cell.Transform.LocalScale = Vector3.One;
            cell.Transform.LocalPosition = GetLocalPosition(p) - origin;
            var tile = cell.GetComponent<Tile>()
                ?? throw new InvalidOperationException($"Template '{utils.tile_normal.Name}' has no Tile on its root.");
            tile.position = new Vector2((int)p.X, (int)p.Y);
            piece.tiles.Add(tile);
        }
        foreach (var p in piece.defaultPositions)
            piece.tilePositions.Add(p - positions[0]);
    }
}
