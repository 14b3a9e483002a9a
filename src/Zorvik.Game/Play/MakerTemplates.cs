using Zorvik.Engine;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Play;

/// <summary>The level maker's cell and piece templates, as its scene's editor data would hold them.</summary>
public static class MakerTemplates
{
    public const float LabelSize = 22;

    public static readonly Color LabelColor = Color.FromHex("#E6EAFF");

    /// <summary>
    /// A board or tray cell that takes clicks on its hexagon, with the coordinate label as its first child and a
    /// canvas group the maker switches on at start.
    /// </summary>
    public static Template Cell() => new("TileBackground", go =>
    {
        var image = go.AddComponent<Image>();
        image.Sprite = BoardTemplates.CellSprite("Slot.png");
        image.HitShape = HitShape.Hexagon;
        go.AddComponent<Tile>().type = Tile.Type.Background;
        go.AddComponent<CanvasGroup>();
        var label = new GameObject("Label", go.Transform).AddComponent<Text>();
        label.FontSize = LabelSize;
        label.Color = LabelColor;
        label.Shadow = true;
        label.Alignment = TextAlignment.MiddleCenter;
        label.RaycastTarget = false;
    });

    /// <summary>One square of the drafting grid behind the maker's board.</summary>
    public static Template GridSquare() => new("GridSquare", go =>
    {
        var image = go.AddComponent<Image>();
        image.Sprite = ShellUi.UiSprite("grid_tile.png");
        image.RaycastTarget = false;
    });

    /// <summary>A maker piece root; its cells are added by the board.</summary>
    public static Template Piece() => new("Piece2", go => go.AddComponent<Piece2>());
}
