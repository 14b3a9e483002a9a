using Zorvik.Engine;
using Zorvik.Game.Shell;

namespace Zorvik.Game.Play;

/// <summary>The board's cell, piece and marker templates, as the play scene's editor data would hold them.</summary>
public static class BoardTemplates
{
    public const string CellSprites = "Sprites/Cells/";

    /// <summary>
    /// A hexagon cell drawn at the picture's size (84 × 73 design pixels). Only piece cells take presses, on their
    /// hexagon, so a press between two cells reaches neither.
    /// </summary>
    public static Template Cell(string name, Tile.Type type, string picture, bool takesPresses = false) =>
        new(name, go =>
        {
            var image = go.AddComponent<Image>();
            image.Sprite = CellSprite(picture);
            image.RaycastTarget = takesPresses;
            image.HitShape = HitShape.Hexagon;
            go.AddComponent<Tile>().type = type;
        });

    /// <summary>A board slot, with the coordinate label the development grids write into.</summary>
    public static Template Slot() => new("TileBackground", go =>
    {
        var image = go.AddComponent<Image>();
        image.Sprite = CellSprite("Slot.png");
        image.RaycastTarget = false;
        go.AddComponent<Tile>().type = Tile.Type.Background;
        var label = new GameObject("Label", go.Transform).AddComponent<Text>();
        label.FontSize = 20;
        label.Alignment = TextAlignment.MiddleCenter;
        label.RaycastTarget = false;
    });

    /// <summary>A piece's cell, the one cell kind that takes presses.</summary>
    public static Template PieceCell() => Cell("TileNormal", Tile.Type.Normal, "Piece_00.png", takesPresses: true);

    /// <summary>A shadow is only a picture: it takes no presses and belongs to no piece.</summary>
    public static Template Shadow() => Picture("TileShadow", "Shadow.png");

    /// <summary>A piece root with its "shadows" child first, so shadows draw beneath the cells added after it.</summary>
    public static Template Piece() => new("Piece", go =>
    {
        var shadows = new GameObject("shadows", go.Transform);
        go.AddComponent<Piece>().shadows = shadows;
    });

    public static Template MatchMarker() => Picture("MatchMarker", "Marker.png");

    private static Template Picture(string name, string picture) => new(name, go =>
    {
        var image = go.AddComponent<Image>();
        image.Sprite = CellSprite(picture);
        image.RaycastTarget = false;
    });

    public static Sprite CellSprite(string picture) => ShellUi.Required(CellSprites + picture);
}
