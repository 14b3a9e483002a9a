using Zorvik.Engine;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Play;

/// <summary>The play scene's arrangement by the window's shape, wired to the containers the scene built.</summary>
public static class PlayLayoutData
{
    public static PlayLayout Build(RectTransform canvas, UICamera fitter)
    {
        var layout = new GameObject("Layout").AddComponent<PlayLayout>();
        layout.fitter = fitter;
        layout.canvas = canvas;
        layout.background = Child(canvas, "Background");
        layout.board = canvas.Find("Board")!;
        layout.tray = canvas.Find("Tray")!;
        layout.topBar = Child(canvas, "TopBar");
        layout.homeButton = Child(canvas, "TopBar/HomeButton");
        layout.pauseButton = Child(canvas, "TopBar/PauseButton");
        layout.hintButton = Child(canvas, "HintButton");
        layout.toast = canvas.Find("Toast") as RectTransform;
        layout.movesText = canvas.Find("MovesText") as RectTransform;
        layout.undoButton = canvas.Find("UndoButton") as RectTransform;
        return layout;
    }

    private static RectTransform Child(Transform canvas, string path) =>
        canvas.Find(path) as RectTransform ?? throw new InvalidOperationException($"The play scene has no {path} rectangle.");
}
