using System.Numerics;
using Zorvik.Engine;
using Zorvik.Rules;

namespace Zorvik.Game.Play;

/// <summary>
/// A drawn hexagon cell: a board slot, a stone, a base-layer cell, a tray place or a piece cell. A piece cell passes
/// the pointer on to its piece, so the whole piece moves whichever of its cells was pressed; the release (not the end
/// of a drag) ends the move, so a tap without movement also lets go.
/// </summary>
public partial class Tile : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    // Nothing calls this yet; the design names it, so it stays.
    /// <summary>Side of a hexagon, centre to corner, in board units.</summary>
    public const float EDGE_SIZE = 42.0f;

    /// <summary>Corner to opposite corner.</summary>
    public const float WIDTH = 84.0f;

    /// <summary>Flat side to opposite flat side, as the grid spaces its rows.</summary>
    public const float HEIGHT = 72.744f;

    public enum Type
    {
        Background = 0,
        Normal = 1,
        Stone = 2,
    }

    public Type type = Type.Normal;

    /// <summary>Switched by the level maker only.</summary>
    public bool isActive = true;

    /// <summary>On a board slot: a piece cell lies on it, as the board's rules say. Nothing covers any other tile.</summary>
    public bool hasCover => coversOf?.IsCovered(position) == true;

    /// <summary>The rules of the play board this tile is a slot of; null for every other tile.</summary>
    public BoardModel? coversOf;

    /// <summary>A board tile's cell; for a piece cell, its cell in the level's piece definition.</summary>
    public Vector2 position;

    /// <summary>The slot a piece cell lies on while its piece is on the board.</summary>
    public Vector2 boardPosition;

    /// <summary>The piece that owns this cell; null for board tiles.</summary>
    public Piece? piece;

    /// <summary>The level maker's piece that owns this cell; null in play.</summary>
    public Piece2? piece2;

    public void OnPointerDown(PointerEventData eventData)
    {
        piece?.OnPointerDown(eventData);
        piece2?.OnPointerDown(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        piece?.OnDrag(eventData);
        piece2?.OnDrag(eventData);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        piece?.OnEndDrag(eventData);
        piece2?.OnEndDrag(eventData);
    }
}
