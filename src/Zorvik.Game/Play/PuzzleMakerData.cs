using System.Numerics;
using Zorvik.Engine;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Play;

/// <summary>
/// The "Making a puzzle…" card of the scenes that make levels: a dim over the whole screen, a small panel with a
/// turning hexagon and the words, hidden until a level is being made.
/// </summary>
public static class PuzzleMakerData
{
    public static readonly Vector2 PanelSize = new(480, 150);

    /// <summary>Adds the maker to <paramref name="controller"/> and its card as the last child of <paramref name="canvas"/>.</summary>
    public static PuzzleMaker Build(GameObject controller, RectTransform canvas)
    {
        var card = ShellUi.Fill("MakingPuzzle", canvas);
        ShellUi.Dim("Dim", card, DialogTemplates.DimBleed);
        ShellUi.Panel("Panel", card, Vector2.Zero, PanelSize);
        var spinner = ShellUi.Picture("Spinner", card, BoardTemplates.CellSprite("Piece_02.png"), new Vector2(-170, 0), new Vector2(64, 56));
        var words = ShellUi.Label("Text", card, PuzzleMaker.MakingText, 38, new Vector2(40, 0), new Vector2(340, 60));
        words.Alignment = TextAlignment.MiddleLeft;
        // Over every window while it shows, and keys stop at it: nothing under the card acts until the level is made.
        card.GameObject.AddComponent<KeyLayer>().Band = KeyBand.Cover;
        card.GameObject.SetActive(false);

        var maker = controller.AddComponent<PuzzleMaker>();
        maker.overlay = card.GameObject;
        maker.spinner = spinner.Transform;
        return maker;
    }
}
