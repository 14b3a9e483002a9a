using System.Numerics;
using Zorvik.Engine;

/// <summary>
/// The piece under the player's finger: picked up from the tray or the board, dragged with a match test at every
/// step, and let go onto the matched slots or back to its tray place. Presses count only in <c>OnBoard</c> and
/// <c>OnBottom</c>, drags and releases only in <c>Dragging</c>, so a piece on its way somewhere ignores the pointer.
/// Positions are world units.
/// </summary>
public partial class Piece
{
    /// <summary>How far above the pointer the lowest cell is lifted while dragging.</summary>
    public const float LIFT = 1.3f;

    /// <summary>Seconds to lift and grow to full size on a press.</summary>
    public const float LIFT_TIME = 0.06f;

    public const float SPEED_TO_BOARD = 10f;
    public const float SPEED_DROP_TO_BOTTOM = 15f;
    public const float SPEED_SEND_TO_BOTTOM = 20f;

    /// <summary>Scale units per second when shrinking to tray size.</summary>
    public const float SPEED_SHRINK = 4f;

    /// <summary>Let go onto free slots and on its way to them: the slots are already covered in its name.</summary>
    public bool IsLanding { get; private set; }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (status is not (Status.OnBoard or Status.OnBottom) || !GameState.canPlay || !IsPlayable())
            return;
        var utils = MonoUtils.instance!;
        beginPosition = Transform.Position;
        beginTouchPosition = eventData.WorldPosition;
        upDelta = GetUpDelta();

        Tweens.ScaleTo(GameObject, Vector3.One).SetTime(LIFT_TIME);
        Tweens.MoveTo(GameObject, beginPosition + upDelta).SetTime(LIFT_TIME);
        Transform.SetParent(utils.dragRegion, true);
        if (status == Status.OnBoard)
            TileRegion.instance!.ClearCovers(this);

        status = Status.Dragging;
        matches.Clear();
        boardPositions.Clear();
        UpdatePiece();
        BoardEvents.PlaySound(BoardEvents.PieceSound.Select);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (status != Status.Dragging)
            return;
        Transform.Position = beginPosition + upDelta + (eventData.WorldPosition - beginTouchPosition);
        TileRegion.instance!.CheckMatch(this);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (status != Status.Dragging)
            return;
        // The match is from the last drag event; a piece that was still landing may have covered its slots since.
        if (matches.Count == tiles.Count && matches.TrueForAll(slot => !slot.hasCover))
        {
            // The slots are taken as the piece is let go, not as it lands: a piece dropped while this one is still
            // on its way must not be sent to the same slots.
            foreach (var slot in matches)
                slot.hasCover = true;
            IsLanding = true;
            BoardEvents.PlaySound(BoardEvents.PieceSound.OnBoard);
            Tweens.MoveTo(GameObject, matches[0].Transform.Position).SetSpeed(SPEED_TO_BOARD).OnComplete(CompleteMoveToBoard);
        }
        else
        {
            ShrinkAndMoveTo(TileRegion.instance!.GetBotPosition(bottomPosition), SPEED_DROP_TO_BOTTOM,
                CompleteMoveToBottom_EndDrag);
        }
        status = Status.OnTween;
        ResetMatchColor();
    }

    /// <summary>
    /// Lifts the piece so that its lowest cell, as it lies at the press (still at tray size), sits
    /// <see cref="LIFT"/> above the pointer: the finger never hides the piece.
    /// </summary>
    public Vector3 GetUpDelta()
    {
        var minY = float.MaxValue;
        foreach (var tile in tiles)
            minY = Math.Min(minY, tile.Transform.Position.Y);
        return Vector3.UnitY * (beginTouchPosition.Y + LIFT - minY);
    }

    /// <summary>Sends a piece that lies on the board back to its tray place (replay).</summary>
    public void MoveToBottom()
    {
        if (status != Status.OnBoard)
            return;
        Transform.SetParent(MonoUtils.instance!.dragRegion, true);
        TileRegion.instance!.ClearCovers(this);
        ShrinkAndMoveTo(TileRegion.instance.GetBotPosition(bottomPosition), SPEED_SEND_TO_BOTTOM, CompleteMoveToBottom);
        status = Status.OnTween;
    }

    /// <summary>Shrinks to tray size while moving to <paramref name="target"/> (world) at <paramref name="speed"/>.</summary>
    protected void ShrinkAndMoveTo(Vector3 target, float speed, Action onArrived)
    {
        Tweens.ScaleTo(GameObject, new Vector3(Const.SCALED_TILE)).SetSpeed(SPEED_SHRINK);
        Tweens.MoveTo(GameObject, target).SetSpeed(speed).OnComplete(onArrived);
    }

    public virtual void CompleteMoveToBoard()
    {
        status = Status.OnBoard;
        IsLanding = false;
        Transform.SetParent(MonoUtils.instance!.piecesTransform, true);
        foreach (var slot in matches)
        {
            slot.hasCover = true;
            boardPositions.Add(slot.position);
        }
        UpdateTileBoardPosition();
        TileRegion.instance!.CheckGameComplete();
        UpdatePiece();
        GameUtils.IncreaseNumMoves(GameState.chosenWorld, GameState.chosenLevel);
    }

    public virtual void CompleteMoveToBottom()
    {
        status = Status.OnBottom;
        Transform.SetParent(MonoUtils.instance!.piecesBottomTransform, true);
        UpdatePiece();
        FadeIn();
    }

    public void CompleteMoveToBottom_EndDrag()
    {
        CompleteMoveToBottom();
        BoardEvents.PlaySound(BoardEvents.PieceSound.OnBottom);
    }

    /// <summary>Makes every cell opaque and its own size at once, ending a completion fade that may still run.</summary>
    public void FadeIn()
    {
        foreach (var tile in tiles)
        {
            if (tile.GetComponent<Image>() is null)
                continue;
            Tweens.Stop(tile.GameObject);
            SetCellAlpha(tile, 1f);
            tile.Transform.LocalScale = Vector3.One;
        }
    }

    /// <summary>
    /// Only the board's own pieces move. A hint copy is built like a piece but is display only: landing it would
    /// cover slots that no piece of the board frees.
    /// </summary>
    private bool IsPlayable() => TileRegion.instance is { } board && board.pieces.Contains(this);
}
