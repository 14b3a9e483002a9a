using System.Numerics;
using Zorvik.Engine;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Play;

/// <summary>
/// The play scene's landscape arrangement of the nodes the scene built, and the layout that switches to it: the board's
/// and the tray's rooms side by side in a row under the bar, the bar along the top edge with the undo and hint buttons
/// beside its end buttons, the move count under the title. Portrait is the scene as built.
/// </summary>
public static class PlayLayoutData
{
    /// <summary>The room the board has beside the tray; the board centres itself in it.</summary>
    public static readonly Vector2 BoardRoomSize = new(630, 600);

    /// <summary>Design pixels between the board's room and the tray's.</summary>
    public const float RoomSpacing = 120;

    /// <summary>The band along the top that the bar keeps for itself: the row of rooms is centred in the rest.</summary>
    public const float BarBand = 100;

    /// <summary>How far the undo and hint buttons stand from the bar's end buttons in landscape.</summary>
    public const float BarButtonStep = 120;

    /// <summary>The toast's middle in landscape, from the canvas's middle: over the tray's lower half.</summary>
    public static readonly Vector2 LandscapeToast = new(0, -300);

    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>The parts of the play screen that the arrangement places.</summary>
    public readonly record struct Parts(
        RectTransform Background, RectTransform Controls, RectTransform TopBar, RectTransform HintButton,
        RectTransform MovesText, RectTransform UndoButton, RectTransform Toast, Transform Board, Transform Tray);

    public static PlayLayout Build(RectTransform canvas, UICamera fitter, Parts parts)
    {
        // The rooms stand where the board and the tray stand as built; in landscape a row holds them.
        var boardRoom = ShellUi.Rect("BoardRoom", canvas, Flat(BoardSceneData.BoardCentre), BoardRoomSize);
        var trayRoom = ShellUi.Rect("TrayRoom", canvas, Flat(BoardSceneData.TrayOrigin) + BoardSceneData.TrayGridSize / 2,
            BoardSceneData.TrayGridSize);
        var landscape = canvas.GameObject.AddComponent<Arrangement>();
        var field = landscape.Box(ShellUi.Rect("Field", canvas, Vector2.Zero, Vector2.Zero), LayoutAxis.Horizontal, RoomSpacing);
        landscape.At((RectTransform)field.Transform, Middle, new Vector2(0, -BarBand / 2))
            .Into(field, boardRoom, trayRoom)
            .Follow(parts.Board, boardRoom)
            .Follow(parts.Tray, trayRoom)
            .Span(parts.TopBar, new Vector2(0, 1), Vector2.One, new Vector2(0, -PlayLayout.LandscapeTopBarY), new Vector2(0, MainHud.BarHeight))
            .At(parts.UndoButton, new Vector2(0, 1), new Vector2(PlayLayout.BarButtonInset + BarButtonStep, -PlayLayout.LandscapeTopBarY))
            .At(parts.HintButton, Vector2.One, new Vector2(-PlayLayout.BarButtonInset - BarButtonStep, -PlayLayout.LandscapeTopBarY))
            .At(parts.MovesText, new Vector2(0.5f, 1), new Vector2(0, -PlayLayout.LandscapeTopBarY - MainHudMoves.MovesBelowBar))
            .At(parts.Toast, Middle, LandscapeToast);

        var layout = new GameObject("Layout").AddComponent<PlayLayout>();
        layout.fitter = fitter;
        layout.arrangement = landscape;
        layout.background = parts.Background;
        layout.controls = parts.Controls;
        layout.toast = parts.Toast;
        layout.board = parts.Board;
        layout.tray = parts.Tray;
        layout.session = GameSession.Current;
        return layout;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
