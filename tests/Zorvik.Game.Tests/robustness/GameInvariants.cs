using System.Numerics;
using Zorvik.Engine;

namespace Zorvik.Game.Tests;

/// <summary>
/// What must hold after every frame, however the player has clicked: one persistent root, one dialog showing per
/// controller (a tip shown over the current one aside), every piece of the board accounted for, a balance that is
/// never negative and progress that never goes back, unless the player reset it in the settings; a dragged piece in
/// the pointer's or the keys' hand, the undo button pressable exactly when there is a move to take back, and the
/// focus ring only on something alive.
/// </summary>
public sealed class GameInvariants
{
    public GameInvariants() => ProgressReset.onReset += frontier.Clear;

    /// <summary>Game seconds a piece may take to reach its place before it counts as stuck on its way.</summary>
    public const float LongestMove = 3;

    private const float Near = 0.02f;

    private readonly Dictionary<int, int> frontier = new();
    private readonly Dictionary<Piece, float> movingSince = new();
    private TileRegion? board;
    private int boardPieces;

    public void Check(string frame)
    {
        var roots = EngineObject.FindObjectsOfType<GlobalManager>(includeInactive: true).Count(g => !g.IsDestroying);
        Assert.True(roots == 1, $"{frame}: {roots} GlobalManager roots");
        CheckDialogs(frame);
        Assert.True(GameState.hint.GetValue() >= 0, $"{frame}: hint balance {GameState.hint.GetValue()}");
        CheckFrontier(frame);
        CheckFocus(frame);
        if (SceneManager.GetActiveScene().Name == Consts.MainScene && TileRegion.instance is { } region && !region.IsDestroying)
        {
            CheckPieces(region, frame);
            CheckUndo(frame);
        }
    }

    private static void CheckFocus(string frame)
    {
        foreach (var focus in EngineObject.FindObjectsOfType<KeyboardFocus>().Where(f => !f.IsDestroying))
            Assert.True(focus.focused is null || (focus.focused.IsAlive() && !focus.focused.IsDestroying),
                $"{frame}: the focus ring is on a destroyed button");
        foreach (var play in EngineObject.FindObjectsOfType<KeyboardPlay>().Where(k => !k.IsDestroying))
            foreach (var piece in new[] { play.focused, play.held })
                Assert.True(piece is null || (piece.IsAlive() && !piece.IsDestroying), $"{frame}: the keys hold or choose a destroyed piece");
    }

    private static void CheckUndo(string frame)
    {
        if (MainController.instance is not { gameLevel: not null } controller || EngineObject.FindObjectOfType<MovesHud>() is not { } hud)
            return;
        Assert.True(hud.undoButton.Interactable == controller.CanUndo(),
            $"{frame}: the undo button is {(hud.undoButton.Interactable ? "on" : "off")} but CanUndo is {controller.CanUndo()}");
    }

    private static void CheckDialogs(string frame)
    {
        var live = EngineObject.FindObjectsOfType<Dialog>(includeInactive: true).Where(d => !d.GameObject.IsDestroying).ToList();
        var controllers = EngineObject.FindObjectsOfType<DialogController>().Where(c => !c.IsDestroying).ToList();
        foreach (var showing in live.Where(d => d.IsShowing()))
            Assert.True(controllers.Any(c => c.dialogs.Contains(showing)), $"{frame}: {showing.dialogType} shows outside every dialog stack");
        foreach (var controller in controllers)
        {
            var showing = controller.dialogs.Where(d => !d.GameObject.IsDestroying && d.IsShowing()).ToList();
            // The cash-out tip is the one dialog meant to lie over an open one, which stays visible under it.
            var allowed = showing.Count <= 1
                || (showing.Count == 2 && controller.current is OkDialog && showing.Contains(controller.current));
            Assert.True(allowed, $"{frame}: {showing.Count} dialogs showing ({string.Join(", ", showing.Select(d => d.dialogType))})");
        }
    }

