using System.Numerics;
using Zorvik.Engine;
using Zorvik.Game.Services;

namespace Zorvik.Game.Play;

/// <summary>
/// What lets a piece's shape read without its colour: an outline along every cell edge that borders no cell of the
/// same piece, and, with "Symbols on pieces", its id's glyph on every cell. Both are children of the cells, so they
/// follow the piece at every size, in the tray, in the hand and on the board.
/// </summary>
public partial class Piece
{
    public const string EdgeName = "Edge";
    public const string GlyphName = "Glyph";

    /// <summary>The outward directions of a flat-topped cell's six edges, in degrees counter-clockwise from +x.</summary>
    private static readonly float[] EdgeAngles = [90, 30, -30, -90, -150, 150];

    private readonly List<GameObject> glyphs = new();

    /// <summary>Adds the outline strokes and the glyphs once; the glyphs show while the setting is on.</summary>
    protected void AddMarks()
    {
        if (glyphs.Count > 0)
            return;
        foreach (var tile in tiles)
        {
            if (utils.edgeSprite is { } edge)
                foreach (var angle in OuterEdges(tile))
                {
                    var stroke = Mark(EdgeName, tile.Transform, edge);
                    stroke.Transform.LocalRotation = angle - 90;
                }
            if (utils.glyphSprites.Length > 0)
                glyphs.Add(Mark(GlyphName, tile.Transform, utils.glyphSprites[id % utils.glyphSprites.Length]));
        }
        ShowSymbols();
    }

    /// <summary>The directions of <paramref name="tile"/>'s edges that no other cell of this piece lies across.</summary>
    public IEnumerable<float> OuterEdges(Tile tile)
    {
        var at = tile.Transform.LocalPosition;
        foreach (var angle in EdgeAngles)
        {
            var radians = angle * MathF.PI / 180;
            var across = at + new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0) * Tile.HEIGHT;
            if (!tiles.Exists(t => Vector3.Distance(t.Transform.LocalPosition, across) < Tile.HEIGHT / 4))
                yield return angle;
        }
    }

    protected override void OnEnable() => PlayerSettings.Changed += ShowSymbols;

    protected override void OnDisable() => PlayerSettings.Changed -= ShowSymbols;

    private void ShowSymbols()
    {
        var on = PlayerSettings.Symbols;
        foreach (var glyph in glyphs)
            glyph.SetActive(on);
    }

    /// <summary>Fades a cell with its outline strokes and glyph, which are part of its picture.</summary>
    public static void SetCellAlpha(Tile tile, float alpha)
    {
        if (tile.GetComponent<Image>() is { } image)
            image.Color = image.Color.WithAlpha(alpha);
        foreach (var child in tile.Transform.Children)
            if (child.GameObject.Name is EdgeName or GlyphName && child.GetComponent<Image>() is { } mark)
                mark.Color = mark.Color.WithAlpha(alpha);
    }

    private static GameObject Mark(string name, Transform cell, Sprite sprite)
    {
        var mark = new GameObject(name, cell);
        var image = mark.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return mark;
    }
}
