using System.Numerics;
using Zorvik.Engine;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Play;

/// <summary>
/// A piece of the level maker, moved about the tray grid to choose its tray place. It follows the pointer at tray
/// size, with no lift, lock or sound; let go over the grid it snaps onto the tray cells under it, and otherwise it
/// glides back to where it last stood. <c>boardPositions</c> holds the tray cells it covers.
/// </summary>
public class Piece2 : Piece
{
    /// <summary>The world position of the first tray cell of its last good drop; where it was loaded until then.</summary>
    public Vector3 botPosition;

    /// <summary>Only its colour: a maker piece has no shadows to show.</summary>
    protected override void Start() => PaintCells();

    /// <summary>
    /// Picks the piece up from wherever it stands. A piece still gliding is not taken: its glide's end would pull it
    /// out of the hand and leave its recorded tray cells behind where it is drawn.
    /// </summary>
    public override void OnPointerDown(PointerEventData eventData)
    {
        if (Tweens.IsTweening(GameObject))
            return;
        beginPosition = Transform.Position;
        beginTouchPosition = eventData.WorldPosition;
        Transform.SetParent(utils.dragRegion, true);
        status = Status.Dragging;
        matches.Clear();
    }

    public override void OnDrag(PointerEventData eventData)
    {
        if (status != Status.Dragging)
            return;
        Transform.Position = beginPosition + (eventData.WorldPosition - beginTouchPosition);
        GameSession.Current.MakerBoard!.CheckMatch(this);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        if (status != Status.Dragging)
            return;
        if (matches.Count == tiles.Count)
        {
            botPosition = matches[0].Transform.Position;
            Tweens.MoveTo(GameObject, botPosition).SetSpeed(SPEED_TO_BOARD).OnComplete(CompleteMoveToBoard);
        }
        else
        {
            ShrinkAndMoveTo(botPosition, SPEED_DROP_TO_BOTTOM, CompleteMoveToBottom);
        }
        status = Status.OnTween;
    }

    /// <summary>Landed on the tray grid: the matched cells become its tray cells. It stays <c>OnTween</c> until taken again.</summary>
    public override void CompleteMoveToBoard()
    {
        Transform.SetParent(utils.bottomRegion, true);
        if (matches.Count > 0)
            boardPositions = matches.Select(cell => cell.position).ToList();
    }

    public override void CompleteMoveToBottom()
    {
        status = Status.OnBottom;
        Transform.SetParent(utils.bottomRegion, true);
    }
}
