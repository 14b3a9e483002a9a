using System.Numerics;
using Zorvik.Engine;

/// <summary>
/// The keyboard focus round a piece: a bright band round each of its cells, drawn just beneath the piece in whatever
/// container holds it, so the bands join into one outline round the whole shape. It follows the piece as it moves.
/// </summary>
public sealed class PieceFocusRing : Behaviour
{
    /// <summary>The focus picture is drawn this much larger than a cell, so its band lies round the cell's edge.</summary>
    public const float RingScale = 36.5f / (36.5f - 11f);

    private readonly List<Image> cells = new();
    private Piece? target;

    public static PieceFocusRing Create()
    {
        var ring = new GameObject("PieceFocusRing").AddComponent<PieceFocusRing>();
        ring.GameObject.SetActive(false);
        return ring;
    }

    /// <summary>Puts the ring round <paramref name="piece"/> as it is now, or hides it for null.</summary>
    public void Follow(Piece? piece)
    {
        if (piece is null || !piece.IsAlive())
        {
            target = null;
            GameObject.SetActive(false);
            return;
        }
        if (piece != target)
            Wrap(piece);
        Transform.SetParent(piece.Transform.Parent, false);
        // Just before the piece, so it draws beneath the piece and above whatever lies under it.
        var pieceIndex = piece.Transform.GetSiblingIndex();
        var mine = Transform.GetSiblingIndex();
        if (mine != pieceIndex - 1)
            Transform.SetSiblingIndex(mine < pieceIndex ? pieceIndex - 1 : pieceIndex);
        Transform.LocalPosition = piece.Transform.LocalPosition;
        Transform.LocalScale = piece.Transform.LocalScale;
        Transform.LocalRotation = piece.Transform.LocalRotation;
        GameObject.SetActive(true);
    }

    private void Wrap(Piece piece)
    {
        target = piece;
        var sprite = BoardTemplates.CellSprite("Focus.png");
        while (cells.Count < piece.tiles.Count)
        {
            var image = new GameObject("Ring", Transform).AddComponent<Image>();
            image.Sprite = sprite;
            image.RaycastTarget = false;
            cells.Add(image);
        }
        for (var i = 0; i < cells.Count; i++)
        {
            var shown = i < piece.tiles.Count;
            cells[i].GameObject.SetActive(shown);
            if (!shown)
                continue;
            cells[i].Transform.LocalPosition = piece.tiles[i].Transform.LocalPosition;
            cells[i].Transform.LocalScale = new Vector3(RingScale);
        }
    }
}
