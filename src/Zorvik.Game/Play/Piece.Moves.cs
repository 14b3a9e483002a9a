using System.Numerics;
using Zorvik.Engine;
using Zorvik.Rules;
using Zorvik.Game.Common;
using Zorvik.Game.Services;

namespace Zorvik.Game.Play;

/// <summary>
/// The piece in the player's hand (mouse, finger or keys): picked up from the tray or the board, moved with a match
/// test at every step, and let go onto the matched slots or back to its tray place. The board's rules decide whether
/// it may be taken, where it matches and where it goes; the piece animates what they say. Presses count only in
/// <c>OnBoard</c> and <c>OnBottom</c>, drags and releases only in <c>Dragging</c>, so a piece on its way somewhere
/// ignores the pointer. Positions are world units.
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
    public bool IsLanding => model is { State: PieceState.Landing };

    /// <summary>Whether a press of this kind floats the piece above the pointer: a finger always, a mouse if the player asked.</summary>
    public static bool LiftsFor(PointerKind kind) => kind == PointerKind.Touch || PlayerSettings.LiftForMouse;

    /// <summary>
    /// Held without the lift (a mouse): the piece keeps the point that was pressed under the pointer, and
    /// <see cref="heldPointer"/> is where the pointer is now.
    /// </summary>
    private bool heldAtPoint;

    private Vector3 heldPointer;

    /// <summary>Its scale at the press, against which the pressed point grows as the piece does.</summary>
    private float scaleAtPress = 1f;

    /// <summary>
    /// The pointer's press picked the piece up. A press on a piece already in hand (the keys hold it) picks nothing
    /// up, and its drag and release leave that piece to the keys.
    /// </summary>
    private bool heldByPointer;

    public virtual void OnPointerDown(PointerEventData eventData) =>
        heldByPointer = PickUp(eventData.WorldPosition, LiftsFor(eventData.Kind));

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (heldByPointer)
            HoldAt(eventData.WorldPosition);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (!heldByPointer)
            return;
        heldByPointer = false;
        LetGo();
    }

    /// <summary>
    /// Picks the piece up where <paramref name="pressWorld"/> pressed it: it grows to full size and either floats
    /// <see cref="LIFT"/> above the press (<paramref name="lift"/>) or keeps the pressed point where it is. True when
    /// the piece is now held.
    /// </summary>
    public bool PickUp(Vector3 pressWorld, bool lift)
    {
        if (status is not (Status.OnBoard or Status.OnBottom) || model is null || region is null || !region.board.PickUp(model))
            return false;
        beginPosition = Transform.Position;
        beginTouchPosition = pressWorld;
        heldPointer = pressWorld;
        heldAtPoint = !lift;
        scaleAtPress = Transform.LocalScale.X;
        upDelta = lift ? GetUpDelta() : GetHoldDelta();

        var grow = Tweens.ScaleTo(GameObject, Vector3.One).SetTime(LIFT_TIME);
        if (heldAtPoint)
            // Only while held: a piece let go during its growth is on its way, and its glide moves it.
            grow.OnUpdate((Vector3 scale) =>
            {
                if (status == Status.Dragging)
                    FollowHeldPointer(scale.X);
            });
        else
            Tweens.MoveTo(GameObject, beginPosition + upDelta).SetTime(LIFT_TIME);
        Transform.SetParent(utils.dragRegion, true);

        status = Status.Dragging;
        matches.Clear();
        boardPositions.Clear();
        UpdatePiece();
        region.PlaySound(PieceSound.Select);
        return true;
    }

    /// <summary>The held piece follows the pointer, now at <paramref name="pointerWorld"/>, with a match test.</summary>
    public void HoldAt(Vector3 pointerWorld)
    {
        if (status != Status.Dragging)
            return;
        heldPointer = pointerWorld;
        if (heldAtPoint)
            FollowHeldPointer(Transform.LocalScale.X);
        else
            Transform.Position = beginPosition + upDelta + (pointerWorld - beginTouchPosition);
        region?.CheckMatch(this);
    }

    /// <summary>
    /// The board and the tray have just moved by these world offsets under a piece in the hand or on its way (the
    /// layout switched): a piece the pointer holds comes back under <paramref name="pointerWorld"/>, one the keys hold
    /// stays over its board cell, and a glide heads for where its place is now.
    /// </summary>
    public void FollowLayout(Vector3 boardShift, Vector3 trayShift, Vector3 pointerWorld)
    {
        if (status == Status.Dragging)
        {
            var before = Transform.Position;
            HoldAt(heldByPointer ? pointerWorld : heldPointer + boardShift);
            // A lift still under way rises from the piece's new place.
            Tweens.Shift(GameObject, Transform.Position - before);
        }
        else if (status == Status.OnTween)
        {
            Tweens.Shift(GameObject, IsLanding ? boardShift : trayShift);
        }
    }

    /// <summary>Lets the held piece go: onto the slots of the last match test, or back to its tray place.</summary>
    public void LetGo()
    {
        if (status != Status.Dragging)
            return;
        // The match is from the last drag event; a piece that was still landing may have covered its slots since.
        if (region!.board.LetGo(model!, matches.ConvertAll(static slot => slot.position)))
        {
            region.PlaySound(PieceSound.OnBoard);
            Tweens.MoveTo(GameObject, matches[0].Transform.Position).SetSpeed(SPEED_TO_BOARD).OnComplete(CompleteMoveToBoard);
        }
        else
        {
            ShrinkAndMoveTo(region.GetBotPosition(bottomPosition), SPEED_DROP_TO_BOTTOM, CompleteMoveToBottom_EndDrag);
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

    /// <summary>
    /// The offset that keeps the pressed point under a mouse once the piece has grown to full size: the point lies
    /// (press − origin) from the piece's origin at the press, and that distance grows by 1 / (scale at the press).
    /// </summary>
    public Vector3 GetHoldDelta() => (beginTouchPosition - beginPosition) * (1 - 1 / scaleAtPress);

    /// <summary>Puts the pressed point, at the piece's present <paramref name="scale"/>, under the pointer.</summary>
    private void FollowHeldPointer(float scale) =>
        Transform.Position = heldPointer - (beginTouchPosition - beginPosition) * (scale / scaleAtPress);

    /// <summary>Sends a piece that lies on the board, or is on its way onto it, back to its tray place (replay).</summary>
    public void MoveToBottom()
    {
        var wasLanding = IsLanding;
        if (model is null || region is null || !region.board.SendToTray(model))
            return;
        // A glide onto the board ends here; the slots taken in its name as it was let go are free again.
        if (wasLanding)
            Tweens.Stop(GameObject);
        Transform.SetParent(utils.dragRegion, true);
        ShrinkAndMoveTo(region.GetBotPosition(bottomPosition), SPEED_SEND_TO_BOTTOM, CompleteMoveToBottom);
        status = Status.OnTween;
    }

    /// <summary>Shrinks to tray size while moving to <paramref name="target"/> (world) at <paramref name="speed"/>.</summary>
    protected void ShrinkAndMoveTo(Vector3 target, float speed, Action onArrived)
    {
        Tweens.ScaleTo(GameObject, new Vector3(Const.SCALED_TILE)).SetSpeed(SPEED_SHRINK);
        Tweens.MoveTo(GameObject, target).SetSpeed(speed).OnComplete(onArrived);
    }

    /// <summary>
    /// Whether <see cref="MoveBack"/> can take the piece to <paramref name="from"/>: it is at rest (on the board, for a
    /// trip to the tray) and every slot of that place is free or its own, as the board's rules tell.
    /// </summary>
    public bool CanMoveBack(Vector2? from) =>
        status is Status.OnBoard or Status.OnBottom && model is not null && region is not null && region.board.CanMoveBack(model, from);

    /// <summary>
    /// Takes back this piece's last move: it glides to the board place <paramref name="from"/> (covering it) or, when
    /// that is null, to its tray place. The arrival is no move of the player's: nothing is counted. Does nothing
    /// unless <see cref="CanMoveBack"/>.
    /// </summary>
    public void MoveBack(Vector2? from)
    {
        if (!CanMoveBack(from))
            return;
        if (from is not { } place)
        {
            MoveToBottom();
            return;
        }
        region!.board.MoveBack(model!, place);
        Transform.SetParent(utils.dragRegion, true);
        matches = model!.Covered.Select(q => region.slots[q]).ToList();
        boardPositions.Clear();
        status = Status.OnTween;
        UpdatePiece();
        Tweens.ScaleTo(GameObject, Vector3.One).SetSpeed(SPEED_SHRINK);
        Tweens.MoveTo(GameObject, matches[0].Transform.Position).SetSpeed(SPEED_TO_BOARD).OnComplete(CompleteMoveToBoard);
    }

    public virtual void CompleteMoveToBoard()
    {
        status = Status.OnBoard;
        Transform.SetParent(utils.piecesTransform, true);
        foreach (var slot in matches)
            boardPositions.Add(slot.position);
        UpdateTileBoardPosition();
        var players = model is not null && region is not null && region.board.Landed(model);
        UpdatePiece();
        if (players)
            GameUtils.IncreaseNumMoves(GameState.chosenWorld, GameState.chosenLevel);
    }

    public virtual void CompleteMoveToBottom()
    {
        status = Status.OnBottom;
        if (model is not null)
            region?.board.ArrivedInTray(model);
        Transform.SetParent(utils.piecesBottomTransform, true);
        UpdatePiece();
        FadeIn();
    }

    public void CompleteMoveToBottom_EndDrag()
    {
        CompleteMoveToBottom();
        region?.PlaySound(PieceSound.OnBottom);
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
}
