using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Game.Play;

/// <summary>
/// The keyboard focus round a piece: a bright band round each of its cells, drawn just beneath the piece in whatever
/// container holds it, so the bands join into one outline round the whole shape; a dark plate under each cell keeps
/// the band out of the seams between them. It follows the piece as it moves.
/// </summary>
public sealed class PieceFocusRing : Behaviour
{
    /// <summary>The focus picture is drawn this much larger than a cell, so its band lies round the cell's edge.</summary>
    public const float RingScale = 36.5f / (36.5f - 11f);

    private readonly List<Image> rings = new();
    private readonly List<Image> plates = new();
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
        var ring = BoardTemplates.CellSprite("Focus.png");
        var plate = BoardTemplates.CellSprite("Base.png");
        while (rings.Count < piece.tiles.Count)
        {
            rings.Add(Picture("Ring", ring, rings.Count));
            // The plates go over every ring and under the piece: the seams between its cells stay dark, not lit.
            plates.Add(Picture("Plate", plate, rings.Count + plates.Count));
        }
        for (var i = 0; i < rings.Count; i++)
        {
            var shown = i < piece.tiles.Count;
            rings[i].GameObject.SetActive(shown);
            plates[i].GameObject.SetActive(shown);
            if (!shown)
                continue;
            var at = piece.tiles[i].Transform.LocalPosition;
            rings[i].Transform.LocalPosition = at;
            rings[i].Transform.LocalScale = new Vector3(RingScale);
            plates[i].Transform.LocalPosition = at;
        }
    }

    private Image Picture(string name, Sprite sprite, int index)
    {
        var image = new GameObject(name, Transform).AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        image.Transform.SetSiblingIndex(index);
        return image;
    }
}