    private void CheckFrontier(string frame)
    {
        for (var world = 1; world <= Const.MAX_WORLD; world++)
        {
            var now = LevelController.GetUnlockLevel(world);
            if (frontier.TryGetValue(world, out var before))
                Assert.True(now >= before, $"{frame}: world {world} frontier went from {before} to {now}");
            frontier[world] = now;
        }
    }

    private void CheckPieces(TileRegion region, string frame)
    {
        var utils = MonoUtils.instance!;
        // The board is built as its scene starts: its pieces are counted once they are there.
        if (region != board || boardPieces == 0)
        {
            board = region;
            boardPieces = region.pieces.Count;
            movingSince.Clear();
        }
        Assert.True(region.pieces.Count == boardPieces, $"{frame}: the board has {region.pieces.Count} pieces, not {boardPieces}");
        Assert.True(region.pieces.Distinct().Count() == boardPieces, $"{frame}: a piece is listed twice");
        var atRest = true;
        foreach (var piece in region.pieces)
        {
            var name = $"{frame}: piece {piece.id}";
            Assert.True(!piece.IsDestroying && piece.GameObject.ActiveInHierarchy, $"{name} is gone");
            switch (piece.status)
            {
                case Piece.Status.OnBoard:
                    movingSince.Remove(piece);
                    Assert.True(piece.Transform.Parent == utils.piecesTransform, $"{name} lies on the board outside its container");
                    Assert.True(piece.boardPositions.Count == piece.tiles.Count, $"{name} covers {piece.boardPositions.Count} slots");
                    foreach (var p in piece.boardPositions)
                        Assert.True(region.slots.TryGetValue(p, out var slot) && slot.hasCover, $"{name} lies on {p}, not a covered slot");
                    var slotAt = region.slots[piece.boardPositions[0]].Transform.Position;
                    if (!Tweens.IsTweening(piece.GameObject))
                        Assert.True(Vector3.Distance(piece.Transform.Position, slotAt) < Near, $"{name} is off its slot");
                    break;
                case Piece.Status.OnBottom:
                    movingSince.Remove(piece);
                    Assert.True(piece.Transform.Parent == utils.piecesBottomTransform, $"{name} waits in the tray outside its container");
                    Assert.True(Vector3.Distance(piece.Transform.Position, region.GetBotPosition(piece.bottomPosition)) < Near,
                        $"{name} is off its tray place");
                    break;
                case Piece.Status.Dragging:
                    atRest = false;
                    movingSince.Remove(piece);
                    var held = GameRuntime.Current.EventSystem.CurrentPress?.PointerPress;
                    var byPointer = held is not null && piece.tiles.Any(t => t.GameObject == held);
                    var byKeys = EngineObject.FindObjectOfType<KeyboardPlay>()?.held == piece;
                    // A press on a piece the keys hold lands on it but picks nothing up (the keys keep it).
                    Assert.True(byPointer || byKeys, $"{name} is dragged with no finger and no key on it");
                    break;
                case Piece.Status.OnTween:
                    atRest = false;
                    movingSince.TryAdd(piece, Time.TimeSinceStart);
                    Assert.True(Time.TimeSinceStart - movingSince[piece] < LongestMove, $"{name} never arrives");
                    break;
            }
        }
        if (atRest)
            CheckCovers(region, frame);
    }

    /// <summary>With every piece at rest, the covered slots are exactly those the board's pieces lie on, each once.</summary>
    private static void CheckCovers(TileRegion region, string frame)
    {
        var onBoard = region.pieces.Where(p => p.status == Piece.Status.OnBoard).SelectMany(p => p.boardPositions).ToList();
        Assert.True(onBoard.Count == onBoard.Distinct().Count(), $"{frame}: a slot is covered by two pieces");
        var covered = region.slots.Where(s => s.Value.hasCover).Select(s => s.Key).ToHashSet();
        Assert.True(covered.SetEquals(onBoard), $"{frame}: covered slots do not match the pieces on the board");
        var trayPlaces = region.pieces.Where(p => p.status == Piece.Status.OnBottom).Select(p => p.bottomPosition).ToList();
        Assert.True(trayPlaces.Count == trayPlaces.Distinct().Count(), $"{frame}: two pieces wait on one tray place");
    }
}
