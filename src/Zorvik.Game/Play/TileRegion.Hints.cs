using System.Numerics;
using Zorvik.Engine;
using Zorvik.Game.Services;

namespace Zorvik.Game.Play;

/// <summary>
/// Hints: a pulsing copy of a piece drops onto a place of the level's solution (with less motion, a still copy fades
/// in there). Pieces of one shape are
/// interchangeable, so a piece is well placed on the solution place of any piece of its shape.
/// </summary>
public partial class TileRegion
{
    /// <summary>How many times its size a hint copy starts at before it drops in.</summary>
    public const float HINT_DROP_SCALE = 7f;

    public const float HINT_DROP_TIME = 0.3f;

    /// <summary>
    /// Hints a misplaced piece on the board first, else a piece in the tray; every piece at most once per attempt,
    /// redundant ones never. True only when a copy was shown, so the caller charges a hint only for one: a misplaced
    /// piece whose every solution place is held by its twins (one of them redundant) shows nothing, and the search
    /// goes on to the next candidate.
    /// </summary>
    public bool ShowHint()
    {
        foreach (var piece in pieces)
        {
            if (!IsHintCandidate(piece, Piece.Status.OnBoard))
                continue;
            var wellPlaced = FindSamePieces(piece).Any(same => same.center == piece.boardPositions[0]);
            if (!wellPlaced && ShowHint(piece))
                return true;
        }
        foreach (var piece in pieces)
            if (IsHintCandidate(piece, Piece.Status.OnBottom) && ShowHint(piece))
                return true;
        return false;
    }

    /// <summary>
    /// Shows a copy on the first solution place of <paramref name="piece"/>'s shape that no piece of the shape holds,
    /// in <paramref name="piece"/>'s colour. True when a copy was created.
    /// </summary>
    public bool ShowHint(Piece piece)
    {
        var same = FindSamePieces(piece);
        foreach (var s in same)
        {
            if (s.isRedundant)
                continue;
            if (same.Any(p => p.status == Piece.Status.OnBoard && p.boardPositions[0] == s.center))
                continue;

            var copy = CreatePiece(s.defaultPositions, utils.hintPiecesTransform);
            copy.Transform.LocalPosition = GetLocalPosition(s.center);
            // The hinted piece's id: its colour, and the mark that it has been hinted.
            copy.id = piece.id;
            if (PlayerSettings.LessMotion)
            {
                // Nothing sweeps over the board: the copy fades in where it belongs.
                copy.Transform.LocalScale = Vector3.One;
                var fade = copy.GameObject.AddComponent<CanvasGroup>();
                fade.Alpha = 0;
                fade.BlocksRaycasts = false;
                Tweens.Value(copy.GameObject, 0, 1).SetTime(HINT_DROP_TIME).OnUpdate(a => fade.Alpha = a);
            }
            else
            {
                copy.Transform.LocalScale = new Vector3(HINT_DROP_SCALE);
                Tweens.ScaleTo(copy.GameObject, Vector3.One).SetTime(HINT_DROP_TIME);
            }
            hintPieces.Add(copy);
            return true;
        }
        return false;
    }

    /// <summary><paramref name="sample"/> first, then every other piece that, moved onto its reference cell, covers its cells in order.</summary>
    public List<Piece> FindSamePieces(Piece sample)
    {
        var result = new List<Piece>();
        foreach (var p in pieces)
            if (p != sample && Compare2List(GetMatchPositions(p, sample.center), sample.defaultPositions))
                result.Add(p);
        result.Insert(0, sample);
        return result;
    }

    public static bool Compare2List(List<Vector2> list1, List<Vector2> list2) => list1.SequenceEqual(list2);

    private bool IsHintCandidate(Piece piece, Piece.Status status) =>
        piece.status == status && !piece.isRedundant && !hintPieces.Any(h => h.id == piece.id);
}
